/*
 * Plays the collection's tutorial moments through the real home scene, from the title to the
 * narration and the pointer. The constructor plays the opening on a first host; ReopenAt then
 * saves a chosen level, closes that host and starts another on the same storage, as a player
 * returning to the game would. From there the tests wait on the state machine and tap through what
 * appears.
 */
using NarrativeTool;
using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>The collection's moments on the home, with the story told, by taps: the teaser's narration at 26, and at 30 the narration and the pointer at the villa.</summary>
public sealed class TutorialPlaythroughTests : IDisposable
{
    /// <summary>
    /// Outlives the hosts, which is how the level saved before a restart reaches the next one.
    /// </summary>
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    public TutorialPlaythroughTests()
    {
        host = Open();
        host.PlayOpening();
    }

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(ButtonController.TeaserLevel, "story.tutorial0.1", SKYVILLA)]
    [InlineData(ButtonController.UnlockLevel, "story.tutorial1.1", MAINMENU)]
    public void TheMomentsNarrationPlaysOnTheNarrativeScreenAndLeadsOn(int level, string firstLine, EState then)
    {
        var lines = new List<string>();
        ReopenAt(level);
        // Attached after the reopening, so the opening's lines are not collected and lines[0]
        // belongs to the moment under test.
        Controller.OnNodeActivatedEvent += layout => lines.Add(layout.layoutDetails.dialogue);
        host.StepUntil(() => Story.IsNarrativeShown, maxFrames: 600);
        host.TapThroughNarrative();
        host.StepUntil(() => Machine.IsCurrentState(then), maxFrames: 600);

        Assert.Equal(firstLine, lines[0]);
        Assert.Equal(level == ButtonController.UnlockLevel, FTUEHandler.Instance.IsActive);
    }

    [Fact]
    public void AtThirtyTheTapOnThePointedVillaSavesTheFirstStepAndOpensTheCollection()
    {
        ReopenAt(ButtonController.UnlockLevel);
        host.StepUntil(() => Story.IsNarrativeShown, maxFrames: 600);
        host.TapThroughNarrative();
        host.StepUntil(() => FTUEHandler.Instance.IsActive && Machine.IsCurrentState(MAINMENU), maxFrames: 600);

        // While the pointer is on the villa the play button must not respond, so the state stays
        // MAINMENU.
        host.TapOn("home.play");
        Assert.True(Machine.IsCurrentState(MAINMENU));
        host.Tap(Playing.PositionOf("villa"));
        host.StepSeconds(3);

        Assert.Equal(OnboardingID.SecondaryMetaBtn, GameProgressHandler.GameProgressData.secondaryMetaData!.onboardingProgress);
        Assert.Equal(GameScenes.Collection, Scenes.Active.BuildIndex);
    }

    private void ReopenAt(int level)
    {
        // The level has to be saved before the host is disposed, since the next one knows only
        // what the storage holds.
        GameProgressHandler.SetCurrentLevel(level);
        GameProgressHandler.SaveData();
        host.Dispose();
        host = Open();
        host.StepUntil(() => Machine.IsCurrentState(SPLASH), maxFrames: 300);
        host.StepSeconds(1);
        host.TapOn("title.play");
    }

    private GameHost Open()
    {
        var opened = new GameHost(options => options with { PrefsStorage = storage }, withStory: true);
        Scenes.Load(GameScenes.Home);
        opened.Step();
        return opened;
    }
}
