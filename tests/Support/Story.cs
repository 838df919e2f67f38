using NarrativeTool;

namespace TestSupport;

/// <summary>The story's screens as a player goes through them: taps on the line, the name typed in, the first choice.</summary>
public static class Story
{
    public const string PlayerName = "Robin";

    public static bool IsNarrativeShown => Scenes.FindByName("Stage") is { ActiveInHierarchy: true };

    /// <summary>Taps until the narrative on screen has closed; a name entry gets <see cref="PlayerName"/>.</summary>
    public static void TapThroughNarrative(this HeadlessHost host, int maxTaps = 80)
    {
        for (var taps = 0; taps < maxTaps && IsNarrativeShown; taps++)
        {
            host.TapStoryOnce();
        }

        host.StepSeconds(1);
    }

    /// <summary>One press on what the narrative asks for now, then time for it to answer.</summary>
    public static void TapStoryOnce(this HeadlessHost host)
    {
        if (Scenes.FindByName(NarrativeScreen.NameFieldName) is { ActiveInHierarchy: true })
        {
            host.Tap(Playing.PositionOf(NarrativeScreen.NameFieldName));
            host.Step();
            host.Input.Type(PlayerName);
            host.Step();
            host.Tap(Playing.PositionOf(NarrativeScreen.NameConfirmName));
        }
        else if (Scenes.FindByName("story.choice 0") is { ActiveInHierarchy: true })
        {
            host.Tap(Playing.PositionOf("story.choice 0"));
        }
        else
        {
            host.Tap(Playing.PositionOf(NarrativeScreen.TapAreaName));
        }

        host.StepSeconds(0.8f);
    }

    /// <summary>
    /// From a new game's start to the main menu with nothing left to show: through the episode, the story's opening, the
    /// rooms and the first task's story; the check list it leads to is closed.
    /// </summary>
    public static void PlayOpening(this HeadlessHost host, int maxSeconds = 240, Action? afterEachStoryTap = null)
    {
        var machine = StateMachineHandler.Instance;
        for (var frames = 0; frames < maxSeconds * 60; frames += 10)
        {
            if (IsNarrativeShown)
            {
                host.TapStoryOnce();
                afterEachStoryTap?.Invoke();
            }
            else if (machine.IsCurrentState(EState.CHECKLISTSTATE) && machine.GetStateObjectAcoordingToEnum(EState.CHECKLISTSTATE)!.closeButton is { } close)
            {
                host.Tap(Playing.PositionOf(close.Transform));
                host.StepSeconds(1);
            }
            else if (machine.IsCurrentState(EState.MAINMENU) && MenuIdle())
            {
                return;
            }
            else
            {
                host.Step(10);
            }
        }

        var story = Scenes.Find<NarrativeTool.Controller>();
        var room = GameProgressHandler.GameProgressData.primaryMetaData;
        throw new TimeoutException($"The opening did not reach the main menu: {machine.currentState}, queued {string.Join(",", MenuStatesHandler.QueuedStates)}, "
            + $"story {story?.NarrativeType} running {story?.IsRunning}, room {room.currentSeasonIndex}/{room.CurrentRoomIndex} introduced {room.CurrentRoomData.isIntroFinished}.");
    }

    private static bool MenuIdle() => Scenes.Find<MenuStatesHandler>() is { IsCheckingNextState: false } director && MenuStatesHandler.QueuedStates.Count == 0;
}
