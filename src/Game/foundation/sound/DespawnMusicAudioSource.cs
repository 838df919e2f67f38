namespace Game;

/// <summary>Makes a music source follow the music switch, with a fade.</summary>
public sealed class DespawnMusicAudioSource : Component
{
    private const float FadeTime = 1;

    private AudioSource audioSource = null!;
    private Tween tweener;

    /// <summary>Switching off lowers this, so that no other fade can bring the music back up.</summary>
    private float loudest = 1;

    protected override void OnEnable()
    {
        audioSource = RequireComponent<AudioSource>();
        SoundManager.RegisterOnMusicChange(OnMusicChanged, true);
        if (!SoundManager.Instance.Settings.MusicOn)
        {
            // Music that was off all along has nothing to fade from.
            tweener.Complete();
        }
    }

    protected override void OnDisable() => SoundManager.UnRegisterOnMusicChange(OnMusicChanged);

    protected override void LateUpdate() => audioSource.Volume = MathF.Min(audioSource.Volume, loudest);

    private void OnMusicChanged(bool isOn)
    {
        tweener.Kill();
        if (isOn)
        {
            loudest = 1;
            audioSource.Mute = false;
            tweener = audioSource.VolumeTo(BackgroundMusic.FullVolume, FadeTime);
        }
        else
        {
            loudest = audioSource.Volume;
            tweener = Tweens.Value(this, loudest, 0, FadeTime, volume => loudest = volume).OnComplete(() => audioSource.Mute = true);
        }
    }
}
