namespace Housecat.Engine.Tweening;

/// <summary>What a tween drives; a beginning tween ends the others of its object on the same channel (values excepted).</summary>
internal enum TweenChannel
{
    Position,
    Rotation,
    Scale,
    Value,
}
