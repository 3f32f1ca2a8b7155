namespace Housecat.Engine.Animation;

/// <summary>A state of an animator controller: a name the renderer poses by and how long one play of it lasts.</summary>
public sealed record AnimatorState(string Name, float Length = 1f, bool Loop = true);
