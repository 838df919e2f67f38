using PrimaryMeta;

namespace Game;

/// <summary>The main menu's hooks of the events: the key streak's icon while it runs, and whether the timer event began in this visit.</summary>
public sealed class MenuEventHooks : Component
{
    public MenuState? menu;

    protected override void OnEnable()
    {
        TimerUIHandler.RegisterTimerStartedEvent(OnTimerStarted, false);
        KeyStreakUIHandler.RegisterStreakStartedEvent(OnStreakStarted, true);
        KeyStreakUIHandler.RegisterStreakStoppedEvent(OnStreakStopped);
    }

    protected override void OnDisable()
    {
        TimerUIHandler.UnregisterTimerStartedEvent(OnTimerStarted);
        KeyStreakUIHandler.UnregisterStreakStartedEvent(OnStreakStarted);
        KeyStreakUIHandler.UnregisterStreakStoppedEvent(OnStreakStopped);
    }

    private void OnTimerStarted(EventStatus status) => menu?.TimerPopupToIconAnimation(status);

    private void OnStreakStarted(EventStatus status) => menu?.StreakIconEnable();

    private void OnStreakStopped() => menu?.StreakIconDisable();
}
