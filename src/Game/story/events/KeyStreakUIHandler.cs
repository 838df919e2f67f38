/*
 * Runs the key streak's countdown and passes its start, ticks and stop to listeners through static
 * events. OnEnable resets the shared status and settles an interrupted level; StartTimer then
 * begins the one-second tick when the event starts running, or from Start when the save already
 * says so. UpdateTimer raises the text each tick and, at zero, OnKeyStreakStopped tells the
 * listeners. The popup buttons ask for a new event to begin before they change screens.
 */
using ChallengeEvents;

namespace Game;

/// <summary>
/// The key streak's popup buttons and countdown, in the home and the collection. As a scene opens it judges a level
/// that was left half-played: the streak is lost.
/// </summary>
public sealed class KeyStreakUIHandler : Component
{
    public Label? timeLeftTxtOnPopup;
    /// <summary>
    /// Makes StartTimer announce JustStarted instead of Running; set when the key streak's start
    /// event arrives.
    /// </summary>
    public bool isJustStarted;

    /// <summary>
    /// The one running countdown; StartTimer stops the old one first, or two would tick side by
    /// side.
    /// </summary>
    private Routine? ticking;

    /// <summary>
    /// Static, so it outlives the scene's component; late subscribers read it to learn what they
    /// missed.
    /// </summary>
    public static EventRunningStatus streakStatus { get; private set; }

    public static event Action<EventStatus>? OnStreakStartedEvent;

    public static event Action<string>? OnStreakUpdatedEvent;

    public static event Action? OnStreakStoppedEvent;

    public static event Action<ChallengeEventType>? OnEventStartedEvent;

    private static EventCacheData? Entry => GameProgressHandler.IsProgressLoaded ? GameProgressHandler.GetEventCacheData(ChallengeEventType.KeyStreak) : null;

    public static void RegisterStreakStartedEvent(Action<EventStatus> action, bool isDefaultCallbackNeeded)
    {
        OnStreakStartedEvent += action;
        // A late subscriber is told Running even if the streak was announced as JustStarted.
        if (isDefaultCallbackNeeded && streakStatus == EventRunningStatus.Running)
        {
            action(EventStatus.Running);
        }
    }

    public static void UnregisterStreakStartedEvent(Action<EventStatus> action) => OnStreakStartedEvent -= action;

    /// <summary>
    /// Unlike the start event, a stop that has already happened is replayed to each new subscriber,
    /// so the action may run before this returns.
    /// </summary>
    public static void RegisterStreakStoppedEvent(Action action)
    {
        OnStreakStoppedEvent += action;
        if (streakStatus == EventRunningStatus.Stopped)
        {
            action();
        }
    }

    public static void UnregisterStreakStoppedEvent(Action action) => OnStreakStoppedEvent -= action;

    public static string GetRemainingTime(double seconds) => EventClock.Countdown(seconds, "s");

    /// <summary>Left during a level or at its out-of-moves offer: the streak is lost.</summary>
    public static void CheckEventCurrentState()
    {
        if (!GameProgressHandler.IsProgressLoaded)
        {
            return;
        }

        var saved = GameProgressHandler.GameProgressData.activeEvents;
        if (saved.eventCurrentState is EventCurrentState.GamePlayState or EventCurrentState.OutOfMoveState)
        {
            GameProgressHandler.ResetTaskStatus(ChallengeEventType.KeyStreak);
        }

        // Moves the saved state off the level, so that opening the next scene does not reset the
        // streak again.
        saved.eventCurrentState = EventCurrentState.MetaSceneState;
        GameProgressHandler.SaveData();
    }

    public void OnClickLetsGoBtn()
    {
        StartIfNew();
        StateMachineHandler.Instance.ChangeState(EState.MATCHTHREE, true, true, false, 0);
    }

    /// <summary>
    /// Closing the popup also begins a new streak; the button that leads to the level is not the
    /// only way in.
    /// </summary>
    public void OnCloseButtonClick()
    {
        StartIfNew();
        StateMachineHandler.Instance.GoToPreviousState(true);
    }

    public void StartTimer(ChallengeEventType type)
    {
        // The running event is raised for other types too, and those must not start this
        // countdown.
        if (type != ChallengeEventType.KeyStreak || Entry is null)
        {
            return;
        }

        streakStatus = EventRunningStatus.Running;
        OnStreakStartedEvent?.Invoke(isJustStarted ? EventStatus.JustStarted : EventStatus.Running);
        ticking?.Stop();
        ticking = StartRoutine(Tick());
    }

    public void UpdateTimer()
    {
        if (Entry is not { } entry)
        {
            return;
        }

        var remaining = EventClock.Remaining(entry, Time.Now);
        var text = GetRemainingTime(remaining);
        timeLeftTxtOnPopup?.Text = text;
        OnStreakUpdatedEvent?.Invoke(text);
        // The last text goes out before the stop, so listeners see the final time first.
        if (remaining <= 0)
        {
            OnKeyStreakStopped();
        }
    }

    public void OnKeyStreakStopped()
    {
        // Only a saved Running streak can stop. Once a listener has moved the record to its
        // result, a further call does nothing.
        if (Entry is not { status: EventStatus.Running })
        {
            return;
        }

        // Set before the event is raised, so a listener that registers during the call also learns
        // of the stop.
        streakStatus = EventRunningStatus.Stopped;
        ticking?.Stop();
        ticking = null;
        OnStreakStoppedEvent?.Invoke();
    }

    protected override void OnEnable()
    {
        // Clears a stop left by an earlier scene, which would otherwise be replayed to the
        // listeners registering in this one.
        streakStatus = EventRunningStatus.NotStarted;
        CheckEventCurrentState();
        TargetCompleteEvent.OnEventStarted += OnEventStarted;
        TargetCompleteEvent.OnEventRunning += StartTimer;
        EventsController.OnChallengesGetEvent += GetChallengesData;
    }

    protected override void OnDisable()
    {
        TargetCompleteEvent.OnEventStarted -= OnEventStarted;
        TargetCompleteEvent.OnEventRunning -= StartTimer;
        EventsController.OnChallengesGetEvent -= GetChallengesData;
        ticking?.Stop();
        ticking = null;
    }

    protected override void Start()
    {
        GetChallengesData();
        // A streak saved as running resumes here, since no new change to Running will announce it.
        if (Entry is { status: EventStatus.Running })
        {
            StartTimer(ChallengeEventType.KeyStreak);
        }
    }

    private static void StartIfNew()
    {
        // A missing entry matches too, so the request also goes out when the event has yet to be
        // created.
        if (Entry is not { status: > EventStatus.JustStarted })
        {
            OnEventStartedEvent?.Invoke(ChallengeEventType.KeyStreak);
        }
    }

    private void OnEventStarted(ChallengeEventType type)
    {
        if (type == ChallengeEventType.KeyStreak && Entry is not null)
        {
            isJustStarted = true;
        }
    }

    private void GetChallengesData()
    {
        if (Entry is { } entry)
        {
            // Shows the streak's full length, not the time left; once the countdown runs, its
            // ticks replace this text.
            timeLeftTxtOnPopup?.Text = GetRemainingTime(entry.timeSpan);
        }
    }

    private IEnumerator<Wait> Tick()
    {
        // Has no end of its own: OnKeyStreakStopped or OnDisable stops the routine.
        while (true)
        {
            UpdateTimer();
            yield return Wait.Seconds(1);
        }
    }
}
