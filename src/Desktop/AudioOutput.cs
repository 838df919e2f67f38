using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>Feeds the sound device from the engine's mixer. Without a device the game is simply silent.</summary>
internal sealed class AudioOutput : IDisposable
{
    private const int BitsPerSample = 32;

    // Static, because the device's callback carries no state.
    private static readonly AudioMixer Shared = new();

    // Looking for a device can take seconds, and the first frame need not wait for it.
    private readonly Task<AudioStream?> opening = Task.Run(Open);

    [SuppressMessage("Performance", "CA1822", Justification = "Only an output that was opened has a mixer to give.")]
    public AudioMixer Mixer => Shared;

    public void Dispose()
    {
        if (opening.Result is { } stream)
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
    }

    private static unsafe AudioStream? Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            return null;
        }

        var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, BitsPerSample, channels: 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return stream;
    }

    /// <summary>Runs on the device's thread, so a slow frame leaves no gap in the sound.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint sampleCount) => Shared.Mix(new Span<float>(buffer, (int)sampleCount));
}
