using ChallengeEvents;
using Platform;
using Timer = Game.Timer;

namespace PrimaryMeta;

/// <summary>The home's main menu: Play leads to the next level's panel, or where the player has to go first.</summary>
public sealed class MenuState : BaseState
{
    public const string EndlessResource = "4e95022b-2ba9-4aca-8370-a794423cde8e";
    public const string ExperimentsResource = "96ee9711-3e07-48f3-973c-5ff0ee85edb1";
    public const string FeedbackResource = "5965dcbe-144f-4fb1-a378-be0b2b4986fe";
    public const string FeedbackExperimentsResource = "ff2b9fe0-ee9b-4ff7-a4cd-9478e43170f1";
    public const int KeyFlipTarget = 30;
    private const float TaskStarDelay = 1;
    private const int CollectionButtonHiddenUpTo = 25;
    private const int TimerIconLayer = 2;

    public Button? buttonPlay;
    public Button? buttonCheckList;

    /// <summary>The level number over the Play button.</summary>
    public SceneObject? levelNoBadge;
    public SavedNumberLabel? levelNoText;
    public Button? buttonGotoMeta;
    public Button? editButton;
    public Button? buttonFeedbackSurvey;
    public SceneObject? keyStreakIcon;
    public Label? playerFlipValueText;
    public Label? keyFlipValueText;

    /// <summary>Blocks the menu while edit mode loads and while the scene changes.</summary>
    public SceneObject? frontPanel;

    public string surveyLinkUrl = "";

    /// <summary>"TRUE" or "FALSE": whether the levels go on without end after the last authored one.</summary>
    public string isInfiniteLevelActivate = "TRUE";

    public bool isTimerEventJustStarted;

    private bool isAwake;

    /// <summary>The popup the menu was last hidden for while its star was up, if it was; the star comes back with the menu.</summary>
    private EState starLeftForPopup = EState.NONE;

    /// <summary>Where the current task sits in the room, for the marker that points at it; none until the room has tasks.</summary>
    public static Func<Vector3?>? CurrentTaskPosition { get; set; }

    public static event Action<Vector3>? OnEnableTaskStarEvent;

    public void OnClickEdit()
    {
        if (GameProgressHandler.GameProgressData.primaryMetaData.CurrentTaskId == 0)
        {
            return;
        }

        EditModeHandler.Instance?.OnEditModeActivate();
        Screens.Open(EState.EDITMODE);
    }

    public void OpenCheckList() => Screens.Open(EState.CHECKLISTSTATE);

    public void OpenFeedBackSurvey() => Links.Open(surveyLinkUrl);

    public void OnTapStar() => Screens.Open(EState.NOSTARSTATE);

    public void OnClickTimerUI() => StateMachineHandler.Instance.ChangeState(EState.TIMEREVENT, true, true, false, 0);

    public void ChangeStateTo(EState state, bool hideWithAnimation, bool showWithAnimation) =>
        StateMachineHandler.Instance.ChangeState(state, hideWithAnimation, showWithAnimation, true, 0);

    /// <summary>Called by the timer event's widget when the event's state is reported.</summary>
    public void TimerPopupToIconAnimation(EventStatus status) => isTimerEventJustStarted = status == EventStatus.JustStarted;

    /// <summary>Called by the key streak's widget while a streak runs, and when it stops.</summary>
    public void StreakIconEnable() => keyStreakIcon?.SetActive(true);

    public void StreakIconDisable() => keyStreakIcon?.SetActive(false);

    public static string KeyFlipText(int value) => "$" + value + " / $" + KeyFlipTarget;

    public void Play()
    {
        if (isInfiniteLevelActivate == "FALSE")
        {
            Screens.Open(EState.COMMINGSOONSTATE);
        }
        else
        {
            Screens.Open(!LifeController.Instance || GameProgressHandler.GameProgressData.gameData.lives > 0 ? EState.MATCHTHREE : EState.LIFEHUD);
        }
    }

