namespace Engine;

/// <summary>A sound as it was in the frame it began.</summary>
public readonly record struct PlayedSound(AudioClip Clip, float Volume, float Pitch, bool Loop, bool Mute, int Frame);
