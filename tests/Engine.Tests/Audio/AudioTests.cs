namespace Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly AudioMixer mixer = new();
    private readonly HeadlessHost host;

    public AudioTests() => host = new HeadlessHost(options => options with { Mixer = mixer });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 1, 1, 31)]
    [InlineData(0.25f, 1, 15, 45)]
    [InlineData(0, 2, 1, 16)]
    public void PlayingFollowsTheUnscaledFrameClock(float delay, float pitch, int firstFrame, int lastFrame)
    {
        Time.Scale = 0;
        var source = Source(Tone(440, seconds: 0.5f));
        source.Pitch = pitch;
        source.Play(delay);

        Assert.Equal(lastFrame, host.StepUntil(() => !source.IsPlaying));
        Assert.Equal(firstFrame, Assert.Single(host.PlayedSounds).Frame);
    }

    [Fact]
    public void ChangingTheClipSparesOneShotsButDeactivatingDoesNot()
    {
        var source = Source(Tone(440), loop: true);
        source.Play();
        source.PlayOneShot(Tone(880, seconds: 0.5f));
        host.Step();
        source.Clip = null;
        Assert.Equal(30, host.StepUntil(() => !source.IsPlaying));

        source.PlayOneShot(Tone(880));
        source.SceneObject.SetActive(false);
        source.PlayOneShot(Tone(880));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopIsResampledWithoutASeam()
    {
        var source = Source(Tone(440, seconds: 0.1f), loop: true);
        source.Volume = 0.5f;
        source.Play();

        var heard = Listen(frames: 30);

        Assert.All(heard.Index(), sample => Assert.Equal(0.25 * Math.Sin(Math.Tau * 440 * sample.Index / AudioMixer.SampleRate), sample.Item, 0.001));
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("mute")]
    [InlineData("volume")]
    [InlineData("listener")]
    [InlineData("background")]
    public void FallingSilentDoesNotClick(string way)
    {
        var source = Source(new AudioClip([0.5f, 0.5f], 100), loop: true);
        source.Play();
        var before = Listen(frames: 1);
        Action silence = way switch
        {
            "stop" => source.Stop,
            "mute" => () => source.Mute = true,
            "volume" => () => source.Volume = 0,
            "listener" => () => AudioListener.Volume = 0,
            _ => () => host.NotifyPause(true),
        };

        silence();
        float[] heard = [.. before, .. Listen(frames: 5)];

        Assert.Equal(0.5, heard[0], 0.001);
        Assert.Equal(0, heard[^1]);
        Assert.InRange(heard.Zip(heard[1..], (a, b) => MathF.Abs(a - b)).Max(), 0, 0.005);
    }

    [Fact]
    public void ManyLoudSoundsStayWithinRangeAndGiveTheirChannelsBack()
    {
        var source = Source(null);
        var clip = Tone(440, seconds: 0.02f);
        for (var round = 0; round < 40; round++)
        {
            for (var i = 0; i < 10; i++)
            {
                source.PlayOneShot(clip);
            }

            Assert.InRange(Listen(frames: 3).Max(MathF.Abs), 0.9, 1);
        }
    }

    [Theory]
    [InlineData(100, true, 0, 0.02)]
    [InlineData(100, false, 0.49, 0.51)]
    [InlineData(4000, true, 0.45, 0.55)]
    public void TheFilterTakesOutLowTonesWhileEnabled(float hertz, bool enabled, float least, float most)
    {
        var source = Source(Tone(hertz));
        source.SceneObject.AddComponent<AudioHighPassFilter>(filter => (filter.CutoffFrequency, filter.Enabled) = (800, enabled));
        source.Play();
        Listen(frames: 5);

        Assert.InRange(Listen(frames: 5).Max(), least, most);
    }

    [Theory]
    [InlineData(1, 16, 400, 0.025f)]
    [InlineData(1, 16, 99999, 0.025f)]
    [InlineData(2, 16, 400, null)]
    [InlineData(1, 8, 400, null)]
    public void AFileIsMeasuredByTheSamplesItReallyHolds(short channels, short bits, int claimedBytes, float? seconds)
    {
        var file = Path.Combine(Directory.CreateDirectory(host.Options.DataDirectory).FullName, "beep.wav");
        File.WriteAllBytes(file,
        [
            .. "RIFF\0\0\0\0WAVELIST\u0003\0\0\0odd\0fmt \u0010\0\0\0\u0001\0"u8, .. BitConverter.GetBytes(channels), .. BitConverter.GetBytes(8000),
            .. new byte[6], .. BitConverter.GetBytes(bits), .. "data"u8, .. BitConverter.GetBytes(claimedBytes), 7, 0, .. new byte[398],
        ]);

        var clip = AudioClip.FromFile(file);

        Assert.Equal(seconds, clip?.Length);
        Assert.True(clip?.Samples is null or [7, 0, ..]);
    }

    private static AudioClip Tone(float hertz, float seconds = 1) =>
        new([.. Enumerable.Range(0, (int)MathF.Round(22050 * seconds)).Select(i => 0.5f * (float)Math.Sin(Math.Tau * hertz * i / 22050))], 22050);

    private static AudioSource Source(AudioClip? clip, bool loop = false) =>
        new SceneObject().AddComponent<AudioSource>(source => (source.Clip, source.Loop) = (clip, loop));

    private float[] Listen(int frames)
    {
        const int SamplesPerFrame = AudioMixer.SampleRate / 60;
        var heard = new float[frames * SamplesPerFrame];
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step();
            mixer.Mix(heard.AsSpan(frame * SamplesPerFrame, SamplesPerFrame));
        }

        return heard;
    }
}
