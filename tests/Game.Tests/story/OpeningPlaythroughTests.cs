/*
 * Plays the story on the real home scene and compares the order of screens and narratives with an
 * expected list. Open starts a host, hooks the state machine and the controller, and lets Note
 * write each finished state change and each start or end of a narrative into seen. The prefs
 * storage belongs to the test and not to the host, so a second Open continues from the progress
 * saved by the first. Helpers on the host do the tapping.
 */
using NarrativeTool;
using NarrativeTool.Extensions;
using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>The story as a new player meets it, by taps only: the opening, a restart, and the end of the first room.</summary>
public sealed class OpeningPlaythroughTests : IDisposable
{
    /// <summary>
    /// Shared by each host this test opens; a new storage for the second host would make the
    /// restart look like a new game.
    /// </summary>
    private readonly MemoryPrefsStorage storage = new();
    private readonly List<string> seen = [];
    private GameHost host;

    public OpeningPlaythroughTests() => host = Open();

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ANewGameMeetsTheEpisodeTheOpeningTheRoomsAndTheFirstTaskBeforeTheMenu()
    {
        host.PlayOpening();

        Assert.Equal(
            ["EPISODETRANSITION", "NARRATIVE", "story GameIntro", "end EpisodeIntro", "EPISODETRANSITION", "ROOMSELECTION", "NARRATIVE", "story Task", "end Task", "CHECKLISTSTATE", "MAINMENU"],
            seen);
        Assert.Equal(Story.PlayerName, Decoration.playerName);
        Assert.True(Decoration.CurrentRoomData.isIntroFinished);
        Assert.Equal([0, 1], Decoration.CurrentRoomData.currentTasksIds);
        Assert.Equal(ELaunchStatus.LaunchedInRoomScene, GlobalConstants.LaunchStatus);
    }

    /// <summary>The room shows through the dim, and whoever stands on stage wears their name.</summary>
    [Fact]
    public void TheOpeningPlaysOverTheDimmedRoomWithEveryoneOnStageNamed()
    {
        var camera = Scenes.FindByTag(Camera.MainTag)!.RequireComponent<Camera>();
        var (looks, backgrounds) = (0, 0);
        // The checks run after each story tap, and a moment without a fully shown dim is passed
        // over, since the room may be hidden or still fading then.
        host.PlayOpening(afterEachStoryTap: () =>
        {
            if (Scenes.FindByName("Dim") is not { ActiveInHierarchy: true } dim || dim.GetComponent<CanvasGroup>()!.Alpha < 1)
            {
                return;
            }

            looks++;
            Assert.InRange(dim.GetComponent<Image>()!.Color.A, 0.3f, 0.7f);
            Assert.Equal(0, camera.Transform.Position.X, 0.01f);
            foreach (var character in NarrativeScreen.Cast)
            {
                var portrait = Scenes.FindByName("Portrait " + character)!;
                if (portrait.ActiveInHierarchy && portrait.GetComponent<CanvasGroup>()!.Alpha > 0.99f)
                {
                    Assert.Equal(character.GetName()!.name, portrait.GetComponentInChildren<Label>()!.Text);

                    // One who steps back takes the name tag back with them.
                    var face = portrait.GetComponentInChildren<Image>()!.Color;
                    // Alpha is evened out on both sides, so only the tint is compared: the tag
                    // must be darkened exactly as much as the portrait.
                    Assert.All(portrait.GetComponentsInChildren<Graphic>(), graphic => Assert.Equal(face.WithAlpha(1), graphic.Color.WithAlpha(1)));
                    backgrounds += face.R < 1 ? 1 : 0;
                }
            }
        });

        // The checks above sit behind conditions, so these two counts make sure they ran often
        // enough and that someone was seen darkened in the background.
        Assert.True(looks > 10);
        Assert.True(backgrounds > 0);
    }

    [Fact]
    public void AfterARestartTheTitleComesFirstAndNoNarrativePlaysAgain()
    {
        host.PlayOpening();
        // The first host is disposed before the second opens, and the field is set anew so that
        // Dispose ends the one still running.
        host.Dispose();
        host = Open();
        host.StepUntil(() => Machine.IsCurrentState(SPLASH), maxFrames: 300);
        host.StepSeconds(1);
        host.TapOn("title.play");
        host.StepUntil(() => Machine.IsCurrentState(MAINMENU), maxFrames: 300);
        // Waits three times the delay between menu states, so a narrative that wrongly followed
        // the menu would have time to show up in seen.
        host.StepSeconds(MenuStatesHandler.NextStateDelay * 3);

        Assert.Equal(["SPLASH", "MAINMENU"], seen);
        Assert.Equal(Story.PlayerName, Decoration.playerName);
    }

    [Fact]
    public void AFinishedRoomPlaysItsFinishThenTheRoomsThenTheEpisodeAndTheNextRoomsIntroduction()
    {
        host.PlayOpening();
        var tasks = Decoration.CurrentRoomData.tasksData.Length;
        for (var done = 0; done < tasks; done++)
        {
            host.DoNextTask();
            // After each task but the last, the story is played through again to get back to the
            // menu. After the last one the room's reward comes instead, which the steps below wait
            // for.
            if (done < tasks - 1)
            {
                host.PlayOpening();
            }
        }

        seen.Clear();
        host.StepUntil(() => Machine.IsCurrentState(ROOMREWARDSTATE), maxFrames: 900);
        host.StepSeconds(1);
        host.TapOn("reward.tap");
        host.StepUntil(() => Machine.IsCurrentState(ROOMCOMPLETIONSTATE));
        var completion = Scenes.Find<RoomCompletionState>()!;
        host.StepUntil(() => completion.finishRoom!.SceneObject.ActiveInHierarchy, maxFrames: 600);
        host.TapOn("completion.finish");
        host.PlayOpening();

        // Drops whatever was noted before the finish narrative, such as the reward and completion
        // screens, and compares the next seven steps only.
        var afterFinish = seen.SkipWhile(step => step != "story EpisodeFinish").ToList();
        Assert.Equal(["story EpisodeFinish", "end EpisodeFinish", "ROOMSELECTION", "EPISODETRANSITION", "NARRATIVE", "story EpisodeIntro", "end EpisodeIntro"], afterFinish.Take(7));
        Assert.Equal(1, SeasonsHandler.CurrentRoomIndex);
        Assert.True(Decoration.seasonsData[0].roomsData[0].isFinishNarrativeShown);
        Assert.True(Decoration.CurrentRoomData.isIntroFinished);
    }

    /// <summary>
    /// The hooks are set before the home is loaded, so nothing is missed from the first frame on.
    /// The state hook waits for the machine's init event, because the instance it subscribes to
    /// comes with the scene. Clearing seen makes the list begin with this launch.
    /// </summary>
    private GameHost Open()
    {
        var opened = new GameHost(options => options with { PrefsStorage = storage }, withStory: true);
        seen.Clear();
        StateMachineHandler.StateMachineInitEvent += () => StateMachineHandler.Instance.OnStateChangeFinished += (_, current) => Note(current.ToString());
        Controller.OnNarrativeActivatedEvent += type => Note("story " + type);
        Controller.OnNarrativeDeactivatedEvent += type => Note("end " + type);
        Scenes.Load(GameScenes.Home);
        opened.Step();
        return opened;
    }

    /// <summary>
    /// Folds only repeats in a row: NARRATIVE noted twice running is kept once, while
    /// EPISODETRANSITION appears again when other steps lie between.
    /// </summary>
    private void Note(string step)
    {
        if (seen.Count == 0 || seen[^1] != step)
        {
            seen.Add(step);
        }
    }
}
