/*
 * Moves a scene from one panel to another through TryChangeState, which both ChangeState and
 * GoToPreviousState use. A change sets GoingState, hides the current panel, continues in
 * OnCurrentStateHidden when that panel reports hidden, and ends in OnCurrentStateShown when the
 * next one reports shown. Until then IsInTransition is true and further requests are refused, not
 * queued. Awake sets Instance before it raises StateMachineInitEvent, so listeners can already use
 * it.
 */
namespace PrimaryMeta;

/// <summary>A scene's screens, shown one at a time: the current panel hides, then the next one shows.</summary>
public sealed class StateMachineHandler : Component
{
    /// <summary>The last screen that was left, in any scene.</summary>
    public static EState persistancePreviousState = EState.NONE;

    public List<BaseState> gameStateObjects = [];
    public EState currentState = EState.NONE;
    public EState previousState = EState.NONE;
    public EState defaultPreviousState = EState.MAINMENU;
    public Stack<EState> baseStateStack = new();
    public float showAnimationWithDelay;

    private BaseState? currentBaseState;
    private bool showGoingStateWithAnimation;

    public static event Action? StateMachineInitEvent;

    /// <summary>The current screen and the one it is going to.</summary>
    public event Action<EState, EState>? OnStateChangeStarted;

    /// <summary>The previous screen and the current one.</summary>
    public event Action<EState, EState>? OnStateChangeFinished;

    /// <summary>Empty in a scene without screens.</summary>
    public static StateMachineHandler Instance { get; private set; } = null!;

    public EState GoingState { get; private set; } = EState.NONE;

    public bool IsInTransition => GoingState != EState.NONE;

    public bool CanGoToState(EState state) => GetStateObjectAcoordingToEnum(state);

    public bool IsCurrentState(EState state) => currentState == state && !IsInTransition;

    public BaseState? GetStateObjectAcoordingToEnum(EState state) => gameStateObjects.Find(panel => panel.state == state);

    /// <summary>Dropped while another change runs, and for a screen this scene does not have.</summary>
    public void ChangeState(EState state, bool hideWithAnimation, bool showWithAnimation, bool addToStack, float showWithDelay) =>
        TryChangeState(state, hideWithAnimation, showWithAnimation, addToStack, showWithDelay);

    /// <summary>
    /// With A and B stacked and C on screen, this goes to B and leaves A stacked; with an empty
    /// stack it goes to previousState.
    /// </summary>
    public void GoToPreviousState(bool goToDefaultState)
    {
        if (goToDefaultState)
        {
            ChangeState(defaultPreviousState, true, true, false, 0);
            return;
        }

        // The entry leaves the stack only with a change that is carried out, so that a dropped back press loses nothing.
        var fromStack = baseStateStack.TryPeek(out var top);
        if (TryChangeState(fromStack ? top : previousState, true, true, false, 0) && fromStack)
        {
            // A change to MAINMENU or GAMEPLAYSTATE clears the stack once shown, perhaps already
            // by now, so an empty stack must be tolerated here.
            baseStateStack.TryPop(out _);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        StateMachineInitEvent?.Invoke();
    }

    private bool TryChangeState(EState state, bool hideWithAnimation, bool showWithAnimation, bool addToStack, float showWithDelay)
    {
        if (IsInTransition)
        {
            return false;
        }

        showAnimationWithDelay = showWithDelay;
        // Asking for the screen that is already current hides and shows nothing, but still raises
        // the finished event and counts as carried out.
        if (state == currentState)
        {
            OnStateChangeFinished?.Invoke(previousState, state);
            return true;
        }

        if (!CanGoToState(state))
        {
            return false;
        }

        GoingState = state;
        showGoingStateWithAnimation = showWithAnimation;
        // Raised before isForceOn is read below, so a listener that changes the flag still decides
        // whether this panel hides.
        OnStateChangeStarted?.Invoke(currentState, state);
        if (!currentBaseState)
        {
            currentBaseState = GetStateObjectAcoordingToEnum(currentState);
        }

        // With no current panel, or one that is forced to stay on, nothing hides and nothing is
        // stacked, even if addToStack is set.
        if (!currentBaseState || currentBaseState.isForceOn)
        {
            OnCurrentStateHidden();
            return true;
        }

        if (addToStack)
        {
            baseStateStack.Push(currentState);
        }

        currentBaseState.OnHiddenEvent += OnCurrentStateHidden;
        currentBaseState.HidePanel(hideWithAnimation);
        return true;
    }

    private void OnCurrentStateHidden()
    {
        currentBaseState?.OnHiddenEvent -= OnCurrentStateHidden;
        previousState = currentState;
        // Leaving NONE is not recorded, so the screen last left in an earlier scene stays
        // readable.
        if (previousState != EState.NONE)
        {
            persistancePreviousState = previousState;
        }

        currentState = GoingState;
        currentBaseState = GetStateObjectAcoordingToEnum(currentState);
        if (!currentBaseState)
        {
            GoingState = EState.NONE;
            return;
        }

        currentBaseState.OnShownEvent += OnCurrentStateShown;
        currentBaseState.ShowPanel(showGoingStateWithAnimation);
    }

    private void OnCurrentStateShown()
    {
        // Reset before the finished event is raised, so a listener can start the next change from
        // its handler.
        GoingState = EState.NONE;
        if (currentState is EState.GAMEPLAYSTATE or EState.MAINMENU)
        {
            baseStateStack.Clear();
        }

        currentBaseState?.OnShownEvent -= OnCurrentStateShown;
        OnStateChangeFinished?.Invoke(previousState, currentState);
    }
}
