namespace Engine;

/// <summary>One clip on its way into the mix: resampled, filtered, and with a gain that glides so that it never clicks.</summary>
internal sealed class MixerChannel
{
    private const float GlideSeconds = 0.004f;
    private const float GlidePerSample = 1 / (GlideSeconds * AudioMixer.SampleRate);
    private const float Inaudible = 1e-5f;

    private short[]? samples;
    private int sampleRate;
    private Settings settings;
    private HighPass filter;
    private double position;
    private float gain;
    private bool isOpen;

    public bool IsFree => !isOpen && samples is null;

    public void Open(short[] clipSamples, int clipSampleRate, Settings initial)
    {
        (samples, sampleRate, settings) = (clipSamples.Length > 0 ? clipSamples : null, clipSampleRate, initial);
        (filter, position, gain, isOpen) = (default, 0, initial.Gain, true);
    }

    public void Adjust(Settings latest) => settings = latest;

    /// <summary>The device lags the frames a little, so a clip that was not cut short still plays to its end.</summary>
    public void Close(bool cutShort)
    {
        isOpen = false;
        settings = cutShort ? settings with { Gain = 0 } : settings;
    }

    public void AddTo(Span<float> output)
    {
        if (samples is null)
        {
            return;
        }

        var step = settings.Pitch * (double)sampleRate / AudioMixer.SampleRate;
        filter.Tune(settings.Cutoff, settings.Resonance);
        for (var i = 0; i < output.Length && position < samples.Length; i++)
        {
            gain += (settings.Gain - gain) * GlidePerSample;
            gain = gain < Inaudible && settings.Gain == 0 ? 0 : gain;
            output[i] += filter.Pass(Interpolate(samples)) * gain;
            position += step;
            if (settings.Loop && position >= samples.Length)
            {
                position %= samples.Length;
            }
        }

        if (position >= samples.Length || (!isOpen && gain == 0))
        {
            samples = null;
        }
    }

    /// <summary>A Catmull-Rom curve through the four nearest samples.</summary>
    private float Interpolate(short[] clip)
    {
        var index = (int)position;
        var t = (float)(position - index);
        float a = At(clip, index - 1), b = clip[index], c = At(clip, index + 1), d = At(clip, index + 2);
        return (b + (0.5f * t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))))) / short.MaxValue;
    }

    private int At(short[] clip, int index) =>
        (uint)index < (uint)clip.Length ? clip[index] : settings.Loop ? clip[(index + clip.Length) % clip.Length] : 0;

    /// <param name="Cutoff">Of the high-pass filter, in hertz; 0 lets everything through.</param>
    internal readonly record struct Settings(float Gain, float Pitch, bool Loop, float Cutoff = 0, float Resonance = 1);
}
