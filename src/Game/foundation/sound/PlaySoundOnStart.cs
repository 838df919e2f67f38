namespace Game;

/// <summary>Plays a clip each time it is enabled.</summary>
public sealed class PlaySoundOnStart : Component
{
    public AudioClip? clip;
    public float clipVolume = 1;

    protected override void OnEnable() => SoundManager.Instance.PlaySound(clip, false, clipVolume);
}
