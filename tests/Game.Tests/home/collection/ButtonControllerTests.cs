/*
 * Checks how the villa button in the home changes with the player's level: hidden up to 25, a
 * teaser from 26, and the way to the collection from 30. OpenHome puts the level and any other
 * saved state in place before the home starts, and the tests then press the button or let the
 * home's own states run. Machine gives the current state and Scenes the scene that was reached,
 * which together tell a teaser from a real departure.
 */
using static PrimaryMeta.EState;
using static TestSupport.Playing;

namespace Game.Tests;

public sealed class ButtonControllerTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    /// <summary>
    /// Inactive objects are searched too, since the button is switched off at low levels and must
    /// still be found to check that.
    /// </summary>
    private static ButtonController Villa => Scenes.Find<ButtonController>(includeInactive: true)!;

    /// <summary>
    /// The cases stand on both sides of the limit: 29 still opens the teaser over the home, and 30
    /// loads the collection without it.
    /// </summary>
    [Theory]
    [InlineData(26, true, GameScenes.Home)]
    [InlineData(29, true, GameScenes.Home)]
    [InlineData(30, false, GameScenes.Collection)]
    [InlineData(120, false, GameScenes.Collection)]
    public void BeforeLevelThirtyTheButtonOnlyTeasesAndFromThirtyItLeadsToTheVilla(int level, bool teases, int scene)
    {
        OpenHome(() => GameProgressHandler.SetCurrentLevel(level));
        host.TapOn("villa");
        Assert.Equal(teases, Machine.currentState == SKYVILLA);
        host.StepSeconds(3);
        Assert.Equal(scene, Scenes.Active.BuildIndex);
    }

    [Fact]
    public void APressAfterTheSceneChangeHasStartedDoesNothing()
    {
        OpenHome(() => GameProgressHandler.SetCurrentLevel(30));
        var loads = 0;
        ButtonGotoScene.OnSceneLoaded += (_, _) => loads++;
        var button = Scenes.FindByName("villa")!.RequireComponent<Button>();
        // Both clicks come with no frame between them, so the second arrives before the scene
        // change can finish. The scene checked at the end proves that the first one counted.
        button.Click();
        button.Click();
        host.StepSeconds(3);
        Assert.True(loads <= 1);
        Assert.Equal(GameScenes.Collection, Scenes.Active.BuildIndex);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void TheButtonIsHiddenUpToLevelTwentyFive(int level, bool shown)
    {
        OpenHome(() => GameProgressHandler.SetCurrentLevel(level));
        Assert.Equal(shown, Villa.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The saved flag decides: unset, entering the onboarding state opens the teaser and sets the
    /// flag; already set, the main menu stays and the flag is kept.
    /// </summary>
    [Theory]
    [InlineData(false, SKYVILLA, true)]
    [InlineData(true, MAINMENU, true)]
    public void AtLevelTwentySixTheTeaserPlaysOncePerInstallation(bool shownBefore, EState shown, bool storedAfter)
    {
        OpenHome(() =>
        {
            GameProgressHandler.SetCurrentLevel(ButtonController.TeaserLevel);
            LocalDataHandler.Api.Save(shownBefore, ButtonController.SkyVillaShownKey);
        });

        Villa.OnOnboardingStateEnter();
        host.StepSeconds(1);

        Assert.Equal((shown, storedAfter), (Machine.currentState, LocalDataHandler.Api.Load<bool>(ButtonController.SkyVillaShownKey)));
    }

    [Fact]
    public void TheTeaserAtLevelTwentySixHandsBackToTheFollowUpsWhenClosed()
    {
        OpenHome(() =>
        {
            GameProgressHandler.SetCurrentLevel(ButtonController.TeaserLevel);
            // Makes the home start as if the player had just come from a level, so the teaser
            // opens by itself and closing it must lead on to the check list.
            StateMachineHandler.persistancePreviousState = POSTPLAY;
        });

        host.StepUntil(() => Machine.IsCurrentState(SKYVILLA), maxFrames: 300);
        host.StepSeconds(1);
        host.TapOn("close");
        host.StepUntil(() => Machine.IsCurrentState(CHECKLISTSTATE), maxFrames: 300);
    }

    [Fact]
    public void TheLevelThirtyMomentDueWhileTheMenuIsAwayWaitsForTheMenuInsteadOfHoldingTheRoomSelection()
    {
        OpenHome(() => GameProgressHandler.SetCurrentLevel(29));
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
        GameProgressHandler.SetCurrentLevel(ButtonController.UnlockLevel);

        // Reports the end of an episode's narration, which sends the home to the room selection.
        // The level is already at the unlock by then, so the pointer is due while the menu is
        // away; it may appear only once the menu has been back for NextStateDelay.
        Scenes.Find<MenuStatesHandler>()!.OnNarrativeHidden(NarrativeTool.NarrativeType.EpisodeFinish);
        host.StepUntil(() => Machine.IsCurrentState(ROOMSELECTION), maxFrames: 60);
        host.StepUntil(() => Machine.IsCurrentState(MAINMENU), maxFrames: 300);
        Assert.Equal(OnboardingID.None, GameProgressHandler.GameProgressData.secondaryMetaData!.onboardingProgress);

        host.StepSeconds(MenuStatesHandler.NextStateDelay + 0.5f);
        Assert.True(FTUEHandler.Instance.IsActive);
        Assert.Equal(OnboardingID.SecondaryMetaBtn, (OnboardingID)FTUEHandler.Instance.currentDataIndex);
        Assert.Equal(Villa.Transform.Position, FTUEHandler.Instance.TargetPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDotShowsWhileBoughtTreasuresWaitToBeSeen(bool waiting)
    {
        OpenHome(() =>
        {
            GameProgressHandler.SetCurrentLevel(27);
            var zones = GameProgressHandler.GameProgressData.secondaryMetaData!.zones;
            // Treasures already in the progress would light the dot in both cases, so the lists
            // are emptied and a fresh last zone holds the only one that can count.
            zones.ForEach(zone => zone.categoryTreasureIndicesList.Clear());
            zones.Add(new ZoneData());
            if (waiting)
            {
                zones[^1].categoryTreasureIndicesList.Add(new CategoryTreasureIndices { categoryIndex = 1, treasureIndex = 2 });
            }
        });

        Assert.Equal(waiting, Villa.notificationIcon!.ActiveSelf);
    }

    /// <summary>
    /// The first load brings up the progress that the callback changes. The save and the second
    /// load then make the home start from the changed state, as some checks, like the button's
    /// visibility, depend on what it finds at its start.
    /// </summary>
    private void OpenHome(Action before)
    {
        Scenes.Load(GameScenes.Home);
        host.Step();
        before();
        GameProgressHandler.SaveData();
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
    }
}
