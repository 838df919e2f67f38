/*
 * Runs the villa's menu from waking to destruction. Awake links the wallet labels and settles
 * whether endless levels are on; OnEnable arms the buttons, joins the life and streak events and
 * has the zones check their locks; showing the panel then brings on the tutorial steps and the
 * placement stars. The main buttons drop their listeners before changing state and respond again
 * once AttachButtons runs at the next enabling. The particle flight's listeners outlive OnDisable,
 * because a placement can end while the menu is hidden.
 */
using System.Globalization;

namespace SecondaryMeta;

/// <summary>The villa's own menu: the wallet, lives and next level, and the ways on to the inventory, the catalogue, edit mode, a level and home.</summary>
public sealed class SecondaryMetaMenuState : BaseState
{
    public const string EndlessResource = "68723151-ca3f-4189-b367-8f5c6bdd1866";
    public const string ExperimentsResource = "ff2b9fe0-ee9b-4ff7-a4cd-9478e43170f1";

    public SceneObject? notificationIcon;
    public Label? notification;
    public Button? openInventory;
    public Button? catalogueButton;
    public Button? backToMainGame;
    public Button? goToEditMode;
    public Button? settingsButton;
    public Button? lifeButton;
    public Button? coinsButton;
    public Button? keyButton;
    public Button? playButton;
    public SceneObject? primaryMetaIndicator;
    public ParticleSystem? itemToInventoryParticles;
    public Camera? uiCam;
    public Label? lifeTimeText;
    public Label? lifeRemainingText;
    public Label? keysText;
    public Label? coinsText;
    public Label? levelNoText;
    public GameEvent? changeGameManagerUiLayeringOrder;
    public Sprite?[] buttonPlaySprites = [];
    public Image? keyStreakIcon;
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;
    /// <summary>
    /// The share of the flight covered per second: 1 makes it last one second, 2 half a second. It
    /// must be above zero, or the flight never ends.
    /// </summary>
    public float lerpSpeed = 1;

    /// <summary>
    /// Compared as text: only "FALSE" turns endless levels off. ReadEndlessSwitch replaces it only
    /// from level 190 on.
    /// </summary>
    public string isInfiniteLevelActivate = "TRUE";
    /// <summary>
    /// Goes up by one at each enabling, through InitNotifs.
    /// </summary>
    public int notifCounter;
    /// <summary>
    /// Where the next flight starts, as last handed to GetEditTransform.
    /// </summary>
    public Transform? editButtonTransform;

    /// <summary>Raised each time the menu is enabled: the zones refresh their locked look.</summary>
    public static event Action? CheckIfZoneIsUnlocked;

    /// <summary>Raised when the menu is first shown after each enabling: the placement stars show.</summary>
    public static event Action? EnableTreasurePlacementIndicator;

    /// <summary>Raised each time the menu is disabled: the placement stars hide.</summary>
    public static event Action? DisableTreasurePlacementIndicator;

    public void ChangeStateTo(EState next, bool hideWithAnimation, bool showWithAnimation) =>
        StateMachineHandler.Instance.ChangeState(next, hideWithAnimation, showWithAnimation, true, 0);

    public void OpenInventory()
    {
        // Tested before the listeners are dropped, so a tap refused during a transition leaves the
        // button working.
        if (StateMachineHandler.Instance.IsInTransition)
        {
            return;
        }

        // A second tap then finds no handler and cannot ask for the same change twice;
        // AttachButtons restores it.
        openInventory?.RemoveAllListeners();
        StateMachineHandler.Instance.ChangeState(EState.INVENTORY, true, true, true, 0);
    }

    public void OpenCatalogue()
    {
        if (StateMachineHandler.Instance.IsInTransition)
        {
            return;
        }

        catalogueButton?.RemoveAllListeners();
        StateMachineHandler.Instance.ChangeState(EState.CATALOGUE, true, true, true, 0);
    }

