/*
 * Start queues a voice with the time it is due. Update then begins the due ones, moves the begun
 * ones on by unscaled time and retires those that have run out. The voice list alone decides what
 * is playing, so the timing holds with no mixer or no free channel. Retired voices go to a stack
 * that Start draws from first.
 */
namespace Engine;

/// <summary>Times what the sources play by the frame clock, and keeps the mixer, if there is one, in step.</summary>
internal sealed class AudioSystem(AudioMixer? mixer)
{
    private readonly List<Voice> voices = [];
    private readonly Stack<Voice> spare = [];

    public event Action<PlayedSound>? Began;

    public float Volume { get; set; } = 1;

    public bool IsInBackground { get; set; }

    public void Start(AudioSource source, AudioClip? clip, bool isOneShot, float delay)
    {
        if (clip is null || !source.Enabled || !source.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var voice = spare.TryPop(out var reused) ? reused : new Voice();
        (voice.Source, voice.Clip, voice.IsOneShot) = (source, clip, isOneShot);
        (voice.BeginsAt, voice.Position) = (Time.Unscaled + delay, null);
        // Even without a delay the clip begins only in an Update, though IsPlaying is true from
        // here on.
        voices.Add(voice);
    }

    public void Stop(AudioSource source, bool includeOneShots)
    {
        // Backwards, because retiring a voice shifts the ones after it, which have been checked
        // already.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Source == source && (includeOneShots || !voices[i].IsOneShot))
            {
                Retire(i, cutShort: true);
            }
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source)
            {
                return true;
            }
        }

        return false;
    }

    public void Update()
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (!Advance(voices[i]))
            {
                // The next voice slides into this index, so stepping back keeps it from being
                // skipped.
                Retire(i--, cutShort: false);
            }
        }
    }

    /// <returns>False once the voice has run out.</returns>
    private bool Advance(Voice voice)
    {
        var source = voice.Source;
        if (voice.Position is not { } position)
        {
            if (Time.HasReached(Time.Unscaled, voice.BeginsAt))
            {
                Begin(voice);
            }

            // A voice that has just begun stays at position 0 until the next Update.
            return true;
        }

        // At pitch 2 a frame of 0.02 s covers 0.04 s of the clip; a loop of 2 s that reaches 2.03
        // wraps to 0.03.
        position += Time.UnscaledDelta * source.Pitch;
        voice.Position = voice.Loops ? position % voice.Clip.Length : position;
        if (voice.Channel is { } channel)
        {
            mixer?.Adjust(channel, SettingsOf(voice));
        }

        // Loop is read afresh, so turning it off lets the clip end at its next finish.
        return voice.Loops || !Time.HasReached(position, voice.Clip.Length);
    }

    private void Begin(Voice voice)
    {
        var source = voice.Source;
        voice.Position = 0;
        voice.Channel = mixer?.Open(voice.Clip, SettingsOf(voice));
        Began?.Invoke(new PlayedSound(voice.Clip, source.Volume, source.Pitch, voice.Loops, source.Mute, Time.FrameCount));
    }

    private MixerChannel.Settings SettingsOf(Voice voice)
    {
        var source = voice.Source;
        // Muting only takes the gain to 0: the position still moves, and the sound returns further
        // on.
        var settings = new MixerChannel.Settings(source.Mute || IsInBackground ? 0 : source.Volume * Volume, source.Pitch, voice.Loops);
        return source.GetComponent<AudioHighPassFilter>() is { Enabled: true } filter
            ? settings with { Cutoff = filter.CutoffFrequency, Resonance = filter.Resonance }
            : settings;
    }

    private void Retire(int index, bool cutShort)
    {
        var voice = voices[index];
        // The channel is let go before the voice is reused, or the voice would go on adjusting one
        // that may carry another sound.
        if (voice.Channel is { } channel)
        {
            mixer?.Close(channel, cutShort);
        }

        (voice.Source, voice.Channel) = (null!, null);
        voices.RemoveAt(index);
        spare.Push(voice);
    }

    private sealed class Voice
    {
        public AudioSource Source { get; set; } = null!;

        public AudioClip Clip { get; set; } = null!;

        public bool IsOneShot { get; set; }

        public double BeginsAt { get; set; }

        /// <summary>Seconds into the clip; none until it has begun.</summary>
        public double? Position { get; set; }

        public MixerChannel? Channel { get; set; }

        public bool Loops => !IsOneShot && Source.Loop;
    }
}
