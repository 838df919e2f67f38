using System.Diagnostics.CodeAnalysis;
using NarrativeTool;

namespace Bench;

/// <summary>A home of its own whose game opening is on the story's screen, its first line standing.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public abstract class NarrativeStage
{
    protected GameHost Host { get; private set; } = null!;
    protected Controller Controller { get; private set; } = null!;
    protected LayoutHandler Player { get; private set; } = null!;
    protected CanvasGroup FirstPortrait { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        Host = new GameHost(withStory: true) { DrawsFrames = true };
        Scenes.Load(GameScenes.Home);
        Host.StepUntil(() => Story.IsNarrativeShown, maxFrames: 1200);
        Controller = Scenes.Find<Controller>()!;
        Player = Scenes.Find<LayoutHandler>()!;
        FirstPortrait = Scenes.FindByName("Portrait " + CharacterNamesEnum.Lumi)!.RequireComponent<CanvasGroup>();
        Host.StepUntil(() => Player.LayoutStatus == LayoutStatus.Stable, maxFrames: 1200);
    }

    [GlobalCleanup]
    public void Cleanup() => Host.Dispose();
}

/// <summary>The story's screen while a line is typed.</summary>
public class NarrativeBenchmarks : NarrativeStage
{
    /// <summary>The line typed again from its start, so that every measured frame types.</summary>
    [IterationSetup]
    public void RetypeTheLine()
    {
        Host.StepUntil(() => Player.LayoutStatus == LayoutStatus.Stable, maxFrames: 1200);
        var callout = Player.CalloutsHolder.GetCallout(CalloutType.Normal, CharacterNamesEnum.Lumi)!;
        callout.OnTextFadeIn();
        Host.Step();
    }

    [Benchmark]
    [InvocationCount(48)]
    public void TypingFrame() => Host.Step();
}

/// <summary>The story's screen opened up to its first portrait standing.</summary>
public class NarrativeOpeningBenchmarks : NarrativeStage
{
    /// <summary>No narrative on screen and the game's opening due again; the home's follow-ups held, so that only the check opens it.</summary>
    [IterationSetup]
    public void CloseTheNarrative()
    {
        Scenes.Find<MenuStatesHandler>()!.Enabled = false;
        for (var taps = 0; taps < 200 && (Controller.IsRunning || Story.IsNarrativeShown); taps++)
        {
            Host.TapStoryOnce();
        }

        var machine = StateMachineHandler.Instance;
        Host.StepUntil(() => !machine.IsInTransition, maxFrames: 600);
        machine.ChangeState(EState.MAINMENU, false, false, false, 0);
        Host.StepUntil(() => machine.IsCurrentState(EState.MAINMENU) && FirstPortrait.Alpha == 0, maxFrames: 600);
        GlobalConstants.LaunchStatus = ELaunchStatus.GameLaunched;
    }

    [Benchmark]
    [InvocationCount(1)]
    public void OpenWithFirstPortrait()
    {
        Controller.CheckNarrative();
        Host.StepUntil(() => FirstPortrait.Alpha >= 1, maxFrames: 600);
    }
}