    public void StartEditMode()
    {
        // Edit mode is also refused when no placed slot has another treasure to offer; the button
        // then keeps its handler for a later try.
        if (StateMachineHandler.Instance.IsInTransition || !AreThereEditableItems())
        {
            return;
        }

        goToEditMode?.RemoveAllListeners();
        StateMachineHandler.Instance.ChangeState(EState.EDITMODE, true, false, true, 0);
    }

    public void GoBackToMainGame()
    {
        if (StateMachineHandler.Instance.IsInTransition)
        {
            return;
        }

        backToMainGame?.RemoveAllListeners();
        // Set on the class rather than the instance, and before the change to SCENECHANGE, so it
        // names this menu as the place the player left.
        StateMachineHandler.persistancePreviousState = EState.SECONDMETAMENU;
        StateMachineHandler.Instance.ChangeState(EState.SCENECHANGE, true, true, true, 0);
        // An existing link component is reused, so a second trip home does not add another one.
        var link = SceneObject.GetComponent<ButtonGotoScene>() ?? SceneObject.AddComponent<ButtonGotoScene>();
        (link.sceneIndex, link.useScreenFader, link.useBlack, link.useCloud) = (GameScenes.Home, true, false, true);
        link.OnButtonClick();
    }

    public void Play()
    {
        if (StateMachineHandler.Instance.IsInTransition)
        {
            return;
        }

        playButton?.RemoveAllListeners();
        // The order of the cases decides: with endless levels off, the coming-soon screen appears
        // whatever the number of lives. Otherwise zero lives lead to the life screen, and a
        // missing LifeController does not keep the player from the level.
        if (isInfiniteLevelActivate == "FALSE")
        {
            StateMachineHandler.Instance.ChangeState(EState.COMMINGSOONSTATE, true, true, true, 0);
        }
        else if (LifeController.Instance && LifeController.Instance!.currentLive <= 0)
        {
            StateMachineHandler.Instance.ChangeState(EState.LIFEHUD, true, true, true, 0);
        }
        else
        {
            ChangeStateTo(EState.MATCHTHREE, true, true);
        }
    }

    /// <summary>Only the first zone is looked at: a placed slot there with a choice of treasures.</summary>
    public bool AreThereEditableItems() =>
        secondaryMetaDataObject.secondaryMetaData.zones.FirstOrDefault() is { } zone
        && zone.categories.Exists(category => category.treasures.Count >= 2 && category.isItemAdded);

    public void OnCoinChange(CoinsUpdateParameters parameters) => coinsText?.Text = parameters.latestTotal.ToString(CultureInfo.InvariantCulture);

    public void UpdateKeysText(KeyUpdateParameters parameters) => keysText?.Text = parameters.latestTotal.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// No time is passed on, which OnTimerUpdate writes as "Full", or as 00:00 while a reward is
    /// active.
    /// </summary>
    public void OnLivesChanged(LivesUpdateParameters parameters) => OnTimerUpdate(parameters.latestTotal, 0);

    public void OnTimerUpdate(int currentLife, int timeRemaining)
    {
        var left = TimeSpan.FromSeconds(timeRemaining);
        // Two digits each: 125 seconds become 02:05.
        var clock = left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);
        // During a reward only the clock is written, and the number of lives stays as it was.
        if (TimerEventState.IsRewardActive == 1)
        {
            lifeTimeText?.Text = clock;
            return;
        }

