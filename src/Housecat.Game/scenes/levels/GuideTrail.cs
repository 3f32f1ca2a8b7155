using Housecat.Engine;

namespace Housecat;

/// <summary>A guide built by <see cref="LevelKit.Guide"/>: its root (trail and zones), the arrow over the cat, and the arrival hook.</summary>
public sealed record GuideTrail(SceneObject Root, SceneObject Arrow, EventHook Arrived);
