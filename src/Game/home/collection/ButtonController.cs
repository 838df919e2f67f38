namespace Game;

/// <summary>
/// The home's way to the collection: before level 30 it only shows the teaser, from level 30 it goes there. It also
/// plays the level-26 teaser once per installation, and shows a dot while bought treasures wait to be seen.
/// </summary>
public sealed class ButtonController : Component
{
    public const int UnlockLevel = 30;
    public const int TeaserLevel = 26;
    public const string SkyVillaShownKey = "IsSkyVillaShown";

    public SceneObject? notificationIcon;
    public Transform? goToSecondaryMetaButtonCenter;
    public bool isSkyVillaShown;

    private Button? button;

    public void GoToSecondaryMeta()
    {
        if (GameProgressHandler.CurrentLevel < UnlockLevel)
        {
            StateMachineHandler.Instance.ChangeState(EState.SKYVILLA, true, true, true, 0);
            return;
        }

        // One press is enough: the scene is on its way.
        button?.RemoveAllListeners();
        StateMachineHandler.Instance.ChangeState(EState.SCENECHANGE, true, true, true, 0);
        var link = SceneObject.GetComponent<ButtonGotoScene>() ?? SceneObject.AddComponent<ButtonGotoScene>();
        (link.sceneIndex, link.useScreenFader, link.useBlack, link.useCloud) = (GameScenes.Collection, true, false, true);
        link.LoadScene();
    }

    /// <summary>The scheduler has stopped for the collection's first steps.</summary>
    public void OnOnboardingStateEnter()
    {
        // A narration being asked for reports back through the scheduler, which must not start the moment again.
        if (FTUEHandler.Instance.NextOnboardingID != OnboardingID.SecondaryMetaBtn || FTUEHandler.Instance.IsActive || !FTUENarrativeController.isNarrativeShown)
        {
            return;
        }

        var level = GameProgressHandler.CurrentLevel;
        if (level >= UnlockLevel)
        {
            OnLevel30Unlocked();
        }
        else if (level == TeaserLevel && !isSkyVillaShown)
        {
            isSkyVillaShown = LocalDataHandler.Api.Load<bool>(SkyVillaShownKey);
            if (!isSkyVillaShown)
            {
                // Stored before the narration plays, so that one cut short is not played again.
                isSkyVillaShown = true;
                LocalDataHandler.Api.Save(true, SkyVillaShownKey);
                OnLevel26Unlocked();
            }
        }
    }

    public static void OnLevel26Unlocked() => FTUEHandler.Instance.SetNarration(FTUENarrativeId.Index0)
        .SetOnComplete(() => StateMachineHandler.Instance.ChangeState(EState.SKYVILLA, true, true, true, 0));

    /// <summary>The narration, then the pointer at this button; its tap opens the collection.</summary>
    public void OnLevel30Unlocked() => FTUEHandler.Instance.SetNarration(FTUENarrativeId.Index1).SetOnComplete(() =>
    {
        var target = goToSecondaryMetaButtonCenter ? goToSecondaryMetaButtonCenter : Transform;
        FTUEHandler.Instance.RunFTUEData(OnboardingID.SecondaryMetaBtn, [target]).SetOnComplete(GoToSecondaryMeta, true);
    });

    protected override void OnEnable()
    {
        button = GetComponent<Button>();
        MenuStatesHandler.CheckOnboarding += OnOnboardingStateEnter;
        button?.Clicked += GoToSecondaryMeta;
        StartRoutine(ShowNotification());
    }

    protected override void OnDisable()
    {
        MenuStatesHandler.CheckOnboarding -= OnOnboardingStateEnter;
        button?.RemoveAllListeners();
    }

    private static Data Progress => GameProgressHandler.GameProgressData;

    private IEnumerator<Wait> ShowNotification()
    {
        yield return Wait.Frame;
        notificationIcon?.SetActive(Progress.secondaryMetaData?.zones.Any(zone => zone.categoryTreasureIndicesList.Count > 0) == true);
    }
}
