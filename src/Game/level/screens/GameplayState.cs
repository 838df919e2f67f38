/*
 * Shows the board's canvas when play comes on screen, and makes the settings button usable once
 * the popup before play has closed. That callback is held from Awake to OnDestroy, not just while
 * the screen is enabled.
 */
namespace Game;

/// <summary>The screen of play itself.</summary>
public sealed class GameplayState : BaseState
{
    public Button? settingButton;

    protected override void Awake() => PrePlay.RegisterOnPrePlayPopupClosedEvent(OnPrePlayClosed);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PrePlay.UnregisterOnPrePlayPopupClosedEvent(OnPrePlayClosed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Board.Instance && Board.Instance.gameUICanvas)
        {
            Board.Instance.gameUICanvas.SetActive(true);
        }
    }

    private void OnPrePlayClosed() => settingButton?.Interactable = true;
}
