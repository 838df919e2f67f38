/*
 * Runs older components inside a simulated host: a test builds or loads a scene, steps the clock
 * by frames or seconds, and then reads state, saved values or the log. The saved values sit in a
 * storage object kept outside the host, so Restart can dispose one host and start another that
 * still finds them. Menus and OlderGift build bare scenes, while Claim loads the full room scene
 * and works it by taps. Much of the state under test is static, so tests set the values they
 * depend on before acting.
 */
using Game;

namespace Legacy.Tests;

/// <summary>The older menus, room keys, reward flights and daily gifts, each on a small scene of its own.</summary>
public sealed class LegacyComponentsTests : IDisposable
{
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    public LegacyComponentsTests() => host = new GameHost(options => options with { PrefsStorage = storage });

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheMenusSwitchScreensAndRefuseBadEdits()
    {
        var (menus, first, second) = Menus();
        // Entering a state records the one that was left, so the task state's backID becomes
        // SelectedRoomState.
        menus.changeState(StateID.TaskState, fromback: true, triggerOnEnter: true);
        Assert.Equal((StateID.TaskState, StateID.SelectedRoomState), (menus.CurrentState.ID, second.backID));

        // Returns to the first state, then asks for one that is not in the list; that request
        // leaves the current state as it was.
        menus.changeState(StateID.SelectedRoomState, false, false);
        menus.changeState(StateID.StoreMenuState, true, true);
        Assert.Same(first, menus.CurrentState);

        // Three edits are refused: a state already listed, the null ID, and an ID that is not
        // listed. Each logs its reason, and the list keeps its two states.
        menus.AddState(first);
        menus.DeleteState(StateID.NullStateID);
        menus.DeleteState(StateID.PauseMenuState);
        Assert.Equal(2, menus.states.Count);
        Assert.Contains(host.Logged, line => line.Message == "FSM ERROR: Impossible to add state SelectedRoomState because state has already been added");
        Assert.Contains(host.Logged, line => line.Message == "FSM ERROR: NullStateID is not allowed for a real state");
        Assert.Contains(host.Logged, line => line.Message == "FSM ERROR: Impossible to delete state PauseMenuState. It was not on the list of states");
    }

    /// <summary>
    /// The X and Y limits keep one proportion: 4200 / 3000 and 2702 / 1930 are both 1.4, while 1800
    /// / 3000 and 1158 / 1930 are both 0.6. In state1, 4500 is pulled down to 4200 when zooming in
    /// and 2900 is raised to 3000 when zooming out. In state2 the bounds are 3000 and 1800. The
    /// first and last rows lie inside their limits, so 3500 and 2500 stay.
    /// </summary>
    [Theory]
    [InlineData(ScrollRoom.ZoomState.defaultState, false, false, 3500, 3500, 1930)]
    [InlineData(ScrollRoom.ZoomState.state1, true, false, 4500, 4200, 2702)]
    [InlineData(ScrollRoom.ZoomState.state1, false, true, 2900, 3000, 1930)]
    [InlineData(ScrollRoom.ZoomState.state2, true, false, 3100, 3000, 1930)]
    [InlineData(ScrollRoom.ZoomState.state2, false, true, 1700, 1800, 1158)]
    [InlineData(ScrollRoom.ZoomState.state2, false, true, 2500, 2500, 1930)]
    public void TheRoomPictureIsHeldWithinItsScaleLimitsWhileAGestureRuns(ScrollRoom.ZoomState state, bool zoomingIn, bool zoomingOut, float x, float keptX, float keptY)
    {
        ScrollRoom scroll = null!;
        SceneObject quad = null!, button = null!;
        host.OpenScene(() =>
        {
            quad = new SceneObject("Quad");
            quad.Transform.LocalScale = new Vector3(ScrollRoom.initialScaleX, ScrollRoom.initialScaleY, 1);
            button = new SceneObject("Room Button");
            button.AddComponent<Button>();
            scroll = quad.AddComponent<ScrollRoom>(scroll => (scroll.quadTransform, scroll.roomButtons) = (quad.Transform, [button]));
        });
        host.Step(2);
        // The room button is locked once the scene has started, and the end of a drag is what
        // unlocks it.
        Assert.Equal((ScrollRoom.ZoomState.defaultState, false), (scroll.zoomState, button.GetComponent<Button>()!.Interactable));
        scroll.OnEndDrag(default);
        Assert.True(button.GetComponent<Button>()!.Interactable);

        // The press is held while the frame runs, so the limits are applied as during a gesture.
        // The four zoom flags are static, so each row sets them all and does not rely on what an
        // earlier row left.
        host.Input.Press(new Vector2(100, 100));
        scroll.zoomState = state;
        (ScrollRoom.isZoomingIn, ScrollRoom.isZoomingOut, ScrollRoom.isLimitReached, ScrollRoom.checkZoomState) = (zoomingIn, zoomingOut, false, false);
        // Only X is moved off its start, so a changed Y in the result shows that the limit was
        // written to both axes.
        quad.Transform.LocalScale = new Vector3(x, ScrollRoom.initialScaleY, 1);
        host.Step();
        Assert.Equal(new Vector3(keptX, keptY, 1), quad.Transform.LocalScale);
    }

