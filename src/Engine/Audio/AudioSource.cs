namespace Engine;

/// <summary>Plays clips. Whether it is playing follows the unscaled frame clock, with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;

    /// <summary>Changing it stops the clip that was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value)
            {
                clip = value;
                Host.Current.Audio.Stop(this, includeOneShots: false);
            }
        }
    }

    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>The playing speed: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get;
        set => field = MathF.Max(0, value);
    } = 1;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>True also while it waits out a delay.</summary>
    public bool IsPlaying => Host.Current.Audio.IsPlaying(this);

    /// <summary>Starts <see cref="Clip"/> from its beginning after <paramref name="delay"/> seconds.</summary>
    public void Play(float delay = 0)
    {
        Host.Current.Audio.Stop(this, includeOneShots: false);
        Host.Current.Audio.Start(this, clip, isOneShot: false, delay);
    }

    /// <summary>Plays a clip once, over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? oneShot) => Host.Current.Audio.Start(this, oneShot, isOneShot: true, delay: 0);

    public void Stop() => Host.Current.Audio.Stop(this, includeOneShots: true);

    protected override void OnDisable() => Stop();
}
