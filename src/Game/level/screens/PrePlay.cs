/*
 * Plays the popup's sounds, starts the game music as it leaves, and passes its closing on through
 * a static event, so a subscriber stays attached until it unregisters.
 */
namespace Game;

/// <summary>The popup between the finished board and the first move. Its animation calls these.</summary>
public sealed class PrePlay : Component
{
    private const float Volume = 0.7f;

    public static event Action? OnPrePlayPopupClosedEvent;

    /// <summary>
    /// Looked up afresh on each use; null without clip data, hence the null-conditional reads in
    /// both callers.
    /// </summary>
    private static PopupAudio? Audio => GameResource.Instance.audioClipData?.GetPopupAudioData(EState.PREPLAY);

    public static void RegisterOnPrePlayPopupClosedEvent(Action callback) => OnPrePlayPopupClosedEvent += callback;

    public static void UnregisterOnPrePlayPopupClosedEvent(Action callback) => OnPrePlayPopupClosedEvent -= callback;

    public void AppearSound() => SoundManager.Instance.PlaySound(Audio?.appear, false, Volume, 0);

    public void DisappearSound()
    {
        SoundManager.Instance.PlaySound(Audio?.disappear, false, Volume, 0);
        BackgroundMusic.Instance.PlayGameMusic(false);
    }

    public void OnClosed() => OnPrePlayPopupClosedEvent?.Invoke();
}
