namespace Game;

/// <summary>Plays effects on pooled sources. Its other parts run the music and keep the player's two switches.</summary>
public partial class SoundManager : PersistentSingleton<SoundManager>
{
    private const float GroupFadeTime = 0.6f;

    public SoundData? data;

    /// <summary>The effects that give way to the next one of their kind.</summary>
    private readonly List<AudioSource> sfxAudiosoucres = [];
    private readonly Dictionary<string, AudioSourcesSfxList> stringToAudiosourceSFXList = [];

    /// <summary>A looping effect is its caller's to stop. The delay does not lengthen a source's time out of the pool.</summary>
    /// <returns>None without <see cref="data"/> or a clip.</returns>
    public virtual AudioSource? PlaySound(AudioClip? sfx, bool loop = false, float volume = 1, float delay = 0)
    {
        if (data is null || sfx is null)
        {
            return null;
        }

        var source = ObjectPool.Spawn(data.audioSourcePrefab, Vector3.Zero).RequireComponent<AudioSource>();
        source.Clip = sfx;
        source.Mute = !Settings.SfxOn;
        source.Volume = data.SfxVolume * volume;
        source.Loop = loop;
        source.Play(delay);
        if (!loop)
        {
            source.RequireComponent<DespawnAudiosource>().DespawnAudioSource(sfx.Length);
        }

        return source;
    }

    /// <summary>Plays an effect and fades the one that was last played this way.</summary>
    public virtual AudioSource? PlaySound(AudioClip? sfx, VolumeFade volumeFade, bool loop, float volume, float delay)
    {
        volumeFade.time = GroupFadeTime;
        var source = PlaySound(sfx, loop, volume, delay);
        if (source)
        {
            FadeOutSfxAudiosources(volumeFade);
            sfxAudiosoucres.Add(source);
        }

        return source;
    }

    public virtual void FadeOutSfxAudiosources(VolumeFade volumeFade)
    {
        foreach (var source in sfxAudiosoucres)
        {
            volumeFade.ApplyTo(source);
        }

        sfxAudiosoucres.Clear();
    }

    /// <summary>Each copy that overlaps is quieter than the last, down to silence; then copies are refused.</summary>
    /// <param name="id">The clip's name, by which a returning source is counted off.</param>
    public virtual AudioSource? PlayMultipleSFX(AudioClip? sfx, string id, int maxAudioSources, bool loop, float volume)
    {
        if (!stringToAudiosourceSFXList.TryGetValue(id, out var copies))
        {
            stringToAudiosourceSFXList[id] = copies = new AudioSourcesSfxList { maxAudiosources = maxAudioSources };
        }

        var room = maxAudioSources - copies.currentNumberOfAudioSource;
        var source = room >= 0 ? PlaySound(sfx, loop, volume) : null;
        if (source)
        {
            source.Volume = room * volume;
            copies.currentNumberOfAudioSource++;
        }

        return source;
    }

    /// <summary>Plays on a source of the caller's own, whatever the effects switch says.</summary>
    public virtual void PlaySound(AudioSource audioSource, AudioClip? sfx, bool loop, float volume)
    {
        audioSource.Clip = sfx;
        audioSource.Volume = (data?.SfxVolume ?? 1) * volume;
        audioSource.Loop = loop;
        audioSource.Play();
    }

    public void RemoveAudioSource(string clipName)
    {
        if (stringToAudiosourceSFXList.TryGetValue(clipName, out var copies))
        {
            copies.currentNumberOfAudioSource--;
        }
    }

    /// <summary>The source's next sound must not inherit a fade that was meant for its last one.</summary>
    internal void Forget(AudioSource source)
    {
        sfxAudiosoucres.Remove(source);
        source.KillTweens();
        if (source.Clip is { } clip)
        {
            RemoveAudioSource(clip.Name);
        }
    }

    public sealed class VolumeFade(Ease volumeEase = Ease.Linear, float targetVolume = 1, float time = 2.5f)
    {
        public Ease volumeEase = volumeEase;
        public float targetVolume = targetVolume;
        public float time = time;

        internal Tween ApplyTo(AudioSource source) => source.VolumeTo(targetVolume, time).SetEase(volumeEase);
    }

    public sealed class AudioSourcesSfxList
    {
        public int maxAudiosources;
        public int currentNumberOfAudioSource;
    }
}
