namespace Game;

public partial class SoundManager
{
    private AudioSource? currentActiveMusic;
    private Tween musicFade;

    /// <summary>Replaces the current music. The fade's target is an absolute volume, whatever <see cref="SoundData.MusicVolume"/> is.</summary>
    public void PlayMusic(AudioSource musicAudioSource, AudioClip loopClip, bool loop, float volume, VolumeFade? volumeFade = null)
    {
        if (data is null)
        {
            return;
        }

        Log.Error(loopClip.Name);
        if (currentActiveMusic)
        {
            currentActiveMusic.Stop();
        }

        currentActiveMusic = musicAudioSource;
        musicAudioSource.Volume = data.MusicVolume * volume;
        musicAudioSource.Loop = loop;
        musicAudioSource.Clip = loopClip;
        musicAudioSource.Play();
        FadeMusic(musicAudioSource, volumeFade ?? new VolumeFade(Ease.Linear, 1, 1));
    }

    public void FadeOutMusic(VolumeFade? volumeFade = null)
    {
        var music = currentActiveMusic;
        if (music)
        {
            FadeMusic(music, volumeFade ?? new VolumeFade(Ease.Linear, 0, 1)).OnComplete(() => music.Clip = null);
        }
    }

    private Tween FadeMusic(AudioSource music, VolumeFade volumeFade)
    {
        // A fade-out left to complete would clear the clip that has started since.
        musicFade.Kill();
        return musicFade = volumeFade.ApplyTo(music);
    }
}
