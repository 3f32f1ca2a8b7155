using System.Numerics;

namespace Housecat.Engine.Cutscenes;

/// <summary>A key frame of a transform track: world position and Euler rotation at a time.</summary>
public readonly record struct TransformKey(float Time, Vector3 Position, Vector3 Rotation);