    [Fact]
    public void ATaskStarFliesOnlyOnceItHasATemplateAndCallsBackOnArrival()
    {
        Transform from = null!, to = null!;
        host.OpenScene(() =>
        {
            from = new SceneObject("From").Transform;
            to = new SceneObject("To").Transform;
            to.Position = new Vector3(4, 2, 0);
        });
        host.Step();
        var arrived = 0;
        // Without a template the call must create no star and must not call back; the final count
        // of 1 also proves the latter, since both calls share the counter.
        TaskStarAnimationHandler.starPrefab = null;
        TaskStarAnimationHandler.PlayAnimation(from, to, null, 1, () => arrived++);
        Assert.Null(TaskStarAnimationHandler.star);

        TaskStarAnimationHandler.starPrefab = Template.Create("Star");
        TaskStarAnimationHandler.PlayAnimation(from, to, [from.Position, new Vector3(2, -3, 0), to.Position], 1, () => arrived++);
        // The star exists as soon as the call returns. The flight lasts 1 s, so it is still under
        // way at 0.5 s and has landed by 1.2 s.
        var star = TaskStarAnimationHandler.star!;
        host.StepSeconds(0.5f);
        Assert.NotEqual(to.Position, star.Transform.Position);
        host.StepSeconds(0.7f);
        Assert.Equal((to.Position, 1), (star.Transform.Position, arrived));
        // The template is static and would outlive this test's scene.
        TaskStarAnimationHandler.starPrefab = null;
    }

