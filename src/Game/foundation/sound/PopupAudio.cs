namespace Game;

/// <summary>The sounds of one screen's panel.</summary>
public sealed class PopupAudio
{
    public string name = "";
    public EState state = EState.NONE;
    public AudioClip? appear;
    public float appearDelay;
    public AudioClip? disappear;
    public float disappearDelay;

    /// <summary>For the panel sound that is still playing when one of these starts.</summary>
    public SoundManager.VolumeFade volumeFade = new(Ease.Linear, 0, 0.2f);
}
