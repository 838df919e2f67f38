namespace SecondaryMeta;

/// <summary>Opens the villa on its menu and, after each return to it, works off the screens queued to follow.</summary>
public sealed class SecondaryMetaStatesHandler : Component
{
    public const float NextStateDelay = 0.5f;

    /// <summary>Kept for the whole run, so that what a visit leaves queued is met by the next one.</summary>
    public static readonly StatePriorityQueue statesToBeChecked = new();

    public List<EState> defaultStates = [];
    public EState currentState = EState.NONE;

    private Routine? pendingCheck;

    public static event Action? OnNarrativeCheckEvent;

    public static event Action? OnNextStateCheckEvent;

    public static EState GetDefaultState => EState.SECONDMETAMENU;

    public static bool IsAnythingUnlockedWhichResultsInNewStateToShow => false;

    public static void AddState(EState eState, int priority) => statesToBeChecked.Enqueue(eState, priority);

    public static void OnNextStateCheck() => OnNextStateCheckEvent?.Invoke();

    public void InitStatesQueue()
    {
        defaultStates.Add(EState.SECONDMETAMENU);
        statesToBeChecked.Enqueue(EState.SECONDMETAMENU, 0);
        defaultStates.Add(EState.SECONDMETAMENU);
        statesToBeChecked.Enqueue(EState.SECONDMETAMENU, 1);
    }

    public void SetDefaultState() => StateMachineHandler.Instance.ChangeState(statesToBeChecked.Dequeue(), true, false, false, 0);

    /// <summary>
    /// A check belongs to the return to the menu that asked for it: a screen opened before it comes (a narration, the
    /// inventory the tutorial opens at once, a quick tap) is left open, not switched back to the menu under the player.
    /// </summary>
    public void OnStateChanged(EState previousState, EState current)
    {
        currentState = current;
        pendingCheck?.Stop();
        pendingCheck = defaultStates.Contains(current) ? StartRoutine(CheckAfterDelay()) : null;
    }

    public void CheckNextState()
    {
        if (statesToBeChecked.Count > 0)
        {
            CheckNextState(statesToBeChecked.Dequeue());
        }
        else if (!defaultStates.Contains(currentState))
        {
            StateMachineHandler.Instance.ChangeState(EState.SECONDMETAMENU, true, true, false, 0);
        }
    }

    /// <summary>The inventory and the catalogue open over the menu, as the menu's own buttons open them; a purchase's reveal needs a purchase, so it is not opened from here.</summary>
    public void CheckNextState(EState eState)
    {
        switch (eState)
        {
            case EState.NARRATIVE:
                CheckNarrativeState();
                break;
            case EState.INVENTORY or EState.CATALOGUE:
                StateMachineHandler.Instance.ChangeState(eState, true, true, true, 0);
                break;
        }
    }

    public void CheckNarrativeState() => OnNarrativeCheckEvent?.Invoke();

    protected override void OnEnable()
    {
        StateMachineHandler.Instance.OnStateChangeFinished += OnStateChanged;
        OnNextStateCheckEvent += CheckNextState;
    }

    protected override void OnDisable()
    {
        StateMachineHandler.Instance.OnStateChangeFinished -= OnStateChanged;
        OnNextStateCheckEvent -= CheckNextState;
    }

    private IEnumerator<Wait> CheckAfterDelay()
    {
        yield return Wait.Seconds(NextStateDelay);
        pendingCheck = null;
        CheckNextState();
    }

    protected override void Start()
    {
        InitStatesQueue();
        SetDefaultState();
    }
}
