namespace PrimaryMeta;

/// <summary>A screen panel, shown and hidden by the <see cref="StateMachineHandler"/>.</summary>
public class BaseState : Component
{
    public EState state;

    /// <summary>The panel stays visible under the screens that follow it.</summary>
    public bool isForceOn;
    public bool isPopup;

    /// <summary>The panel animates through <see cref="StartShowTween"/> and <see cref="StartHideTween"/>.</summary>
    public bool isTweenOn;
    public PanelTransition? transition;

    public event Action? OnHiddenEvent;

    public event Action? OnShownEvent;

    public event Action? ShowEvent;

    public event Action? HideEvent;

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
        }

        OnHidden();
    }

    protected override void OnEnable()
    {
        StateMachineHandler.Instance.OnStateChangeStarted += OnStateChangeStarted;
        StateMachineHandler.Instance.OnStateChangeFinished += OnStateChangeFinished;
    }

    protected override void OnDisable()
    {
        StateMachineHandler.Instance.OnStateChangeStarted -= OnStateChangeStarted;
        StateMachineHandler.Instance.OnStateChangeFinished -= OnStateChangeFinished;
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
        else
        {
            OnShown();
        }
    }
}
