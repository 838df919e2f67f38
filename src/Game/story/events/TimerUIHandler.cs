/*
 * Drives the timer event's button, labels and progress bar. TargetCompleteEvent's running signal,
 * or Start after a restart, leads to StartTimer, which marks the timer as running and begins Tick.
 * Each tick calls UpdateTimer, which shows the time left and calls OnTimerStopped when none
 * remains. The menu's star animation takes the other way to the end: it raises the bar and stops
 * the timer if the goal is met. The static timerStatus lets late subscribers learn the current
 * state.
 */
using ChallengeEvents;

namespace Game;

/// <summary>
/// The timer event's countdown, on its button on the main menu and in its popup. The time left is worked out afresh each
/// second from the stored start, so a restart or a long absence picks it up where the wall clock says.
/// </summary>
public sealed class TimerUIHandler : Component
{
    private const float PunchSeconds = 0.2f;
    private const float FillSeconds = 0.5f;

    public Label? timeLeftTxt;
    public Label? timeLeftTxtOnPopup;
    public SceneObject? TimerButton;
    public Image? timerProgressImage;
    /// <summary>
    /// Set when the event begins while this component listens; OnTimerStarted then reports
    /// JustStarted instead of Running.
    /// </summary>
    public bool isJustStarted;

    /// <summary>
    /// The countdown loop, null while none runs; replaced in StartTimer so that only one ticks.
    /// </summary>
    private Routine? ticking;

    /// <summary>
    /// Static, so it can be read without an instance, but reset to NotStarted whenever a component
    /// is enabled.
    /// </summary>
    public static EventRunningStatus timerStatus { get; private set; }

    public static event Action<EventStatus>? OnTimerStartedEvent;

    public static event Action<string>? OnTimerUpdatedEvent;

    public static event Action? OnTimerStoppedEvent;

    /// <summary>The player accepted the event, or closed its popup while it was new.</summary>
    public static event Action<ChallengeEventType>? OnChallengeStartedEvent;

    private static EventCacheData? Entry => GameProgressHandler.IsProgressLoaded ? GameProgressHandler.GetEventCacheData(ChallengeEventType.CompleteTask) : null;

    public static void RegisterTimerStartedEvent(Action<EventStatus> action, bool isDefaultCallbackNeeded)
    {
        OnTimerStartedEvent += action;
        // A subscriber that comes after the start can ask to be called at once; it gets Running
        // even if the event had only just started.
        if (isDefaultCallbackNeeded && timerStatus == EventRunningStatus.Running)
        {
            action(EventStatus.Running);
        }
    }

    public static void UnregisterTimerStartedEvent(Action<EventStatus> action) => OnTimerStartedEvent -= action;

    public static void RegisterTimerStoppedEvent(Action action)
    {
        OnTimerStoppedEvent += action;
        // A late subscriber is called at once when the timer has already stopped.
        if (timerStatus == EventRunningStatus.Stopped)
        {
            action();
        }
    }

    public static void UnregisterTimerStoppedEvent(Action action) => OnTimerStoppedEvent -= action;

    public static string GetRemainingTime(double seconds) => EventClock.Countdown(seconds, "");

    public static string GetRemainingTimeForIcon(double seconds) => EventClock.ForIcon(seconds);

    public void OnClickLetsGoBtn()
    {
        // The negated pattern also matches a missing entry, so both "no entry" and "not yet
        // running" count as new. A new event is announced and leads to the main menu; one under
        // way leads to the checklist.
        var isNew = Entry is not { status: > EventStatus.JustStarted };
        if (isNew)
        {
            OnChallengeStartedEvent?.Invoke(ChallengeEventType.CompleteTask);
        }

        StateMachineHandler.Instance.ChangeState(isNew ? EState.MAINMENU : EState.CHECKLISTSTATE, true, true, false, 0);
    }

    public void OnCloseButtonClick()
    {
        if (Entry is not { status: > EventStatus.JustStarted })
        {
            OnChallengeStartedEvent?.Invoke(ChallengeEventType.CompleteTask);
        }

        StateMachineHandler.Instance.ChangeState(EState.MAINMENU, true, true, false, 0);
    }

    public void StartTimer(ChallengeEventType type)
    {
        if (type != ChallengeEventType.CompleteTask || Entry is not { } entry)
        {
            return;
        }

        TimerButton?.SetActive(true);
        timerProgressImage?.FillAmount = Fill(entry.taskDone, entry);
        // Comes before the loop starts, so a first tick that finds no time left can set Stopped
        // without being overwritten by Running.
        OnTimerStarted();
        ticking?.Stop();
        ticking = StartRoutine(Tick());
    }

    public void OnTimerStarted()
    {
        timerStatus = EventRunningStatus.Running;
        OnTimerStartedEvent?.Invoke(isJustStarted ? EventStatus.JustStarted : EventStatus.Running);
    }

