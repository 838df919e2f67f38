namespace Engine;

/// <summary>While enabled, takes the low tones out of the audio sources on its object.</summary>
public sealed class AudioHighPassFilter : Component
{
    /// <summary>In hertz.</summary>
    public float CutoffFrequency { get; set; } = 10;

    /// <summary>The quality factor: above 1 the tones around the cutoff ring.</summary>
    public float Resonance { get; set; } = 1;
}
