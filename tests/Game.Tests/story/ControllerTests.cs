/*
 * Replaces the controller's story with a fixture of a few nodes and checks which narrative it
 * picks and which node each click leads to. The constructor builds the scene, swaps the data and
 * subscribes to the controller's events, which write to one list, heard, in the order they fire.
 * Tests set the launch status and the room's flags first, then call Check to start whatever is
 * due, then Tap or Skip to walk. The texts g, r, f, t and n tell which list of the fixture a line
 * came from.
 */
using NarrativeTool;

namespace Game.Tests;

/// <summary>The controller over a small story, on a screen machine with nothing but the narrative panel: what it loads and how it walks.</summary>
public sealed class ControllerTests : IDisposable
{
    private readonly GameHost host = new(options => options.WithBareScenes(), withStory: true);
    private readonly List<string> heard = [];
    private readonly Controller controller;

    public ControllerTests()
    {
        host.OpenScene(() =>
        {
            PersistentServices.AddController();
            var machine = Ui.Canvas("Screens").StateMachine();
            machine.Screen<NarrativeState>(EState.NARRATIVE);
            machine.Screen<MenuState>(EState.MAINMENU);
            new SceneObject("Narrative").AddComponent<Controller>();
        });
        controller = Scenes.Find<Controller>()!;
        // The data is replaced before any check has run, so the expected lines depend on the
        // fixture alone.
        controller.ReadDataHandler.narrativeData = Fixture();
        Controller.OnNarrativeActivatedEvent += type => heard.Add("start " + type);
        Controller.OnNodeActivatedEvent += layout => heard.Add(layout.layoutDetails.dialogue);
        Controller.OnNumberOfTasksUpdatedEvent += total => heard.Add("tasks " + total);
        Controller.OnNarrativeDeactivatedEvent += type => heard.Add("end " + type);
        Controller.OnNarrativeNotFoundEvent += () => heard.Add("none");
    }

    private static RoomData Room => GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheGameIntroGoesOnIntoTheRoomIntroAndEndsAsTheRoomIntro()
    {
        GlobalConstants.LaunchStatus = ELaunchStatus.GameLaunched;
        Check();
        // Three taps lead from g1 to g2, from g2 to r1, and from r1 to the end. The room intro
        // raises no start of its own, so the one narrative starts as GameIntro and ends as
        // EpisodeIntro.
        Tap(3);
        Assert.Equal(["start GameIntro", "g1", "g2", "r1", "end EpisodeIntro"], heard);
        Assert.Equal(ELaunchStatus.GameIntroShown, GlobalConstants.LaunchStatus);
    }

    /// <summary>
    /// An unfinished room gives its task's first line, a finished one its closing line f1, and one
    /// whose closing has been shown gives nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "t0a")]
    [InlineData(true, true, false, "f1")]
    [InlineData(true, true, true, "none")]
    public void TheDueNarrativeFollowsTheRoomsProgress(bool introFinished, bool allTasksDone, bool finishShown, string first)
    {
        GlobalConstants.LaunchStatus = ELaunchStatus.LaunchedInRoomScene;
        (Room.isIntroFinished, Room.allTaskCompleted, Room.isFinishNarrativeShown) = (introFinished, allTasksDone, finishShown);
        Check();
        // Start and task lines are passed over, so the first dialogue or none is left. If neither
        // was heard, Find returns null and the comparison fails.
        Assert.Equal(first, heard.Find(line => !line.StartsWith("start", StringComparison.Ordinal) && !line.StartsWith("tasks", StringComparison.Ordinal)));
    }

    [Fact]
    public void ATapGoesOnInTheListIntoAnotherTasksListAndCountsTheTasksNodesAdd()
    {
        StartTaskNarrative();
        Tap(4);
        // t0b names list 3 as its next, so the walk jumps from task 0 to task 3. The total is 2
        // from t0a, then goes up by one before each of t3a and t3b, the two nodes marked as
        // choices.
        Assert.Equal(["start Task", "tasks 2", "t0a", "t0b", "tasks 3", "t3a", "tasks 4", "t3b", "end Task"], heard);
        Assert.Equal(-1, controller.currentNodeIndex);
    }

