namespace Housecat.Engine.Services;

/// <summary>One message of <see cref="Notices"/> as the front end draws it.</summary>
public readonly record struct Notice(string Text, float Alpha);
