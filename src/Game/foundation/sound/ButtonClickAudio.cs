/*
 * Pairs a kind of click with its clip, which may be unset.
 */
namespace Game;

public enum ButtonAudioClipType
{
    CLOSE,
    SELECT,
}

public sealed class ButtonClickAudio
{
    public ButtonAudioClipType type;
    public AudioClip? clip;
}