        lifeRemainingText?.Text = currentLife.ToString(CultureInfo.InvariantCulture);
        lifeTimeText?.SceneObject.SetActive(true);
        lifeTimeText?.Text = timeRemaining < 1 ? "Full" : clock;
    }

    public void InitNotifs()
    {
        // The counter is shown before it is raised: the first enabling leaves the label blank, the
        // second writes 1.
        notification?.Text = notifCounter == 0 ? "" : notifCounter.ToString(CultureInfo.InvariantCulture);
        notifCounter++;
    }

    public void StreakIconEnable(EventStatus status) => keyStreakIcon?.SceneObject.SetActive(true);

    public void StreakIconDisable() => keyStreakIcon?.SceneObject.SetActive(false);

    public void SetPrimaryMetaIndicator() => primaryMetaIndicator?.SetActive(GameProgressHandler.GameProgressData.gameData.stars > 0);

    public void EnableTreasureStarIndicator()
    {
        // Removes itself first, so that further showings without a new enabling do not raise the
        // event again.
        OnShownEvent -= EnableTreasureStarIndicator;
        EnableTreasurePlacementIndicator?.Invoke();
    }

    public void GetEditTransform(Transform transform) => editButtonTransform = transform;

    /// <summary>The flight belongs to the particles: the menu may still be hidden behind the placement when it starts.</summary>
    public void SetParticlePosition(bool activateParticle)
    {
        if (itemToInventoryParticles is not { } particles)
        {
            return;
        }

        // Activated before the check below, because the routine is started only on particles that
        // are active and enabled.
        particles.SceneObject.SetActive(activateParticle);
        if (activateParticle && particles.IsActiveAndEnabled)
        {
            particles.StartRoutine(FlyToInventory(particles));
        }
    }

    public void OnButtonEnableAnimationFinished()
    {
        // Runs each time the panel has been shown and carries on the tutorial at its next step;
        // other steps need nothing from this menu.
        switch (FTUEHandler.Instance.NextOnboardingID)
        {
            case OnboardingID.CatalogueBtn:
                // PointAtCatalogue tests the step once more when the delay is over, since the
                // tutorial can move on in the meantime.
                CoroutineScheduler.Schedule(PointAtCatalogue, 0.5f);
                break;
            // The guard keeps a running step from being started over. The narration comes first,
            // then the pointer at the inventory button, and completing that opens the inventory.
            case OnboardingID.OpenInventory when !FTUEHandler.Instance.IsActive:
                FTUEHandler.Instance.SetNarration(FTUENarrativeId.Index4).SetOnComplete(() =>
                    FTUEHandler.Instance.RunFTUEData(OnboardingID.OpenInventory, [openInventory!.Transform]).SetOnComplete(OpenInventory, true));
                break;
            case OnboardingID.TreasureProgress:
                // This step continues inside the inventory, so it is opened at once, without
                // narration.
                OpenInventory();
                break;
        }
    }

    public void OnLevelLoadFinish(LevelData data)
    {
        // With endless levels off, data is not read at all: ReadEndlessSwitch passes an empty
        // LevelData here. The label then shows the first level beyond the numbered ones.
        if (isInfiniteLevelActivate == "FALSE")
        {
            levelNoText?.Text = "190";
            SetPlayFace(0);
            return;
        }

        levelNoText?.Text = data.LevelNo.ToString(CultureInfo.InvariantCulture);
        // Level 189 is the last to show its number with face 0; from 190 the number is hidden and
        // face 1 is used. ReadEndlessSwitch draws the same border and must change with it.
        var isNumbered = GameProgressHandler.CurrentLevel < 190;
        levelNoText?.SceneObject.SetActive(isNumbered);
        SetPlayFace(isNumbered ? 0 : 1);
    }

    public override void ShowPanel(bool showWithAnimation)
    {
        // Joined before the base call, so that both handlers are in place should the base raise
        // the event before it returns.
        OnShownEvent += OnButtonEnableAnimationFinished;
        OnShownEvent += SetPrimaryMetaIndicator;
        base.ShowPanel(showWithAnimation);
        StartRoutine(CheckBadge());
    }

    public override void HidePanel(bool hideWithAnimation)
    {
        // Undoes what ShowPanel joined. Without it the handlers would pile up, and one showing
        // would run a tutorial step several times.
        OnShownEvent -= OnButtonEnableAnimationFinished;
        OnShownEvent -= SetPrimaryMetaIndicator;
        base.HidePanel(hideWithAnimation);
    }

    protected override void Awake()
    {
        base.Awake();
        // With lives already at the maximum, the label gets its text here without waiting for a
        // timer update.
        if (LifeController.Instance is { } lives && lives.currentLive >= lives.lifeData.maxNoOfLife)
        {
            lifeTimeText?.Text = "full";
        }

        // Registered here and released in OnDestroy, not with each enabling, so the labels keep
        // following the wallet while the menu is disabled.
        CurrencyHandler.RegisterOnCoinChangeEvent(OnCoinChange, true);
        CurrencyHandler.RegisterOnKeysChangeEvent(UpdateKeysText, true);
        ReadEndlessSwitch();
    }

    protected override void Start()
    {
        base.Start();
        StartRoutine(CheckBadge());
        changeGameManagerUiLayeringOrder?.Raise();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // OnDisable does not undo this. The listeners go when a flight ends with the menu
        // inactive, or in OnDestroy.
        ListenForFlight(true);
        KeyStreakUIHandler.RegisterStreakStartedEvent(StreakIconEnable, true);
        KeyStreakUIHandler.RegisterStreakStoppedEvent(StreakIconDisable);
        AttachButtons();
        if (LifeController.Instance is { } lives)
        {
            lives.RegisterLivesChangedEvent(OnLivesChanged, false);
            lives.OnTimerUpdateEvent += OnTimerUpdate;
        }

        InitNotifs();
        CheckIfZoneIsUnlocked?.Invoke();
        // Needed at each enabling, because the handler takes itself off after its first run.
        OnShownEvent += EnableTreasureStarIndicator;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KeyStreakUIHandler.UnregisterStreakStartedEvent(StreakIconEnable);
        KeyStreakUIHandler.UnregisterStreakStoppedEvent(StreakIconDisable);
        if (LifeController.Instance is { } lives)
        {
            lives.UnregisterLivesChangedEvent(OnLivesChanged);
            lives.OnTimerUpdateEvent -= OnTimerUpdate;
        }

        // Covers a menu disabled before it was shown; otherwise the next enabling would add the
        // handler a second time.
        OnShownEvent -= EnableTreasureStarIndicator;
        // The buttons not cleared here lose their old handlers in Attach at the next enabling.
        openInventory?.RemoveAllListeners();
        backToMainGame?.RemoveAllListeners();
        goToEditMode?.RemoveAllListeners();
        DisableTreasurePlacementIndicator?.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ListenForFlight(false);
        CurrencyHandler.UnRegisterOnCoinChangeEvent(OnCoinChange);
        CurrencyHandler.UnRegisterOnKeysChangeEvent(UpdateKeysText);
    }

    /// <summary>
    /// Called at each enabling, which also revives the buttons whose handlers were dropped by a
    /// tap.
    /// </summary>
    private void AttachButtons()
    {
        Attach(openInventory, OpenInventory);
        Attach(catalogueButton, OpenCatalogue);
        Attach(goToEditMode, StartEditMode);
        Attach(backToMainGame, GoBackToMainGame);
        Attach(playButton, Play);
        Attach(settingsButton, () => Once(settingsButton, EState.SETTING));
        Attach(lifeButton, () => Once(lifeButton, EState.LIFEHUD));
        Attach(coinsButton, () => Once(coinsButton, EState.STORE));
        Attach(keyButton, () => Once(keyButton, EState.STORE));
    }

    private static void Attach(Button? button, Action handler)
    {
        // Cleared first, so that one handler remains however often the menu is enabled.
        button?.RemoveAllListeners();
        button?.Clicked += handler;
    }

    /// <summary>
    /// Gives a button one use per enabling: its handlers go before the state changes.
    /// </summary>
    private void Once(Button? button, EState next)
    {
        button?.RemoveAllListeners();
        ChangeStateTo(next, true, true);
    }

    /// <summary>Checked again when due: the narration may already be under way from an earlier showing of the menu.</summary>
    private void PointAtCatalogue()
    {
        // The delay can outlast the menu itself, hence the test of this object before anything
        // else.
        if (!this || FTUEHandler.Instance.NextOnboardingID != OnboardingID.CatalogueBtn || FTUEHandler.Instance.IsActive)
        {
            return;
        }

        FTUEHandler.Instance.SetNarration(FTUENarrativeId.Index2).SetOnComplete(() =>
            FTUEHandler.Instance.RunFTUEData(OnboardingID.CatalogueBtn, [catalogueButton!.Transform]).SetOnComplete(OpenCatalogue, true));
    }

    private void SetPlayFace(int face)
    {
        // A missing sprite, button or image leaves the present face as it is.
        if (buttonPlaySprites.ElementAtOrDefault(face) is { } sprite && playButton?.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    private void ReadEndlessSwitch()
    {
        // Up to level 189 the remote resources are not asked, and the label is written straight
        // away.
        MatchThreeState.IsLevelInfinte = GameProgressHandler.CurrentLevel > 189;
        if (!MatchThreeState.IsLevelInfinte)
        {
            levelNoText?.Text = GameProgressHandler.CurrentLevel.ToString(CultureInfo.InvariantCulture);
            return;
        }

        var crm = SwrveManager.GetInstance();
        isInfiniteLevelActivate = crm.GetResource(EndlessResource, "infinite_levels_on", "TRUE");
        var experiment = crm.GetResource(EndlessResource, "experiment_name", "exp_infinite_levels");
        var variant = crm.GetResource(EndlessResource, "variant_name", "var_infinite_levels_on");
        // The name just read serves as the key here. The experiment's values only reach the log;
        // the branch below depends on infinite_levels_on alone.
        var running = crm.GetResource(ExperimentsResource, experiment, "FALSE");
        Log.Error("experimentName:: " + Log.Escaped(experiment) + " variantName:: " + Log.Escaped(variant) + " isRunning::" + Log.Escaped(running));
        if (isInfiniteLevelActivate == "FALSE")
        {
            // The flag set above is taken back. No level is loaded in this case, so the label and
            // play face are set by calling the handler directly.
            MatchThreeState.IsLevelInfinte = false;
            OnLevelLoadFinish(new LevelData());
        }
        else
        {
            // The label and face follow when the loader calls back.
            LevelDataReader.LoadLevel(GameProgressHandler.CurrentLevel, OnLevelLoadFinish);
        }
    }

    private void ListenForFlight(bool listens)
    {
        // Removing an absent handler does nothing, so this makes repeated calls harmless: OnEnable
        // can run again while the listeners are still on, and each stays joined once.
        UIData.OnTreasureParticleTransformEvent -= GetEditTransform;
        UIData.OnTreasureAcceptanceEndEvent -= SetParticlePosition;
        if (listens)
        {
            UIData.OnTreasureParticleTransformEvent += GetEditTransform;
            UIData.OnTreasureAcceptanceEndEvent += SetParticlePosition;
        }
    }

    /// <summary>From the slot, followed as the villa's camera moves, to the inventory button, both as the menu's camera sees them.</summary>
    private IEnumerator<Wait> FlyToInventory(ParticleSystem particles)
    {
        // Read once, before the flight. Without an inventory button the particles head for the
        // spot where they already are.
        var target = openInventory?.Transform.Position ?? particles.Transform.Position;
        for (var factor = 0f; factor < 1;)
        {
            // Capped at 1, so the last step lands exactly on the target and ends the loop. At
            // speed 1 and 0.02 seconds a frame, that takes about 50 frames.
            factor = Math.Min(1, factor + (Time.Delta * lerpSpeed));
            if (editButtonTransform && Camera.Main is { } world && uiCam)
            {
                var start = uiCam!.ScreenToWorld(world.WorldToScreen(editButtonTransform!.Position));
                // Only X and Y travel; the particles keep their own depth.
                particles.Transform.Position = Vector3.Lerp(start, target, factor) with { Z = particles.Transform.Position.Z };
            }

            yield return Wait.Frame;
        }

        particles.SceneObject.SetActive(false);

        // A menu shown again during the flight listens on, as after any enabling, or the next flight would start at this slot.
        ListenForFlight(IsActiveAndEnabled);
    }

    private IEnumerator<Wait> CheckBadge()
    {
        yield return Wait.Frame;
        // Shown while at least one zone has an entry in the list from which the inventory tiles
        // decide on their own icons.
        notificationIcon?.SetActive(GameProgressHandler.GameProgressData.secondaryMetaData.zones.Exists(zone => zone.categoryTreasureIndicesList.Count > 0));
    }
}