    /// <summary>Once, when the menu is first shown: the progress is read by then.</summary>
    private void Wake()
    {
        PayPinyataMilestone();
        CurrencyHandler.RegisterOnPlayerflipValueChangeEvent(ShowPlayerFlipValue, true);
        CurrencyHandler.RegisterOnKeyflipValueChangeEvent(ShowKeyFlipValue, true);

        var level = GameProgressHandler.CurrentLevel;
        ShowCollectionButton();
        MatchThreeState.IsLevelInfinte = level >= GlobalConstants.TOTAL_LEVELS;
        if (MatchThreeState.IsLevelInfinte)
        {
            ReadEndlessSwitch();
        }

        if (isInfiniteLevelActivate == "FALSE")
        {
            MatchThreeState.IsLevelInfinte = false;
        }
    }

    protected override void Start()
    {
        base.Start();
        if (ReadFeedbackSwitch() != "TRUE")
        {
            buttonFeedbackSurvey?.SceneObject.SetActive(false);
        }

        buttonPlay?.Clicked += Play;
        buttonCheckList?.Clicked += OpenCheckList;
        editButton?.Clicked += OnClickEdit;
        buttonFeedbackSurvey?.Clicked += OpenFeedBackSurvey;
        if (EditModeHandler.Instance is { } editing)
        {
            editing.OnEditModeLoadEvent += ActivateFrontImage;
            editing.OnEditModeActivateEvent += DeactivateFrontImage;
        }

        ScreenFader.OnSceneChangeStart += ActivateFrontImage;
        ScreenFader.OnSceneChangeFinish += DeactivateFrontImage;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!isAwake)
        {
            isAwake = true;
            Wake();
        }

        ShowLevel();
        var machine = StateMachineHandler.Instance;
        var isBackFromPopup = starLeftForPopup != EState.NONE && machine && machine.previousState == starLeftForPopup;
        starLeftForPopup = EState.NONE;
        if (!GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.allTaskCompleted)
        {
            // A popup closed over the menu leaves the star where the player saw it a moment ago, not a second later.
            if (isBackFromPopup)
            {
                PointAtCurrentTask();
            }
            else
            {
                Timer.Schedule(this, TaskStarDelay, PointAtCurrentTask);
            }
        }

