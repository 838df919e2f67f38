using ChallengeEvents;
using Crm = Swrve.GlobalConstants;

namespace Game;

/// <summary>
/// Starts a challenge event when the home asks and its file, switches and conditions allow; turns an accepted one into
/// a running one, and ends it when its countdown stops. The events' records outlive the scene; the objects here do not.
/// </summary>
public sealed class EventsController : Component
{
    public static Action<ChallengeEventType>? OnChallengeBeginEvent;

    public readonly Dictionary<ChallengeEventType, IEvent> activeEvents = [];

    public ReadDataHandler? ReadDataHandler;

    public static event Action<ChallengeEventType>? OnChallengeSucceededEvent;

    public static event Action<ChallengeEventType>? OnChallengeFailedEvent;

    /// <summary>The start check of one type has been made.</summary>
    public static event Action? OnChallengesGetEvent;

    /// <summary>Only the hours are read from the time-span experiment; a text that is none keeps the file's length.</summary>
    public static float TimeSpanHours(string text, float fileHours) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var hours) && hours > 0 ? hours : fileHours;

    public void CheckEvents(ChallengeEventType type)
    {
        StartEvent(type);
        OnChallengesGetEvent?.Invoke();
    }

    public void StartEvent(ChallengeEventType type)
    {
        if (activeEvents.ContainsKey(type))
        {
            return;
        }

        var canStartEvent = ReadDataHandler?.ChallengeEventsStatus == true;
        switch (type)
        {
            case ChallengeEventType.KeyStreak:
                StartLevelsTargetEvent(canStartEvent);
                break;
            case ChallengeEventType.CompleteTask:
                StartTasksTargetEvent(canStartEvent);
                break;
        }
    }

    public void StartTasksTargetEvent(bool canStartEvent)
    {
        var crm = SwrveManager.GetInstance();
        var isOn = crm.GetResource(Crm.timerEvent, "timer_event_on", "TRUE");
        RegisterExperiment(crm.GetResource(Crm.timerEvent, "experiment_name", "exp_timer_event"), crm.GetResource(Crm.timerEvent, "variant_name", "var_timer_event_on"));
        if (Definition(ChallengeEventType.CompleteTask) is not { } definition)
        {
            return;
        }

        var canStart = definition.CanStart;
        if (!(canStartEvent && isOn == "TRUE" && canStart))
        {
            return;
        }

        var fileHours = definition.TimeSpan.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var hours = crm.GetResource(Crm.timerEventTimeSpan, "timer_event_time_span", fileHours);
        var experiment = crm.GetResource(Crm.timerEventTimeSpan, "experiment_name", "exp_timer_event_time_span");
        var variant = crm.GetResource(Crm.timerEventTimeSpan, "variant_name", "var_timer_event_time_span_24");
        if (RegisterExperiment(experiment, variant))
        {
            definition.TimeSpan = TimeSpanHours(hours, definition.TimeSpan);
        }

        Begin(definition);
    }

    public void StartLevelsTargetEvent(bool canStartEvent)
    {
        var crm = SwrveManager.GetInstance();
        var isOn = crm.GetResource(Crm.keyStreak, "keystreak_event_on", "TRUE");
        RegisterExperiment(crm.GetResource(Crm.keyStreak, "experiment_name", "exp_keystreak_event"), crm.GetResource(Crm.keyStreak, "variant_name", "var_keystreak_event_on"));
        var allowed = canStartEvent && isOn == "TRUE";
        Log.Error("CanStart: " + (allowed ? "True" : "False"));
        if (Definition(ChallengeEventType.KeyStreak) is { } definition && definition.CanStart && allowed)
        {
            Begin(definition);
        }
    }

    /// <summary>The player accepted the event's popup, or closed it.</summary>
    public void OnChallengeBegin(ChallengeEventType type)
    {
        if (!activeEvents.ContainsKey(type))
        {
            StartEvent(type);
        }

        // Its window may have closed while the popup showed: then there is nothing to begin.
        if (!activeEvents.TryGetValue(type, out var challenge) || !GameProgressHandler.HasActiveEvents(type))
        {
            return;
        }

        challenge.ChangeStatus(EventStatus.Running, type);
        OnChallengeBeginEvent?.Invoke(type);
    }

    /// <summary>A countdown ended, or the timer event reached its target.</summary>
    public void OnStoppedEvent(ChallengeEventType type)
    {
        if (GameProgressHandler.GetEventCacheData(type) is not { status: <= EventStatus.Running } || !activeEvents.TryGetValue(type, out var challenge))
        {
            return;
        }

        if (GameProgressHandler.GetTaskStatus(type))
        {
            challenge.ChangeStatus(EventStatus.Succeeded, type);
            OnChallengeSucceeded(type);
        }
        else
        {
            challenge.ChangeStatus(EventStatus.Failed, type);
            OnChallengeFailed(type);
        }

        activeEvents.Remove(type);
    }

    public void OnTasksTargetEventStopped() => OnStoppedEvent(ChallengeEventType.CompleteTask);

    public void OnLevelsTargetEventStopped() => OnStoppedEvent(ChallengeEventType.KeyStreak);

    public void OnChallengeSucceeded(ChallengeEventType type) => OnChallengeSucceededEvent?.Invoke(type);

    public void OnChallengeFailed(ChallengeEventType type) => OnChallengeFailedEvent?.Invoke(type);

    protected override void Awake() => AddStartedEventsToDictionary();

    protected override void OnEnable()
    {
        ReadDataHandler?.StopListening();
        ReadDataHandler = new ReadDataHandler();
        TimerUIHandler.RegisterTimerStoppedEvent(OnTasksTargetEventStopped);
        KeyStreakUIHandler.RegisterStreakStoppedEvent(OnLevelsTargetEventStopped);
        TimerUIHandler.OnChallengeStartedEvent += OnChallengeBegin;
        KeyStreakUIHandler.OnEventStartedEvent += OnChallengeBegin;
        MenuStatesHandler.OnChallengesCheckEvent += CheckEvents;
    }

    protected override void OnDisable()
    {
        TimerUIHandler.UnregisterTimerStoppedEvent(OnTasksTargetEventStopped);
        KeyStreakUIHandler.UnregisterStreakStoppedEvent(OnLevelsTargetEventStopped);
        TimerUIHandler.OnChallengeStartedEvent -= OnChallengeBegin;
        KeyStreakUIHandler.OnEventStartedEvent -= OnChallengeBegin;
        MenuStatesHandler.OnChallengesCheckEvent -= CheckEvents;
        ReadDataHandler?.StopListening();
        ReadDataHandler = null;
    }

    /// <summary>True when the experiment runs, which is then reported.</summary>
    private static bool RegisterExperiment(string experiment, string variant)
    {
        if (SwrveManager.GetInstance().GetResource(Crm.isRunning, experiment, "FALSE") != "TRUE")
        {
            return false;
        }

        AWS.AnalyticsManager.RaiseExperimentJoined(experiment, variant);
        return true;
    }

    /// <summary>
    /// As the scene opens, every record found begun gets its object back, so that each countdown can end; taking only
    /// the first would leave a key streak running past its time while a timer event exists. One ended and past its
    /// window goes.
    /// </summary>
    private void AddStartedEventsToDictionary()
    {
        foreach (var type in (ReadOnlySpan<ChallengeEventType>)[ChallengeEventType.CompleteTask, ChallengeEventType.KeyStreak])
        {
            if (!GameProgressHandler.IsProgressLoaded || !GameProgressHandler.IsEventStarted(type) || activeEvents.ContainsKey(type))
            {
                continue;
            }

            activeEvents[type] = new TargetCompleteEvent();
            if (GameProgressHandler.GetEventCacheData(type) is { status: > EventStatus.Running, IsDurationEnded: true })
            {
                GameProgressHandler.OnEventDurationEnded(type);
            }
        }
    }

    private Events? Definition(ChallengeEventType type) => ReadDataHandler?.Events is { } events && events.Length > (int)type ? events[(int)type] : null;

    private void Begin(Events definition)
    {
        var challenge = new TargetCompleteEvent();
        challenge.Init(definition);
        activeEvents[definition.EventType] = challenge;
    }
}
