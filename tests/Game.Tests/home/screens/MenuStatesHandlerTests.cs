/*
 * Checks which screen the home opens on, which screens follow it, and how the menu director reacts
 * to finished rooms, purchases and reward screens. The rules that are pure functions are tested
 * through tables. The other tests load the home scene in a GameHost and step simulated time. Where
 * a test needs certain saved progress or a certain previous screen, it loads the home once so that
 * the progress exists, changes it, and then often loads again so that the first screen is chosen
 * from the new values. Much of the state is static (the queue, the previous screen, the events),
 * so the order of set-up, load and step matters.
 */
using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>The home's first screen and the follow-up screens after it.</summary>
public sealed class MenuStatesHandlerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own host
    /// and disposes it at the end.
    /// </summary>
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up at each use and not kept in a field, because the tests load the home scene more
    /// than once.
    /// </summary>
    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    /// <summary>
    /// The screen left behind decides first, and the intro flag splits the NONE case: with the
    /// intro finished the title opens, without it the episode transition. POSTPLAY leads to the
    /// menu even with an unfinished intro.
    /// </summary>
    [Theory]
    [InlineData(POSTPLAY, false, MAINMENU)]
    [InlineData(PREFAILONE, true, MAINMENU)]
    [InlineData(SECONDMETAMENU, true, MAINMENU)]
    [InlineData(LEVELRESULT, true, SPLASH)]
    [InlineData(PREFAILTWO, true, SPLASH)]
    [InlineData(NONE, true, SPLASH)]
    [InlineData(NONE, false, EPISODETRANSITION)]
    public void TheFirstScreenFollowsWhereThePlayerComesFrom(EState left, bool isIntroFinished, EState first) =>
        Assert.Equal(first, MenuStatesHandler.GetDefaultState(left, isIntroFinished));

    /// <summary>
    /// This mapping changes the first screen. LEVELRESULT with a finished intro would open SPLASH,
    /// but once mapped to POSTPLAY it opens MAINMENU. States outside the two win screens, such as
    /// PREFAILTWO, pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(LEVELRESULT, POSTPLAY)]
    [InlineData(UNLOCKPOWERUP, POSTPLAY)]
    [InlineData(POSTPLAY, POSTPLAY)]
    [InlineData(PREFAILTWO, PREFAILTWO)]
    [InlineData(SECONDMETAMENU, SECONDMETAMENU)]
    public void AWonLevelLeftThroughItsResultOrItsPowerUpComesHomeAsAWin(EState recorded, EState left) =>
        Assert.Equal(left, MenuStatesHandler.WonLevelAsPostPlay(recorded));

    /// <summary>
    /// At level 26 the villa flag decides: not yet shown means wait. Level 29 does not wait. From
    /// level 30 the tutorial's progress decides: CatalogueChest still holds the chain,
    /// CatalogueTreasureBuy lets it go.
    /// </summary>
    [Theory]
    [InlineData(26, false, OnboardingID.None, true)]
    [InlineData(26, true, OnboardingID.None, false)]
    [InlineData(29, false, OnboardingID.None, false)]
    [InlineData(30, true, OnboardingID.None, true)]
    [InlineData(40, true, OnboardingID.SecondaryMetaBtn, true)]
    [InlineData(30, true, OnboardingID.CatalogueChest, true)]
    [InlineData(30, true, OnboardingID.CatalogueTreasureBuy, false)]
    [InlineData(90, false, OnboardingID.TreasureProgress, false)]
    public void TheChainWaitsAtTheTeaserLevelAndFromTheCollectionsLevelUntilTheTutorialIsPastItsChests(int level, bool isSkyVillaShown, OnboardingID progress, bool waits) =>
        Assert.Equal(waits, MenuStatesHandler.IsOnBoarding(level, isSkyVillaShown, progress));

    [Fact]
    public void TheQueueGivesTheLowestPriorityFirstAndEqualOnesInTurn()
    {
        var queue = new StatePriorityQueue();
        // Queued with priorities 3, 0, 1, 0.2, 0, 1, the states must come out as 0, 0, 0.2, 1, 1,
        // 3. A state queued twice is kept twice, so six entries give six results.
        foreach (var (state, priority) in new[] { (CHECKLISTSTATE, 3f), (MAINMENU, 0f), (NARRATIVE, 1f), (LIFEHUD, 0.2f), (MAINMENU, 0f), (NARRATIVE, 1f) })
        {
            queue.Enqueue(state, priority);
        }

        Assert.Equal([MAINMENU, MAINMENU, LIFEHUD, NARRATIVE, NARRATIVE, CHECKLISTSTATE], Enumerable.Range(0, 6).Select(_ => queue.Dequeue()));
    }

    [Fact]
    public void AFirstVisitOpensTheMenuAndWithTheRoomIntroducedTheTitleHandsOverToIt()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        Assert.True(Machine.IsCurrentState(MAINMENU));

        // These two lines set up the "NONE, true" case of the table above, for which the title is
        // the first screen.
        GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.isIntroFinished = true;
        StateMachineHandler.persistancePreviousState = NONE;
        Scenes.Load(GameScenes.Home);
        // Short enough that the title is still in transition, which the next assertion confirms. A
        // longer step would test an ordinary press instead of one made too early.
        host.StepSeconds(0.35f);

        // A press while the title is still coming in is carried out once it is there.
        Assert.True(Machine.IsInTransition);
        host.Tap(Playing.PositionOf("title.play"));
        Assert.Equal(SPLASH, Machine.currentState);
        host.StepSeconds(2);
        Assert.True(Machine.IsCurrentState(MAINMENU));
        Assert.False(Log.Enabled);
    }

    [Fact]
    public void TheTitleReportsTheLoginAndPayerStates()
    {
        // Both events write to one list, so the final comparison counts the reports of both
        // together. The handlers are attached before the first load so that no early report is
        // missed.
        var reported = new List<string>();
        SplashState.FbLoginStatus += reported.Add;
        SplashState.PayerStatus += reported.Add;
        Scenes.Load(GameScenes.Home);
        host.Step();
        GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.isIntroFinished = true;
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        Assert.Contains("Connect", Playing.ShownTexts());

        // Back on the title opens the exit question, and answering no returns to the title. The
        // half second lets the question come in before its button is tapped.
        host.PressBack();
        Assert.Equal(EXITGAME, Machine.currentState);
        host.StepSeconds(0.5f);
        host.TapOn("common.no");
        Assert.Equal(SPLASH, Machine.currentState);

        host.TapOn("title.play");
        host.StepSeconds(1);
        // Exactly two entries, one text from each event: the detour through the exit question must
        // not cause a further report.
        Assert.Equal(["FALSE", "FALSE"], reported);
    }

    [Theory]
    [InlineData(0, LIFEHUD)]
    [InlineData(2, MAINMENU)]
    public void BackFromALostLevelTheLivesPanelFollowsTheMenuOnlyWithoutLivesLeft(int lives, EState expected)
    {
        Scenes.Load(GameScenes.Home);
        host.Step();
        // Set between the two loads, because the home being opened takes this as the screen the
        // player came from.
        StateMachineHandler.persistancePreviousState = PREFAILTWO;
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        Assert.True(Machine.IsCurrentState(MAINMENU));
        // Changed only after the menu is showing. The expected screens differ by this value alone,
        // so the lives count when the follow-up is chosen, not when the home loads.
        Wallet.lives = lives;

        // The extra second leaves time for the follow-up screen to come in after the delay.
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);

        // With 0 lives the panel has opened, with 2 the menu stays. The request flag must be off
        // in both cases.
        Assert.Equal((expected, false), (Machine.currentState, LifeController.showLifePanel));
    }

    [Theory]
    [InlineData(0, 2, new[] { EPISODETRANSITION, NARRATIVE })]
    [InlineData(1, 3, new[] { NARRATIVE })]
    public void ARoomsEndingEmptiesTheQueueAndLeadsToTheNextRoomUnlessItWasTheLastOne(int season, int room, EState[] queued)
    {
        Scenes.Load(GameScenes.Home);
        host.Step();
        var decoration = GameProgressHandler.GameProgressData.primaryMetaData;
        // Season 0, room 2 still has a room after it, so the transition is queued ahead of the
        // narrative. Season 1, room 3 is the last one, so only the narrative is queued.
        decoration.currentSeasonIndex = season;
        decoration.CurrentSeasonData.currentRoomIndex = room;
        var director = Scenes.Find<MenuStatesHandler>()!;
        // An unrelated entry, there to show that a room's ending clears what was already waiting:
        // TIMEREVENT must be gone from the queue below.
        MenuStatesHandler.AddState(TIMEREVENT, 0.1f);

        director.OnNarrativeDeactivated(NarrativeTool.NarrativeType.EpisodeFinish);

        Assert.Equal(queued, MenuStatesHandler.QueuedStates);
        // Holds for the last room too, although the transition is not in the queue there.
        Assert.Contains(EPISODETRANSITION, director.defaultStates);
    }

    /// <summary>
    /// Both conditions are needed: no answer yet, and the room reward as the screen just before.
    /// Each of the last two rows breaks one of them and stays on the menu.
    /// </summary>
    [Theory]
    [InlineData(false, ROOMREWARDSTATE, RATEUS)]
    [InlineData(true, ROOMREWARDSTATE, MAINMENU)]
    [InlineData(false, SETTING, MAINMENU)]
    public void TheRatingIsAskedForOnlyRightAfterARoomsRewardAndOnlyOnce(bool answered, EState previous, EState expected)
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        Wallet.rateUsFill = answered;
        // Set by hand once the menu has settled, since a screen change still running could write
        // its own previous state over it.
        Machine.previousState = previous;

        Scenes.Find<MenuStatesHandler>()!.CheckRateUsState();
        host.StepSeconds(1);

        Assert.Equal(expected, Machine.currentState);
    }

    [Fact]
    public void TheRoomCardsIgnoreTapsWhileTheHomeShowsTheRoomsByItself()
    {
        Scenes.Load(GameScenes.Home);
        // Waits past the moment when a follow-up screen may open, so that the room selection is
        // not mixed up with one.
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
        Scenes.Find<MenuStatesHandler>()!.OnNarrativeHidden(NarrativeTool.NarrativeType.EpisodeFinish);
        host.StepSeconds(0.5f);
        Assert.Equal(ROOMSELECTION, Machine.currentState);
        Assert.True(RoomSelectUI.IsClickRestricted);
        // This tap must do nothing: the screen is the same afterwards. Two seconds later the
        // restriction has ended without any input.
        host.TapOn("room.0_0");
        Assert.Equal(ROOMSELECTION, Machine.currentState);

        host.StepSeconds(2);
        Assert.False(RoomSelectUI.IsClickRestricted);
    }

    [Fact]
    public void AFadeThroughBlackCoversTheTitlesHandOverAndReportsWhenTheRoomIsClearAgain()
    {
        var reported = new List<string>();
        FadeAnimation.OnFadeOutEvent += () => reported.Add("clear");
        FadeAnimation.PayerStatus += reported.Add;
        Scenes.Load(GameScenes.Home);
        host.Step();
        GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.isIntroFinished = true;
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        var cover = Scenes.Find<FadeAnimation>()!.fadeImage!;

        // Raises the play event directly, so the times below count from this line. At 0.6 s the
        // cover is fully black over the title, at 0.9 s the menu is already current beneath it,
        // and at 2 s the cover is gone.
        SplashState.RaisePlayButtonClicked();
        host.StepSeconds(0.6f);
        Assert.Equal((SPLASH, Color.Black), (Machine.currentState, cover.Color));
        host.StepSeconds(0.3f);
        Assert.Equal(MAINMENU, Machine.currentState);
        Assert.True(cover.SceneObject.ActiveInHierarchy);
        // Nothing may be reported while the cover is still active, although the screen has already
        // changed. The clear report must then come before the payer status.
        Assert.Empty(reported);

        host.StepSeconds(1.1f);
        Assert.False(cover.SceneObject.ActiveInHierarchy);
        Assert.Equal(["clear", "FALSE"], reported);
    }

    [Fact]
    public void ATaskDoneDuringTheTimerEventCountsSendsAStarToItsIconAndAtTheTargetBringsTheEventBack()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
        var director = Scenes.Find<MenuStatesHandler>()!;
        var events = GameProgressHandler.GameProgressData.activeEvents.ActiveEventsCacheData;
        // A running event with a target of two tasks that ends an hour from now, so it cannot run
        // out during the test.
        events.Add(new RoomEventCacheData
        {
            eventType = ChallengeEvents.ChallengeEventType.CompleteTask,
            status = EventStatus.Running,
            taskToComplete = 2,
            eventEndTime = StoredDate.ToText(Time.Now.AddHours(1)),
        });
        (director.starObject, director.checkListButton, director.timerEventButton) = (new SceneObject("Star"), new SceneObject("List").Transform, new SceneObject("Timer").Transform);
        director.timerEventButton.Position = new Vector3(3, 4, 0);
        var arrived = 0;
        MenuStatesHandler.OnTimerEventStarAnimationCompleted += () => arrived++;

        // A purchase in edit mode must neither ask for the star nor count. If it counted, the next
        // purchase would be the second and the queue would no longer be empty.
        new SceneObject("Editing").AddComponent<EditModeHandler>().isEditModeActivated = true;
        director.OnItemPurchase();
        Assert.False(director.shouldShowStarTransitionToTimerIcon);
        EditModeHandler.Instance!.isEditModeActivated = false;

        director.OnItemPurchase();
        Assert.Empty(MenuStatesHandler.QueuedStates);
        // The second counted purchase reaches the target of 2. The menu is queued ahead of the
        // event, so the event opens from the menu.
        director.OnItemPurchase();
        Assert.Equal([MAINMENU, TIMEREVENT], MenuStatesHandler.QueuedStates);

        // The star flies when the menu opens, so the test leaves the menu and comes back.
        Screens.Open(SETTING);
        host.StepSeconds(1);
        Screens.Open(MAINMENU);
        host.StepSeconds(0.5f);
        Assert.Equal(0, arrived);
        host.StepSeconds(0.5f);
        host.StepSeconds(3);
        // One flight for two counted purchases: the request is a flag, not a counter, and it is
        // cleared once the star has arrived.
        Assert.Equal(1, arrived);
        Assert.False(director.shouldShowStarTransitionToTimerIcon);
    }
}
