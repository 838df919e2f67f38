/*
 * Looks up the panel's clips by its state on each enable, then plays them through the SoundManager
 * from the show and hide events.
 */
namespace Game;

/// <summary>Plays a screen panel's sounds as it shows and hides.</summary>
public sealed class PopupSound : Component
{
    private BaseState baseState = null!;
    private PopupAudio? popupAudio;

    protected override void Awake() => baseState = RequireComponent<BaseState>();

    protected override void OnEnable()
    {
        // Stays null without clip data, and both handlers then do nothing.
        popupAudio = GameResource.Instance.audioClipData?.GetPopupAudioData(baseState.state);
        baseState.ShowEvent += OnShow;
        baseState.HideEvent += OnHide;
    }

    protected override void OnDisable()
    {
        baseState.ShowEvent -= OnShow;
        baseState.HideEvent -= OnHide;
    }

    private void OnShow()
    {
        if (popupAudio?.appear is { } clip)
        {
            // Only the fade's ease and target count here: PlaySound sets its time to 0.6 seconds
            // before it fades the earlier sound.
            SoundManager.Instance.PlaySound(clip, popupAudio.volumeFade, false, 1, popupAudio.appearDelay);
        }
    }

    private void OnHide()
    {
        if (popupAudio?.disappear is { } clip)
        {
            SoundManager.Instance.PlaySound(clip, popupAudio.volumeFade, false, 1, popupAudio.disappearDelay);
        }
    }
}