    public void UpdateTimer()
    {
        if (Entry is not { } entry)
        {
            return;
        }

        var remaining = EventClock.Remaining(entry, Time.Now);
        var text = GetRemainingTime(remaining);
        timeLeftTxt?.Text = text;
        timeLeftTxtOnPopup?.Text = text;
        OnTimerUpdatedEvent?.Invoke(text);
        if (remaining <= 0)
        {
            // If the stored status is not yet Running the call has no effect, and the next tick
            // tries again a second later.
            OnTimerStopped();
        }
    }

    public void OnTimerStopped()
    {
        if (Entry is not { status: EventStatus.Running })
        {
            return;
        }

        // Status and loop are settled before the event goes out, so listeners find the timer
        // already stopped.
        timerStatus = EventRunningStatus.Stopped;
        ticking?.Stop();
        ticking = null;
        TimerButton?.SetActive(false);
        OnTimerStoppedEvent?.Invoke();
    }

    protected override void OnEnable()
    {
        timerStatus = EventRunningStatus.NotStarted;
        TargetCompleteEvent.OnEventStarted += OnEventStarted;
        TargetCompleteEvent.OnEventRunning += StartTimer;
        TargetCompleteEvent.OnEventSucceeded += OnRoomComplete;
        TargetCompleteEvent.OnEventFailed += OnRoomComplete;
        EventsController.OnChallengesGetEvent += GetChallengesData;
        MenuStatesHandler.OnTimerEventStarAnimationCompleted += OnTimerEventCompleted;
    }

    protected override void OnDisable()
    {
        TargetCompleteEvent.OnEventStarted -= OnEventStarted;
        TargetCompleteEvent.OnEventRunning -= StartTimer;
        TargetCompleteEvent.OnEventSucceeded -= OnRoomComplete;
        TargetCompleteEvent.OnEventFailed -= OnRoomComplete;
        EventsController.OnChallengesGetEvent -= GetChallengesData;
        MenuStatesHandler.OnTimerEventStarAnimationCompleted -= OnTimerEventCompleted;
        ticking?.Stop();
        ticking = null;
    }

    protected override void Start()
    {
        // Puts the full duration in the popup first; if the event is running, the ticks replace it
        // with the time left.
        GetChallengesData();
        if (Entry is { status: EventStatus.Running })
        {
            StartTimer(ChallengeEventType.CompleteTask);
        }
        else
        {
            TimerButton?.SetActive(false);
        }
    }

    /// <summary>
    /// 3 of 4 gives 0.75. The clamp turns the −1 that arises from "one task earlier" at zero tasks
    /// into 0, and a goal of zero counts as full.
    /// </summary>
    private static float Fill(int done, EventCacheData entry) => entry.taskToComplete > 0 ? Math.Clamp((float)done / entry.taskToComplete, 0, 1) : 1;

    private void OnEventStarted(ChallengeEventType type)
    {
        if (type == ChallengeEventType.CompleteTask && Entry is not null)
        {
            isJustStarted = true;
        }
    }

    private void OnRoomComplete(ChallengeEventType type)
    {
        if (type == ChallengeEventType.CompleteTask && Entry is not null)
        {
            TimerButton?.SetActive(false);
        }
    }

    private void GetChallengesData()
    {
        if (Entry is { } entry)
        {
            timeLeftTxtOnPopup?.Text = GetRemainingTime(entry.timeSpan);
        }
    }

    private IEnumerator<Wait> Tick()
    {
        // Has no exit of its own; it ends through ticking.Stop in StartTimer, OnTimerStopped or
        // OnDisable.
        while (true)
        {
            UpdateTimer();
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The star has landed on the button: the bar takes the task, and a met target ends the event as won.</summary>
    private void OnTimerEventCompleted()
    {
        Log.Error("On Timer complete");
        if (Entry is not { } entry)
        {
            return;
        }

        // The finished task is already counted, so the bar steps back by one first: with 3 of 4
        // done it rises from 0.5 to 0.75.
        var (from, to) = (Fill(entry.taskDone - 1, entry), Fill(entry.taskDone, entry));
        timerProgressImage?.FillAmount = from;
        TimerButton?.Transform.PunchScale(new Vector3(0.2f), PunchSeconds, 10, 1);
        StartRoutine(RaiseFill(from, to, entry.taskDone >= entry.taskToComplete));
    }

    private IEnumerator<Wait> RaiseFill(float from, float to, bool isMet)
    {
        // Dividing by FillSeconds makes the rise last half a second.
        for (var t = 0f; t < 1; t += Time.Delta / FillSeconds)
        {
            timerProgressImage?.FillAmount = Maths.Lerp(from, to, t);
            yield return Wait.Frame;
        }

        timerProgressImage?.FillAmount = to;
        // Stopping waits until the bar is full, because OnTimerStopped hides the button.
        if (isMet)
        {
            OnTimerStopped();
        }
    }
}
