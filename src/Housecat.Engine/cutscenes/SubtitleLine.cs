namespace Housecat.Engine.Cutscenes;

/// <summary>A subtitle line shown from <see cref="Start"/> until <see cref="End"/>.</summary>
public readonly record struct SubtitleLine(float Start, float End, string Text);
