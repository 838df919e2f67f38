namespace Game;

/// <summary>On a pooled effect source: follows the effects switch and goes back to the pool when told.</summary>
public sealed class DespawnAudiosource : Component
{
    private AudioSource audioSource = null!;
    private SoundManager manager = null!;

    /// <summary>Made with the source, so that playing a sound allocates nothing.</summary>
    [NotCloned]
    private readonly Action<bool> sfxChanged;

    public DespawnAudiosource() => sfxChanged = OnSfxChanged;

    public void DespawnAudioSource(float time) => StartRoutine(DespawnAfter(time));

    protected override void OnEnable()
    {
        audioSource = RequireComponent<AudioSource>();
        manager = SoundManager.Instance;
        SoundManager.RegisterOnSFXChange(sfxChanged, true);
    }

    // Also reached when a scene load takes a playing source, which would otherwise stay counted for ever.
    protected override void OnDisable()
    {
        SoundManager.UnRegisterOnSFXChange(sfxChanged);
        manager.Forget(audioSource);
    }

    private void OnSfxChanged(bool isOn) => audioSource.Mute = !isOn;

    private async Steps DespawnAfter(float time)
    {
        // Sounds take no notice of the time scale.
        await Wait.RealSeconds(time);
        ObjectPool.Despawn(SceneObject);
    }
}
