using System.Numerics;

namespace Housecat.Engine.UI;

/// <summary>One pointer event, in screen pixels with Y down.</summary>
public sealed record PointerEventData(Vector2 Position, Vector2 Delta, Vector2 PressPosition, int Button = 0);
