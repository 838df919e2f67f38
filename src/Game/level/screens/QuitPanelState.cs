/*
 * Offers two ways out of the panel. Continuing reopens play and folds the pause menu; quitting
 * saves the failed state, lets a running key streak answer first, then raises the abandoned event
 * and loads the return scene. Both share one flag that blocks further taps, cleared when the panel
 * is enabled again or when the streak refuses the exit.
 */
using ChallengeEvents;

namespace Game;

/// <summary>Asks before a level is left after its first move: its life is lost, and so is a running key streak.</summary>
public sealed class QuitPanelState : BaseState
{
    private const float HideDelay = 0.5f;

    public Button? quitButton;
    public bool shouldResrictButtons;
    public SettingButtonUIHandler? settingButtonUIHandler;
    public KeyStreakUIComponent? keyStreakUIComponent;

    public static event Action? OnQuitPanelEnable;

    /// <summary>A level is given up, with whether its life was lost.</summary>
    public static event Action<bool>? OnLevelAbandonedEvent;

    public static event Action? OnHidePlayEvent;

    public static void RegisterLevelAbandonedEvent(Action<bool> callback, bool isTrigger)
    {
        OnLevelAbandonedEvent += callback;
        if (isTrigger)
        {
            // The immediate call passes true, the same value Leave raises the event with.
            callback(true);
        }
    }

    public static void UnregisterLevelAbandonedEvent(Action<bool> callback) => OnLevelAbandonedEvent -= callback;

    public void OnClickContinue()
    {
        if (shouldResrictButtons)
        {
            return;
        }

        shouldResrictButtons = true;
        Screens.Open(EState.GAMEPLAYSTATE);
        keyStreakUIComponent?.OnClose();
        // Searched for only while the field is null, then kept for later clicks.
        settingButtonUIHandler ??= Scenes.Find<SettingButtonUIHandler>();
        settingButtonUIHandler?.HidePauseMenuTrigger();
    }

    /// <summary>
    /// Closing counts as continuing, so the argument makes no difference here.
    /// </summary>
    public override void OnCloseButtonClick(bool goToDefaultState) => OnClickContinue();

    public void OnQuit()
    {
        if (shouldResrictButtons)
        {
            return;
        }

        // Stays set through Leave, so a second tap cannot raise the abandoned event twice.
        shouldResrictButtons = true;
        GameProgressHandler.GameProgressData.activeEvents.eventCurrentState = EventCurrentState.TargetFailState;
        GameProgressHandler.SaveData();
        if (IsStreakRunning && keyStreakUIComponent is { } streak)
        {
            streak.OnLevelFailed(canLeave =>
            {
                if (canLeave)
                {
                    StartRoutine(Leave());
                }
                else
                {
                    // The panel stays open after a refusal, so its buttons must work again.
                    shouldResrictButtons = false;
                }
            });
            return;
        }

        StartRoutine(Leave());
    }

    public override void ShowPanel(bool showWithAnimation)
    {
        base.ShowPanel(showWithAnimation);
        OnQuitPanelEnable?.Invoke();
    }

    public override void HidePanel(bool hideWithAnimation)
    {
        OnHidePlayEvent?.Invoke();
        // Listeners hear of the hiding at once, half a second before the base class hides the
        // panel.
        StartRoutine(HideLater(hideWithAnimation));
    }

    protected override void Start()
    {
        base.Start();
        // Subscribed once here and released in OnDestroy; in OnEnable, each showing would add
        // another handler.
        quitButton?.Clicked += OnQuit;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        shouldResrictButtons = false;
        if (IsStreakRunning)
        {
            keyStreakUIComponent?.OnEventStarted();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        quitButton?.Clicked -= OnQuit;
    }

    /// <summary>
    /// The loaded check comes first and short-circuits, so the timer is not queried before progress
    /// exists.
    /// </summary>
    private static bool IsStreakRunning => GameProgressHandler.IsProgressLoaded && GameProgressHandler.IsTimerStarted(ChallengeEventType.KeyStreak);

    private IEnumerator<Wait> HideLater(bool hideWithAnimation)
    {
        yield return Wait.Seconds(HideDelay);
        base.HidePanel(hideWithAnimation);
    }

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.Frame;
        // Raised before the scene load is requested, so listeners run while the level is still
        // there.
        OnLevelAbandonedEvent?.Invoke(true);
        StateMachineHandler.Instance.ChangeState(EState.SCENECHANGE, true, true, true, 0);
        CUtils.LoadScene(ReturnScene.Index(), useScreenFader: true, useBlack: true, useCloud: true);
    }
}
