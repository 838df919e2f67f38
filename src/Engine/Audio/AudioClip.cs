namespace Engine;

/// <summary>A mono sound.</summary>
public sealed class AudioClip : Asset
{
    private readonly Lazy<short[]> samples;

    /// <summary>A sound made in code, from samples between -1 and 1.</summary>
    public AudioClip(float[] samples, int sampleRate)
        : this(samples.Length, sampleRate, () => Array.ConvertAll(samples, static sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue)))
    {
    }

    private AudioClip(int sampleCount, int sampleRate, Func<short[]> read)
    {
        SampleRate = sampleRate;
        Length = sampleCount / (float)sampleRate;
        samples = new Lazy<short[]>(read);
    }

    public int SampleRate { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Read when first heard, so a headless run never reads them.</summary>
    internal short[] Samples => samples.Value;

    /// <summary>None when the file is not a 16-bit mono WAV.</summary>
    public static AudioClip? FromFile(string file) => Wav.ReadHeader(file) is { } wav
        ? new AudioClip(wav.SampleCount, wav.SampleRate, wav.ReadSamples) { Name = Path.GetFileNameWithoutExtension(file) }
        : null;
}
