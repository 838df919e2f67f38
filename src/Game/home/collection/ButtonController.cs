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
        if (Progress.secondaryMetaData?.onboardingProgress is not (null or OnboardingID.None))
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
                // Stored before the teaser plays, so that one cut short is not played again.
                isSkyVillaShown = true;
                LocalDataHandler.Api.Save(true, SkyVillaShownKey);
                OnLevel26Unlocked();
            }
        }
    }

    /// <summary>The teaser narration belongs to the tutorial; until it has one, the teaser panel comes at once.</summary>
    public static void OnLevel26Unlocked() => StateMachineHandler.Instance.ChangeState(EState.SKYVILLA, true, true, true, 0);

    /// <summary>
    /// The narration and the pointer at this button belong to the tutorial overlay, which this build does not have yet.
    /// Until it has, the pointer step counts as closed at once, recorded as the overlay records a closed step, so that the
    /// follow-up screens go on; the player opens the collection by the button.
    /// </summary>
    public static void OnLevel30Unlocked()
    {
        var collection = Progress.secondaryMetaData ??= new SecondaryMetaData();
        collection.onboardingProgress = OnboardingID.SecondaryMetaBtn;
        GameProgressHandler.SaveData<SecondaryMetaData>();
        MenuStatesHandler.OnCheckNextState();
    }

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
