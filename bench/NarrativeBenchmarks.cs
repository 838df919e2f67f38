using System.Diagnostics.CodeAnalysis;
using NarrativeTool;

namespace Bench;

/// <summary>The story's screen while a line is typed, in a home of its own.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class NarrativeBenchmarks
{
    private GameHost host = null!;
    private Controller controller = null!;
    private LayoutHandler player = null!;
    private CanvasGroup firstPortrait = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(withStory: true) { DrawsFrames = true };
        Scenes.Load(GameScenes.Home);
        host.StepUntil(() => Story.IsNarrativeShown, maxFrames: 1200);
        controller = Scenes.Find<Controller>()!;
        player = Scenes.Find<LayoutHandler>()!;
        firstPortrait = Scenes.FindByName("Portrait " + CharacterNamesEnum.Lumi)!.RequireComponent<CanvasGroup>();
        host.StepUntil(() => player.LayoutStatus == LayoutStatus.Stable, maxFrames: 1200);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The line typed again from its start, so that every measured frame types.</summary>
    [IterationSetup]
    public void RetypeTheLine()
    {
        host.StepUntil(() => player.LayoutStatus == LayoutStatus.Stable, maxFrames: 1200);
        var callout = player.CalloutsHolder.GetCallout(CalloutType.Normal, CharacterNamesEnum.Lumi)!;
        callout.OnTextFadeIn();
        host.Step();
    }

    [Benchmark]
    [InvocationCount(48)]
    public void TypingFrame() => host.Step();

}

/// <summary>The story's screen opened up to its first portrait standing, in a home of its own.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class NarrativeOpeningBenchmarks
{
    private GameHost host = null!;
    private Controller controller = null!;
    private LayoutHandler player = null!;
    private CanvasGroup firstPortrait = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(withStory: true) { DrawsFrames = true };
        Scenes.Load(GameScenes.Home);
        host.StepUntil(() => Story.IsNarrativeShown, maxFrames: 1200);
        controller = Scenes.Find<Controller>()!;
        player = Scenes.Find<LayoutHandler>()!;
        firstPortrait = Scenes.FindByName("Portrait " + CharacterNamesEnum.Lumi)!.RequireComponent<CanvasGroup>();
        host.StepUntil(() => player.LayoutStatus == LayoutStatus.Stable, maxFrames: 1200);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>No narrative on screen and the game's opening due again; the home's follow-ups held, so that only the check opens it.</summary>
    [IterationSetup]
    public void CloseTheNarrative()
    {
        Scenes.Find<MenuStatesHandler>()!.Enabled = false;
        for (var taps = 0; taps < 200 && (controller.IsRunning || Story.IsNarrativeShown); taps++)
        {
            host.TapStoryOnce();
        }

        var machine = StateMachineHandler.Instance;
        host.StepUntil(() => !machine.IsInTransition, maxFrames: 600);
        machine.ChangeState(EState.MAINMENU, false, false, false, 0);
        host.StepUntil(() => machine.IsCurrentState(EState.MAINMENU) && firstPortrait.Alpha == 0, maxFrames: 600);
        GlobalConstants.LaunchStatus = ELaunchStatus.GameLaunched;
    }

    [Benchmark]
    [InvocationCount(1)]
    public void OpenWithFirstPortrait()
    {
        controller.CheckNarrative();
        host.StepUntil(() => firstPortrait.Alpha >= 1, maxFrames: 600);
    }
}