    /// <summary>
    /// The two rows lie on either side of the three-second window; the single frame stepped after
    /// the first press adds too little to push 2.9 s over it.
    /// </summary>
    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.1f, false)]
    public void TwoBackPressesWithinThreeSecondsWriteTheProgressAndQuit(float apart, bool quits)
    {
        Menus();
        host.Input.PressKey(Key.Back);
        host.Step();
        // Set only after the first press has been handled, so a save made by that press cannot
        // contain it. The document must therefore have been written later, and that holds in both
        // rows, whether or not the game quits.
        Prefs.SetInt("currentTask_0_0", 4);
        host.StepSeconds(apart);
        host.Input.PressKey(Key.Back);
        host.StepSeconds(1.2f);

        Assert.Equal(quits, host.IsQuitRequested);
        Assert.Contains("currentTask_0_0", storage.Document);
    }

    [Fact]
    public void APremiumPieceIsBoughtInItsOwnRoomAndTheOlderKeyIsReadOnce()
    {
        host.OpenScene(() => new SceneObject("Data").AddComponent<RoomsData>());
        host.Step();
        // The older key names a piece but no room. The first room to ask gets the piece and the
        // key is removed, so room 1 must ask before room 0; the last assertion shows that room 1
        // still owns it without the older key.
        Prefs.SetInt(RoomsData.OldPremiumKey(2), 1);
        var data = RoomsData.instance!;

        Assert.True(data.GetPremiumFurnitureID(2, roomID: 1));
        Assert.False(Prefs.HasKey(RoomsData.OldPremiumKey(2)));
        Assert.False(data.GetPremiumFurnitureID(2, roomID: 0));
        Assert.True(data.GetPremiumFurnitureID(2, roomID: 1));
    }

    [Fact]
    public void EachArrivalOfAFlightIsCountedOnceAndAPollerSeesTheEnd()
    {
        MoveObjectAlongSpline flight = null!;
        var calls = 0;
        host.OpenScene(() =>
        {
            var agent = new SceneObject("Coin");
            agent.AddComponent<SpriteRenderer>();
            agent.SetActive(false);
            var paths = Enumerable.Range(0, 3).Select(i => new SceneObject($"Path {i}").AddComponent<PathCreator>(path =>
                path.path = new ConstanceSpeedSpline.Path { points = [new(0, 0), new(1, 2), new(3, 2), new(4, i)] })).ToArray();
            flight = new SceneObject("Flight").AddComponent<MoveObjectAlongSpline>(move =>
            {
                // Three agents leave 0.2 s apart and each flies for 1 s, so the last one lands at
                // 2 × 0.2 + 1 = 1.4 s. The range checked below allows a few frames more.
                move.agent = new MoveObjectAlongSpline.AgentDetail { agent = agent, pathCreaters = paths, numberOfAgents = 3, delayBetweenAgents = 0.2f, time = 1 };
                (move.arrival, move.OnAgentReachedFinalPoint) = (MoveObjectAlongSpline.Arrival.PowerUp, () => calls++);
            });
        });

        var polled = 0;
        // The cap of 300 frames, five seconds at 60 a second, ends the loop if the flight never
        // finishes.
        while (!flight.allAgentReached && polled < 300)
        {
            host.Step();
            polled++;
        }

        Assert.InRange(polled / 60f, 1.4f, 1.55f);
        // All three arrivals are counted, yet the callback runs once for the whole flight.
        Assert.Equal((3, 1, true), (flight.numberOfAgentReachedFinalPoint, calls, flight.isAllAgentReached));
        host.StepSeconds(1);
        // A destroyed component converts to false, so this checks that the flight removes itself
        // after a poller has had time to see its end.
        Assert.False(flight);
    }

    [Fact]
    public void TheGiftIsPaidOnceADayAcrossARestartAndAClockSetBack()
    {
        host.WallClock.Now = new DateTime(2030, 3, 31, 20, 0, 0);
        Assert.True(Claim());
        Assert.Equal((1, 550), (GlobalData.Day, CurrencyHandler.GetCoins));

        // Read before the restart, because the next host has a clock of its own and the later
        // times are all measured from this one.
        var claimed = host.WallClock.Now;
        // With the clock two days back, the last claim lies in the future and nothing is paid.
        Restart(claimed.AddDays(-2));
        Assert.False(Claim());
        // By now the calendar date has changed, but 23 hours are less than a full day, so the gift
        // is still held back. At 30 hours it is paid.
        Restart(claimed.AddHours(23));
        Assert.False(Claim());
        Restart(claimed.AddHours(30));
        Assert.True(Claim());
        Assert.Equal(2, GlobalData.Day);
    }

    [Fact]
    public void TheOlderGiftKeepsItsOwnDayReadingTheSharedOneOnceAndPaysOnceADay()
    {
        // Seeds the keys shared with the other gift. The manager takes its day from them, then
        // counts on its own: after the claim it stands at 10 while the shared key still says 9.
        Prefs.SetInt(DailyRewardManager.SharedDayKey, 9);
        Prefs.SetString(DailyRewardManager.SharedClaimKey, StoredDate.ToText(new DateTime(2030, 3, 30, 9, 0, 0)));
        GlobalData.setRewardForDay1 = true;
        host.WallClock.Now = new DateTime(2030, 3, 31, 8, 0, 0);
        var manager = OlderGift();
        var hammers = GlobalData.Hammer;

        Assert.Equal((9, true), (DailyRewardManager.Day, manager.IsDue));
        manager.ClaimReward();
        // The second claim on the same day must change nothing, hence one hammer and one day in
        // the checks below.
        manager.ClaimReward();
        Assert.Equal((10, 9), (DailyRewardManager.Day, Prefs.GetInt(DailyRewardManager.SharedDayKey)));
        Assert.Equal(hammers + 1, GlobalData.Hammer);

        host.WallClock.Now = new DateTime(2030, 3, 31, 23, 0, 0);
        Assert.False(OlderGift().IsDue);
        // The last claim was on 31 March, so 1 April was missed. Day 10 falls back to 8, the first
        // day of its week, and the gift is due.
        host.WallClock.Now = new DateTime(2030, 4, 2, 8, 0, 0);
        var late = OlderGift();
        Assert.Equal((8, true), (DailyRewardManager.Day, late.IsDue));
    }

    [Fact]
    public void TheOlderGiftShowsWhatEarlierDaysGaveAndFliesTodaysCoinsToTheCounter()
    {
        (DailyRewardManager.Day, GlobalData.setRewardForDay1) = (3, true);
        host.WallClock.Now = new DateTime(2030, 5, 10, 9, 0, 0);
        // Claimed the day before, so day 3 is due and is not set back.
        DailyRewardManager.LastClaim = new DateTime(2030, 5, 9, 20, 0, 0);
        DailyRewardManager manager = null!;
        SceneObject popup = null!, coin = null!;
        Transform counter = null!;
        var (coins, hammer) = (Ui.Art("UI/coin"), Ui.Art("UI/hammer"));
        host.OpenScene(() =>
        {
            var window = Ui.Canvas("Gift").Node("Popup");
            popup = window.SceneObject;
            Label Amount(string name) => window.Picture("UI/pill").Node(name).SceneObject.AddComponent<Label>();
            var days = Enumerable.Range(0, 7).Select(day => new DailyRewardImages
            {
                giftBox = window.Node($"Box {day}").SceneObject,
                rewardImage1 = window.Picture("UI/star"),
                rewardImage2 = window.Picture("UI/star"),
            }).ToArray();
            coin = new SceneObject("Coin Icon");
            counter = new SceneObject("Coin Counter").Transform;
            counter.Position = new Vector3(-3, 6, 0);
            manager = new SceneObject("Older Gift").AddComponent<DailyRewardManager>(gift =>
            {
                (gift.dailyRewardPopUp, gift.dailyRewardText1, gift.dailyRewardText2, gift.dailyRewardImages) = (popup, Amount("One"), Amount("Two"), days);
                (gift.coins, gift.hammer, gift.rewardImageOne, gift.coinTargetPos) = (coins, hammer, coin, counter);
            });
        });
        host.StepSeconds(1.5f);

        var slots = manager.dailyRewardImages;
        Assert.Equal([false, false, true], slots.Take(3).Select(slot => slot.giftBox!.ActiveSelf));
        // Both pictures were created with the star art, so finding coins and a hammer here proves
        // that the manager replaced them with what days 1 and 2 gave.
        Assert.Equal([coins, hammer], slots.Take(2).Select(slot => slot.rewardImage1!.Sprite));
        Assert.Equal(("75", "1", true), (manager.dailyRewardText1!.Text, manager.dailyRewardText2!.Text, popup.ActiveSelf));
        // A reward text with no number, or with one that cannot be read, counts as an amount of 0.
        Assert.Equal((coins, 0, 0), (manager.GetImageBasedOnType("Coins_5"), DailyRewardManager.GetAmount("Coins"), DailyRewardManager.GetAmount("Coins_x")));

        manager.ClaimReward();
        // Long enough for the coin to reach the counter and for the popup and the coin to be
        // hidden again.
        host.StepSeconds(3.3f);
        Assert.Equal((4, true), (DailyRewardManager.Day, manager.isRewardOneCoin));
        Assert.True(Vector3.Distance(counter.Position, coin.Transform.Position) < 0.01f);
        Assert.Equal((false, false), (popup.ActiveSelf, coin.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheDeveloperSwitchLeadsFromTheSettingsToTheOlderRooms(bool developerMode)
    {
        // Set before the scene loads, so the settings screen is built under the chosen mode.
        GameSettings.Current.developerMode = developerMode;
        Scenes.Load(GameScenes.Home);
        host.Step();
        // Waits until the state machine exists, has left NONE and is at rest, so the forced change
        // to the main menu does not run into a startup transition.
        host.StepUntil(() => StateMachineHandler.Instance && StateMachineHandler.Instance.currentState != PrimaryMeta.EState.NONE && !StateMachineHandler.Instance.IsInTransition, 600);
        StateMachineHandler.Instance.ChangeState(PrimaryMeta.EState.MAINMENU, true, true, true, 0);
        host.StepSeconds(1);
        host.TapOnSeen("settings");
        host.StepSeconds(1);

        Assert.Equal(developerMode, Scenes.FindByName("settings.legacy") is not null);
        if (developerMode)
        {
            host.TapOnSeen("settings.legacy");
            host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Legacy, 600);
            host.StepSeconds(1);
            Assert.NotNull(Scenes.Find<RoomSelectController>());
        }
    }

    private (MenuSystem Menus, MenuState First, MenuState Second) Menus()
    {
        MenuSystem menus = null!;
        host.OpenScene(
            () =>
            {
                var ui = new SceneObject("Menus");
                menus = ui.AddComponent<MenuSystem>();
                // The order matters to callers: the machine starts in the first state, and the
                // returned tuple relies on the same positions.
                menus.states = [ui.AddComponent<MenuState>(room => room.stateID = StateID.SelectedRoomState), ui.AddComponent<TaskState>()];
            },
            "SelectRoom");
        host.Step(2);
        return (menus, menus.states[0], menus.states[1]);
    }

    private DailyRewardManager OlderGift()
    {
        DailyRewardManager manager = null!;
        // Each call opens a fresh scene, so a new manager works out whether the gift is due from
        // the clock as it stands then.
        host.OpenScene(() => manager = new SceneObject("Older Gift").AddComponent<DailyRewardManager>());
        host.Step(2);
        return manager;
    }

    /// <summary>Opens the room scene's gift at its room activation, if due, and claims it by its button.</summary>
    private bool Claim()
    {
        Scenes.Load(GameScenes.Legacy);
        host.StepSeconds(1);
        host.TapOnSeen("legacy.start");
        host.StepSeconds(2.5f);
        // When no gift is due there is no claim button to tap, so the method stops here and
        // reports false.
        if (!Scenes.Find<DailyRewardHandler>()!.isRewardShown)
        {
            return false;
        }

        host.TapOnSeen("legacy.gift.claim");
        host.StepSeconds(3);
        return true;
    }

    private void Restart(DateTime now)
    {
        host.Dispose();
        host = new GameHost(options => options with { PrefsStorage = storage });
        // The new host does not carry the old one's time over, so the clock is set before anything
        // reads the gift.
        host.WallClock.Now = now;
    }
}
