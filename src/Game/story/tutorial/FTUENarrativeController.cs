using NarrativeTool;

namespace Game;

public enum FTUENarrativeId
{
    Index0,
    Index1,
    Index2,
    Index3,
    Index4,
}

/// <summary>
/// Plays a tutorial narration on the narrative screen, then goes back to the main menu and runs the caller's completion.
/// </summary>
public sealed class FTUENarrativeController : Component
{
    /// <summary>False only while a narration is being asked for; the narrative controller reads it.</summary>
    public static bool isNarrativeShown = true;

    public FTUENarrativeId taskIndex;
    public bool disableNarration;
    public Action? onDisable;

    private bool hasEndedUnplayed;

    public static event Action? OnNarrativeCheckEvent;

    public bool IsActive { get; set; }

    public FTUENarrativeId CurrentNarrativeId => taskIndex;

    public FTUENarrativeController StartNarration(FTUENarrativeId id)
    {
        if (!disableNarration)
        {
            taskIndex = id;
            StartNarration();
        }

        return this;
    }

    /// <summary>
    /// A narration that does not start (none in the story, or another narrative is due) ends here: a bridge left active
    /// would keep the catalogue free and the back key and check list blocked for the rest of the run.
    /// </summary>
    public void StartNarration()
    {
        isNarrativeShown = false;
        OnNarrativeCheckEvent?.Invoke();
        isNarrativeShown = true;
        var started = Scenes.Find<Controller>() is { IsRunning: true, NarrativeType: NarrativeType.FTUE };
        IsActive = started;
        hasEndedUnplayed = !started;
        if (!started)
        {
            Log.Warning($"Tutorial narration {(int)taskIndex} did not start; the tutorial goes on without it.");
        }
    }

    public FTUENarrativeController SetOnComplete(Action? onComplete)
    {
        if (disableNarration || hasEndedUnplayed)
        {
            hasEndedUnplayed = false;
            onComplete?.Invoke();
        }
        else
        {
            onDisable = onComplete;
        }

        return this;
    }

    public void OnBackToPreviousState() => onDisable?.Invoke();

    protected override void Awake() => LayoutHandler.OnNarrativeHiddenEvent += OnNarrativeDeactivated;

    protected override void OnDestroy() => LayoutHandler.OnNarrativeHiddenEvent -= OnNarrativeDeactivated;

    private void OnNarrativeDeactivated(NarrativeType type)
    {
        if (!IsActive || type != NarrativeType.FTUE)
        {
            return;
        }

        StateMachineHandler.Instance.OnStateChangeFinished += OnStateChangeFinished;
        StateMachineHandler.Instance.GoToPreviousState(true);
        IsActive = false;
    }

    private void OnStateChangeFinished(EState previous, EState current)
    {
        StateMachineHandler.Instance.OnStateChangeFinished -= OnStateChangeFinished;
        onDisable?.Invoke();
    }
}