        if (isTimerEventJustStarted && animator)
        {
            animator.SetLayerWeight(TimerIconLayer, 1);
            AnimatorHandler.PlayAnimation(animator, "ShrinkTimerEvent", () =>
            {
                isTimerEventJustStarted = false;
                animator.SetLayerWeight(TimerIconLayer, 0);
            });
        }
    }

    public override void HidePanel(bool hideWithAnimation)
    {
        base.HidePanel(hideWithAnimation);
        if (TaskStarHandler.Instance is { } marker && marker && marker.star)
        {
            var machine = StateMachineHandler.Instance;
            starLeftForPopup = machine && machine.GetStateObjectAcoordingToEnum(machine.GoingState) is { isPopup: true } ? machine.GoingState : EState.NONE;
            Destroy(marker.star!);
        }
    }

    /// <summary>A screen that opens while a long press is loading edit mode ends the load: the menu is usable when it comes back.</summary>
    protected override void OnStateChangeStarted(EState current, EState going)
    {
        if (current == EState.GOINGTOEDITMODE)
        {
            DeactivateFrontImage();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        buttonPlay?.RemoveAllListeners();
        buttonCheckList?.RemoveAllListeners();
        editButton?.RemoveAllListeners();
        buttonFeedbackSurvey?.RemoveAllListeners();
        CurrencyHandler.UnRegisterOnPlayerFlipValueChangeEvent(ShowPlayerFlipValue);
        CurrencyHandler.UnRegisterOnKeyFlipValueChangeEvent(ShowKeyFlipValue);
        if (EditModeHandler.Instance is { } editing)
        {
            editing.OnEditModeLoadEvent -= ActivateFrontImage;
            editing.OnEditModeActivateEvent -= DeactivateFrontImage;
        }

        ScreenFader.OnSceneChangeStart -= ActivateFrontImage;
        ScreenFader.OnSceneChangeFinish -= DeactivateFrontImage;
    }

    /// <summary>A piñata filled up in a level is paid here while the key streak runs; the count starts again either way.</summary>
    private static void PayPinyataMilestone()
    {
        if (!GameProgressHandler.IsMilestoneReached)
        {
            return;
        }

        var events = GameProgressHandler.GameProgressData.activeEvents;
        if (!events.isRewardAdded && GameProgressHandler.IsTimerStarted(ChallengeEventType.KeyStreak))
        {
            GlobalData.SetValuesForEventReward(GameProgressHandler.GetRewardType, GameProgressHandler.GetRewardCount, "game_currency", "pinyata_feature");
        }

        events.targetCount = 0;
        GameProgressHandler.SaveData();
    }

    private static string ReadFeedbackSwitch()
    {
        var crm = SwrveManager.GetInstance();
        var feedback = crm.GetResource(FeedbackResource, "feedback_button_on", "TRUE");
        var experiment = crm.GetResource(FeedbackResource, "experiment_name", "exp_timer_event");
        var variant = crm.GetResource(FeedbackResource, "variant_name", "var_timer_event_on");
        if (crm.GetResource(FeedbackExperimentsResource, experiment, "FALSE") == "TRUE")
        {
            AWS.AnalyticsManager.RaiseExperimentJoined(experiment, variant);
        }

        return feedback;
    }

    private void ShowPlayerFlipValue(int value) => playerFlipValueText?.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void ShowKeyFlipValue(int value) => keyFlipValueText?.Text = KeyFlipText(value);

    private void ActivateFrontImage() => frontPanel?.SetActive(true);

    private void DeactivateFrontImage()
    {
        frontPanel?.SetActive(false);
        ShowCollectionButton();
    }

    /// <summary>The way to the collection is offered from level 26, when its teaser begins.</summary>
    private void ShowCollectionButton() => buttonGotoMeta?.SceneObject.SetActive(GameProgressHandler.CurrentLevel > CollectionButtonHiddenUpTo);

    private static void PointAtCurrentTask()
    {
        var roomsInSeason = GlobalConstants.ROOMSINSEASONS[SeasonsHandler.CurrentSeasonIndex];
        if (OnEnableTaskStarEvent is { } marker && SeasonsHandler.CurrentRoomIndex < roomsInSeason && CurrentTaskPosition?.Invoke() is { } position)
        {
            marker(position);
        }
    }

    private void ReadEndlessSwitch()
    {
        var crm = SwrveManager.GetInstance();
        isInfiniteLevelActivate = crm.GetResource(EndlessResource, "infinite_levels_on", "TRUE");
        var experiment = crm.GetResource(EndlessResource, "experiment_name", "exp_infinite_levels");
        var variant = crm.GetResource(EndlessResource, "variant_name", "var_infinite_levels_on");
        var running = crm.GetResource(ExperimentsResource, experiment, "FALSE");
        Log.Error("experimentName:: " + Log.Escaped(experiment) + " variantName:: " + Log.Escaped(variant) + " isRunning::" + Log.Escaped(running));
        if (running == "TRUE")
        {
            AWS.AnalyticsManager.RaiseExperimentJoined(experiment, variant);
        }
    }

    /// <summary>With endless levels switched off the last level's number stays; endless levels have none.</summary>
    private void ShowLevel()
    {
        if (isInfiniteLevelActivate == "FALSE")
        {
            levelNoBadge?.SetActive(true);
            levelNoText?.read = static _ => GlobalConstants.TOTAL_LEVELS;
        }
        else
        {
            levelNoBadge?.SetActive(GameProgressHandler.CurrentLevel < GlobalConstants.TOTAL_LEVELS);
        }
    }
}