    [Fact]
    public void ASkipGoesToTheNextChoiceThatLeadsOnAndAddsNothingOnTheWay()
    {
        StartTaskNarrative();
        controller.OnClick(ButtonType.Skip);
        // The skip passes over t0b, which is no choice, and stops at t3a. From there the only
        // choice left is t3b, whose next is empty, so the second skip ends the narrative without
        // showing it.
        Assert.Equal(["start Task", "tasks 2", "t0a", "tasks 3", "t3a"], heard);
        controller.OnClick(ButtonType.Skip);
        Assert.Equal("end Task", heard[^1]);
    }

    [Fact]
    public void ACheckWhileANarrativeRunsLeavesItWhereItIs()
    {
        StartTaskNarrative();
        Tap(1);
        controller.CheckNarrative();
        host.StepSeconds(1);
        Assert.Equal(["start Task", "tasks 2", "t0a", "t0b"], heard);
    }

    [Fact]
    public void ATutorialNarrationIsTheNodesOfItsNumberAndAMissingOneIsNotFound()
    {
        var story = controller.ReadDataHandler;
        // Nodes are picked by their list number and not by position: n2a stands between n1a and
        // n1b and is left out. A number nobody uses gives an empty list, while a kind with no data
        // gives null.
        Assert.Equal(["n1a", "n1b"], story.GetNodeData(DialogueType.FTUE, 0, 0, 1)!.Select(node => node.dialogue));
        Assert.Empty(story.GetNodeData(DialogueType.FTUE, 0, 0, 4)!);
        Assert.Null(story.GetNodeData(DialogueType.EventSuccess, 0, 0, 0));
    }

    [Fact]
    public void AnEventNarrativeStartsAtItsFirstNodeAfterAnotherHasEnded()
    {
        StartTaskNarrative();
        Tap(4);
        // Clearing leaves only the event's lines, so the first two entries are its start and its
        // first dialogue.
        heard.Clear();
        controller.CheckEventNarrative(ChallengeEvents.ChallengeEventType.CompleteTask, DialogueType.EventInro);
        host.StepSeconds(1);
        Assert.Equal("start Event", heard[0]);
        Assert.StartsWith("story.eventtask.intro", heard[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// The next list decides where a tap leads: the node's own list means the following node there,
    /// another number means that task's list, and an empty one means the list ends here.
    /// </summary>
    private static NodeData Node(string list, string line, string next, bool adds = false, int tasks = 0, bool choice = false) => new()
    {
        nodeID = new IdDetails { taskId = list },
        dialogue = line,
        nextNode = new IdDetails { taskId = next },
        calloutType = CalloutType.Normal,
        characters = [new CharacterData { name = CharacterNamesEnum.Lumi }, new CharacterData()],
        speaking = CharacterNamesEnum.Lumi,
        canAddTask = adds,
        NumberOfTasks = tasks,
        isChoice = choice,
    };

    private static NarrativeData Fixture()
    {
        var room = new RoomNarrativeData
        {
            roomIntroNodes = [Node("r", "r1", "")],
            roomFinishNodes = [Node("f", "f1", "")],
        };
        // The index in this array is the number that nodes name as their next list, so slots 0 and
        // 3 are filled and the others stay unused.
        room.taskIntroNodes = [.. Enumerable.Range(0, 6).Select(_ => new TaskNarrativeData())];
        room.taskIntroNodes[0].nodes = [Node("0", "t0a", "0", adds: true, tasks: 2), Node("0", "t0b", "3")];
        room.taskIntroNodes[3].nodes = [Node("3", "t3a", "3", choice: true), Node("3", "t3b", "")];
        room.taskIntroNodes[3].nodes[1].isChoice = true;
        return new NarrativeData
        {
            gameIntroNodes = [Node("g", "g1", "g"), Node("g", "g2", "")],
            seasons = [new SeasonNarrativeData { rooms = [room, room, room, room] }],
            secondaryMeta = [Node("1", "n1a", "1"), Node("2", "n2a", ""), Node("1", "n1b", "")],
        };
    }

    private void StartTaskNarrative()
    {
        GlobalConstants.LaunchStatus = ELaunchStatus.LaunchedInRoomScene;
        Room.isIntroFinished = true;
        Check();
    }

    private void Check()
    {
        controller.CheckNarrative();
        host.StepSeconds(1);
    }

    /// <summary>
    /// No frame is stepped between the clicks, so each click has to move the story on before it
    /// returns.
    /// </summary>
    private void Tap(int times)
    {
        for (var i = 0; i < times; i++)
        {
            controller.OnClick(ButtonType.Tap);
        }
    }
}
