using System.Diagnostics.CodeAnalysis;
using NarrativeTool;

namespace Bench;

/// <summary>The story's screen: a frame while a line is typed, and the screen opened up to its first portrait standing.</summary>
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
    [IterationSetup(Target = nameof(TypingFrame))]
    public void RetypeTheLine()
    {
        var callout = player.CalloutsHolder.GetCallout(CalloutType.Normal, CharacterNamesEnum.Lumi)!;
        callout.OnTextFadeIn();
        host.Step();
    }

    [Benchmark]
    [InvocationCount(48)]
    public void TypingFrame() => host.Step();

    /// <summary>No narrative on screen, the game's opening due again.</summary>
    [IterationSetup(Target = nameof(OpenWithFirstPortrait))]
    public void CloseTheNarrative()
    {
        while (Story.IsNarrativeShown)
        {
            host.TapStoryOnce();
        }

        host.StepUntil(() => !StateMachineHandler.Instance.IsInTransition, maxFrames: 600);
        GlobalConstants.LaunchStatus = ELaunchStatus.GameLaunched;
        StateMachineHandler.Instance.ChangeState(EState.MAINMENU, false, false, false, 0);
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU), maxFrames: 600);
    }

    [Benchmark]
    [InvocationCount(1)]
    public void OpenWithFirstPortrait()
    {
        controller.CheckNarrative();
        host.StepUntil(() => firstPortrait.Alpha >= 1, maxFrames: 600);
    }
}
