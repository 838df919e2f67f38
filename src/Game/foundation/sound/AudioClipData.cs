namespace Game;

/// <summary>The clips that the board and the screens share.</summary>
public sealed class AudioClipData : Asset
{
    public AudioClip? objectFallClip;
    public List<ButtonClickAudio> buttonClickAudioData = [];
    public List<PopupAudio> popupAudioData = [];
    public AudioClip? worldClip;
    public AudioClip? combineSound;
    public AudioClip? taskZoomClip;
    public AudioClip? boosterCreationSound;

    /// <summary>The entry for <see cref="EState.NONE"/> serves every screen without one of its own.</summary>
    public PopupAudio? GetPopupAudioData(EState state) =>
        popupAudioData.Find(entry => entry.state == state) ?? popupAudioData.Find(entry => entry.state == EState.NONE);

    public ButtonClickAudio? GetButtonClickAudio(ButtonAudioClipType type) => buttonClickAudioData.Find(entry => entry.type == type);
}
