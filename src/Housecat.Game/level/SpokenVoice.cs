namespace Housecat;

/// <summary>A character's voice: the speech voice name, and pitch and pace as factors of that voice's normal.</summary>
public readonly record struct SpokenVoice(string Name, float Pitch, float Rate);
