/*
 * Checks what the home menu shows and where its buttons lead, given the player's progress and the
 * remote switches. The menu takes its level, rewards and switches as it opens, so OpenMenu loads
 * the home twice and runs the test's preparation in between: the first load brings up the
 * progress, the second a menu that reads the changed values. Handlers for events raised while the
 * menu opens must therefore be added before that call.
 */
using ChallengeEvents;
using Platform;
using static PrimaryMeta.EState;

namespace Game.Tests;

public sealed class MenuStateTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Level 190 is the turning point. From there on, endless levels switched on lead into play
    /// without a badge; switched off, they lead to the notice, with the badge held at 190 even for
    /// level 230. Below it the switch makes no difference, and without lives the button opens the
    /// lives screen.
    /// </summary>
    [Theory]
    [InlineData(12, "TRUE", 3, MATCHTHREE, "12")]
    [InlineData(12, "TRUE", 0, LIFEHUD, "12")]
    [InlineData(190, "TRUE", 3, MATCHTHREE, null)]
    [InlineData(230, "FALSE", 3, COMMINGSOONSTATE, "190")]
    [InlineData(189, "FALSE", 3, MATCHTHREE, "189")]
    public void PlayLeadsToTheLevelTheLivesOrTheNoticeThatNoMoreLevelsAreReady(int level, string endless, int lives, EState opened, string? badge)
    {
        Scenes.Load(GameScenes.Home);
        host.Step();
        GameProgressHandler.SetCurrentLevel(level);
        SwrveManager.GetInstance().SetResource(MenuState.EndlessResource, "infinite_levels_on", endless);
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        // The lives are set only after the last load, just before the tap that depends on them.
        GameProgressHandler.GameProgressData.gameData.lives = lives;

        var menu = Scenes.Find<MenuState>()!;
        // A hidden badge is read as null, so the endless case expects no badge rather than an
        // empty one.
        Assert.Equal(badge, menu.levelNoBadge!.ActiveInHierarchy ? menu.levelNoText!.RequireComponent<Label>().Text : null);
        Assert.Equal(level >= 190 && endless == "TRUE", MatchThreeState.IsLevelInfinte);
        host.TapOn("home.play");
        Assert.Equal(opened, StateMachineHandler.Instance.currentState);
    }

    private static Data Progress => GameProgressHandler.GameProgressData;

    private MenuState OpenMenu(Action? before = null)
    {
        Scenes.Load(GameScenes.Home);
        host.Step();
        before?.Invoke();
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        return Scenes.Find<MenuState>()!;
    }

    [Theory]
    [InlineData(true, false, true, 80)]
    [InlineData(true, true, true, 0)]
    [InlineData(true, false, false, 0)]
    [InlineData(false, false, true, 0)]
    public void AFullPinyataIsPaidOnTheMenuOnlyWhileTheKeyStreakRunsAndItsCountStartsAgain(bool reached, bool alreadyAdded, bool streakRuns, int paid)
    {
        var coins = 0;
        OpenMenu(() =>
        {
            // A single node makes the outcome plain: a count of 4 reaches its milestone and pays
            // 80 coins, a count of 2 does not.
            GameProgressHandler.EventsReadDataHandler.EventsData!.PinyataNodeData =
                [new() { UnlockLevel = 1, Milestonelevel = 4, Reward = [new() { RewardType = RewardType.Coins, Quantity = 80 }] }];
            Progress.activeEvents.targetCount = reached ? 4 : 2;
            Progress.activeEvents.isRewardAdded = alreadyAdded;
            if (streakRuns)
            {
                // The streak starts now and lasts 3600 seconds, so it cannot run out during the
                // test.
                Progress.activeEvents.ActiveEventsCacheData.Add(new RoomEventCacheData { eventType = ChallengeEventType.KeyStreak, status = EventStatus.Running, timeSpan = 3600, startTime = StoredDate.ToText(Time.Now) });
            }

            // The coins are noted before the second load, because that load pays the reward; noted
            // later, they would already include it.
            coins = Progress.gameData.coins;
        });

        Assert.Equal(paid, Progress.gameData.coins - coins);
        // A count that reached the milestone starts again at 0 even when nothing was paid, as with
        // a reward already added or no streak running.
        if (reached)
        {
            Assert.Equal(0, Progress.activeEvents.targetCount);
        }
    }

    [Fact]
    public void TheFlipValuesFollowTheWallet()
    {
        var menu = OpenMenu();
        (menu.playerFlipValueText, menu.keyFlipValueText) = (menu.Label("", TextStyle.Body), menu.Label("", TextStyle.Body));
        // The values before the credits are kept, so that the expected texts do not depend on what
        // a new wallet holds. From 0 keys the first text would be "$12 / $30".
        var (keys, player) = (CurrencyHandler.GetKeyFlipValue, CurrencyHandler.GetPlayerFlipValue);

        CurrencyHandler.CreditKeyFlipValue(12);
        CurrencyHandler.CreditPlayerFlipValue(7);

        Assert.Equal(($"${keys + 12} / $30", $"{player + 7}"), (menu.keyFlipValueText.Text, menu.playerFlipValueText.Text));
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("FALSE", false)]
    public void TheFeedbackSurveyButtonFollowsItsSwitchAndOpensTheSurvey(string feedbackOn, bool shown)
    {
        var joined = new List<string>();
        // The handler has to be there before the menu opens, as the experiment is reported while
        // it does.
        AWS.AnalyticsManager.OnGetExpDataFromSwrve += (experiment, variant) => joined.Add(experiment + " " + variant);
        SwrveManager.GetInstance().SetResource(MenuState.FeedbackResource, "feedback_button_on", feedbackOn);
        SwrveManager.GetInstance().SetResource(MenuState.FeedbackExperimentsResource, "exp_timer_event", "TRUE");
        var menu = OpenMenu();

        Assert.Equal(shown, menu.buttonFeedbackSurvey!.SceneObject.ActiveInHierarchy);
        Assert.Contains("exp_timer_event var_timer_event_on", joined);
        // The method is called directly because in the "FALSE" case the button is hidden and
        // cannot be tapped.
        menu.OpenFeedBackSurvey();
        Assert.Equal(["https://cosycorners.example/feedback"], ((DryRunShell)Device.Shell).Opened);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void TheEditButtonSwitchesEditModeOnOnlyInARoomWithTasksDoneOrCompleted(int firstTask, bool activated)
    {
        OpenMenu();
        var editing = EditModeHandler.Instance!;
        var room = Progress.primaryMetaData.CurrentRoomData;
        room.allTaskCompleted = firstTask == -1;
        // Confirms the starting point: a completed room has no current task and gives -1, an
        // untouched one gives task 0.
        Assert.Equal(firstTask, Progress.primaryMetaData.CurrentTaskId);

        host.TapOn("home.edit");

        Assert.Equal((activated, activated ? EDITMODE : MAINMENU), (editing.isEditModeActivated, StateMachineHandler.Instance.currentState));
    }

    [Fact]
    public void TheCheckListButtonOpensTheListAndItsCloseComesBack()
    {
        OpenMenu();

        host.TapOn("home.checklist");
        Assert.Equal(CHECKLISTSTATE, StateMachineHandler.Instance.currentState);
        host.TapWidget(Scenes.Find<CheckListState>()!.closeButton!);
        host.StepSeconds(0.6f);

        Assert.Equal(MAINMENU, StateMachineHandler.Instance.currentState);
    }

    [Fact]
    public void TheMenuPointsTheTaskMarkerAtTheCurrentTaskASecondAfterItShows()
    {
        var pointedAt = new List<Vector3>();
        MenuState.OnEnableTaskStarEvent += pointedAt.Add;
        MenuState.CurrentTaskPosition = () => new Vector3(1, 2, 0);
        OpenMenu();
        host.StepSeconds(1);
        // The home was loaded twice but pointed only once, since the first load ran for a single
        // frame and its second of delay never passed.
        Assert.Equal([new Vector3(1, 2, 0)], pointedAt);

        Progress.primaryMetaData.CurrentRoomData.allTaskCompleted = true;
        Screens.Open(SETTING);
        host.StepSeconds(1);
        Screens.Open(MAINMENU);
        // Two seconds outlast the marker's delay, so a list that still has one entry shows that a
        // completed room gets no marker.
        host.StepSeconds(2);
        Assert.Single(pointedAt);
    }
}
