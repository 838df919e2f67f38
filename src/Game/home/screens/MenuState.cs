namespace PrimaryMeta;

/// <summary>The home's main menu: Play leads to the next level's panel, or where the player has to go first.</summary>
public sealed class MenuState : BaseState
{
    public const string EndlessResource = "4e95022b-2ba9-4aca-8370-a794423cde8e";
    public const string ExperimentsResource = "96ee9711-3e07-48f3-973c-5ff0ee85edb1";

    public Button? buttonPlay;

    /// <summary>The level number over the Play button.</summary>
    public SceneObject? levelNoBadge;
    public SavedNumberLabel? levelNoText;
    public Button? buttonGotoMeta;

    /// <summary>"TRUE" or "FALSE": whether the levels go on without end after the last authored one.</summary>
    public string isInfiniteLevelActivate = "TRUE";

    private bool isAwake;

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
        var level = GameProgressHandler.CurrentLevel;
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
        buttonPlay?.Clicked += Play;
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
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        buttonPlay?.RemoveAllListeners();
    }

    private void ReadEndlessSwitch()
    {
        var crm = SwrveManager.GetInstance();
        isInfiniteLevelActivate = crm.GetResource(EndlessResource, "infinite_levels_on", "TRUE");
        var experiment = crm.GetResource(EndlessResource, "experiment_name", "exp_infinite_levels");
        var variant = crm.GetResource(EndlessResource, "variant_name", "var_infinite_levels_on");
        Log.Error("experimentName:: " + experiment + " variantName:: " + variant + " isRunning::" + crm.GetResource(ExperimentsResource, experiment, "FALSE"));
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
