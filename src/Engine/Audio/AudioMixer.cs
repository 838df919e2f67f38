namespace Engine;

/// <summary>Sums what is playing into one mono stream. A sound device pulls from it, on any thread.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    // Up to this level the sum passes unchanged; above it, it bends towards 1 in place of clipping.
    private const float Knee = 0.7f;

    // Without a device nobody pulls, and no channel ever runs out.
    private const int MostChannels = 128;

    private readonly System.Threading.Lock gate = new();
    private readonly List<MixerChannel> channels = [];

    /// <summary>Fills the buffer with the next samples, from -1 to 1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var channel in channels)
            {
                channel.AddTo(output);
            }
        }

        foreach (ref var sample in output)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
            }
        }
    }

    internal MixerChannel? Open(AudioClip clip, MixerChannel.Settings settings)
    {
        // The first use reads the file, which the device must not have to wait for.
        var samples = clip.Samples;
        lock (gate)
        {
            var channel = channels.Find(static channel => channel.IsFree);
            if (channel is null && channels.Count < MostChannels)
            {
                channels.Add(channel = new MixerChannel());
            }

            channel?.Open(samples, clip.SampleRate, settings);
            return channel;
        }
    }

    internal void Adjust(MixerChannel channel, MixerChannel.Settings settings)
    {
        lock (gate)
        {
            channel.Adjust(settings);
        }
    }

    internal void Close(MixerChannel channel, bool cutShort)
    {
        lock (gate)
        {
            channel.Close(cutShort);
        }
    }
}
