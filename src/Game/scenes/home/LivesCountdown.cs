/*
 * Keeps one label showing either the wait for the next life or the short "full" text. It listens
 * to the lives controller only while enabled, and both events end in Show.
 */
namespace Game;

/// <summary>Counts down to the next life each second the lives controller ticks.</summary>
public sealed class LivesCountdown : Component
{
    public Label label = null!;

    private LifeController? lives;

    protected override void OnEnable()
    {
        // Kept in a field so that OnDisable unsubscribes from the same controller that was
        // subscribed to here.
        lives = LifeController.Instance;
        if (lives)
        {
            lives.OnTimerUpdateEvent += Show;
            lives.RegisterLivesChangedEvent(OnLivesChanged, true);
        }
    }

    protected override void OnDisable()
    {
        if (lives)
        {
            lives.OnTimerUpdateEvent -= Show;
            lives.UnregisterLivesChangedEvent(OnLivesChanged);
        }
    }

    private void OnLivesChanged(LivesUpdateParameters change) => Show(change.latestTotal, lives ? lives.CurrentLiveWaitTime : 0);

    /// <summary>
    /// An active reward shows the countdown even when the count has reached LivesClock.Full.
    /// </summary>
    private void Show(int count, int wait) =>
        label.Text = TimerEventState.IsRewardActive == 1 || count < LivesClock.Full ? LivesClock.Countdown(wait) : Localization.Get("lives.full_short");
}
