namespace PrimaryMeta;

/// <summary>A screen panel, shown and hidden by the <see cref="StateMachineHandler"/>.</summary>
public class BaseState : Component
{
    private const string ShowTrigger = "Show";
    private const string HideTrigger = "Hide";
    private const float ClipPollInterval = 0.05f;

    /// <summary>A layer that never plays a clip must not hold the screen change up for good.</summary>
    private const float ClipWaitLimit = 2;

    public EState state;
    public Button? closeButton;

    /// <summary>Plays the triggers "Show" and, if it has one, "Hide".</summary>
    public Animator? animator;

    /// <summary>The panel stays visible under the screens that follow it.</summary>
    public bool isForceOn;
    public bool isPopup;

    /// <summary>The animator's layer whose clip is waited for.</summary>
    public int animationLayer;

    /// <summary>The panel animates through <see cref="StartShowTween"/> and <see cref="StartHideTween"/>.</summary>
    public bool isTweenOn;
    public PanelTransition? transition;

    private bool hasHideTrigger;

    public event Action? OnHiddenEvent;

    public event Action? OnShownEvent;

    public event Action? ShowEvent;

    public event Action? HideEvent;

    public event Action? OnShowAnimationTriggeredEvent;

    public event Action? OnHideAnimationTriggeredEvent;

    public PopupStatus PopupStatus { get; set; }

    public virtual void OnCloseButtonClick(bool goToDefaultState) => StateMachineHandler.Instance.GoToPreviousState(goToDefaultState);

    public virtual void ShowPanel(bool showWithAnimation)
    {
        if (PopupStatus == PopupStatus.Showing)
        {
            return;
        }

        if (PopupStatus != PopupStatus.Shown)
        {
            SceneObject.SetActive(true);
            transition?.Set(isShown: !(showWithAnimation && isTweenOn));
            ShowEvent?.Invoke();
            PopupStatus = PopupStatus.Showing;
            if (showWithAnimation)
            {
                StartRoutine(Show());
                return;
            }
        }

        OnShown();
    }

    public virtual void HidePanel(bool hideWithAnimation)
    {
        if (PopupStatus == PopupStatus.Hiding)
        {
            PopupStatus = PopupStatus.Hidden;
            return;
        }

        if (PopupStatus != PopupStatus.Hidden)
        {
            HideEvent?.Invoke();
            PopupStatus = PopupStatus.Hiding;
            if (hideWithAnimation && isTweenOn)
            {
                StartHideTween();
                return;
            }

            if (hideWithAnimation && animator && hasHideTrigger)
            {
                StartRoutine(Animate(animator, HideTrigger, () => OnHideAnimationTriggeredEvent?.Invoke(), OnHidden));
                return;
            }
        }

        OnHidden();
    }

    protected override void Start()
    {
        hasHideTrigger = animator && animator.HasParameter(HideTrigger);
        closeButton?.Clicked += () => OnCloseButtonClick(false);
    }

    protected override void OnDestroy() => closeButton?.RemoveAllListeners();

    protected override void OnEnable()
    {
        StateMachineHandler.Instance.OnStateChangeStarted += OnStateChangeStarted;
        StateMachineHandler.Instance.OnStateChangeFinished += OnStateChangeFinished;
    }

    /// <summary>Plays the hide animation while the state machine stays on this panel; a later hide then completes at once.</summary>
    public virtual void ForceHidePanel(bool hideWithAnimation)
    {
        // A panel that hides through its own tween plays that one: left on screen, a confirmed choice could be made twice.
        if (hideWithAnimation && isTweenOn && transition && PopupStatus != PopupStatus.Hidden)
        {
            PopupStatus = PopupStatus.Hiding;
            transition.Hide(OnForceHidden);
            return;
        }

        if (!(hasHideTrigger && hideWithAnimation && animator))
        {
            return;
        }

        PopupStatus = PopupStatus.Hiding;
        AnimatorHandler.PlayAnimation(animator, HideTrigger, OnForceHidden);
    }

    protected override void OnDisable()
    {
        StateMachineHandler.Instance.OnStateChangeStarted -= OnStateChangeStarted;
        StateMachineHandler.Instance.OnStateChangeFinished -= OnStateChangeFinished;

        // Disabling stops the show or hide routine; report it done, or the screen change would wait for ever.
        if (PopupStatus == PopupStatus.Showing)
        {
            OnShown();
        }
        else if (PopupStatus == PopupStatus.Hiding)
        {
            OnHiddenEvent?.Invoke();
            PopupStatus = PopupStatus.Hidden;
        }
    }

    protected virtual void OnStateChangeStarted(EState current, EState going)
    {
    }

    protected virtual void OnStateChangeFinished(EState previous, EState current)
    {
    }

    /// <summary>An override ends by calling <see cref="OnShown"/>.</summary>
    protected virtual void StartShowTween()
    {
        if (transition)
        {
            transition.Show(OnShown);
        }
        else
        {
            OnShown();
        }
    }

    /// <summary>An override ends by calling <see cref="OnHidden"/>.</summary>
    protected virtual void StartHideTween()
    {
        if (transition)
        {
            transition.Hide(OnHidden);
        }
        else
        {
            OnHidden();
        }
    }

    protected void OnShown()
    {
        OnShownEvent?.Invoke();

        // A listener may already have moved on to the next screen.
        if (PopupStatus == PopupStatus.Showing)
        {
            PopupStatus = PopupStatus.Shown;
        }
    }

    protected void OnHidden()
    {
        OnHiddenEvent?.Invoke();
        PopupStatus = PopupStatus.Hidden;
        SceneObject.SetActive(isForceOn);
    }

    private IEnumerator<Wait> Show()
    {
        yield return Wait.Seconds(StateMachineHandler.Instance.showAnimationWithDelay);
        if (isTweenOn)
        {
            StartShowTween();
        }
        else if (animator)
        {
            yield return Wait.For(Animate(animator, ShowTrigger, () => OnShowAnimationTriggeredEvent?.Invoke(), OnShown));
        }
        else
        {
            OnShown();
        }
    }

    private IEnumerator<Wait> Animate(Animator player, string trigger, Action onTriggered, Action onPlayed)
    {
        player.SetTrigger(trigger);
        yield return Wait.Frame;
        onTriggered();
        for (var waited = 0f; player.PlayingClipCount(animationLayer) == 0 && waited < ClipWaitLimit; waited += ClipPollInterval)
        {
            yield return Wait.Seconds(ClipPollInterval);
        }

        yield return Wait.Seconds(player.CurrentStateLength(animationLayer));
        onPlayed();
    }

    private void OnForceHidden()
    {
        if (PopupStatus == PopupStatus.Hidden)
        {
            OnHidden();
        }
        else
        {
            PopupStatus = PopupStatus.Hidden;
        }
    }
}
