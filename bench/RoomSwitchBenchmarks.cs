using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>Moving on from a finished room: the record moves to the next room and saves, the room is shown, and a frame is drawn.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class RoomSwitchBenchmarks
{
    private GameHost host = null!;

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost { DrawsFrames = true };
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The kitchen done and its story told, as the home finds it when it sets its room up.</summary>
    [IterationSetup(Target = nameof(NextRoom))]
    public void FinishTheKitchen()
    {
        var season = Decoration.seasonsData[0];
        season.currentRoomIndex = season.numberOfUnlockedRooms = 0;
        season.seasonCompleted = false;
        var kitchen = season.roomsData[0];
        for (var id = 0; id < kitchen.tasksData.Length; id++)
        {
            kitchen.tasksData[id] = new TaskData { purchasedIndices = [1], selectedIndex = id == 0 ? 0 : 1 };
        }

        (kitchen.currentTaskIndex, kitchen.allTaskCompleted, kitchen.isFinishNarrativeShown, kitchen.currentTasksIds) = (kitchen.tasksData.Length, true, true, []);
        season.roomsData[1] = new RoomData(kitchen.tasksData.Length);
        SeasonsHandler.Instance.ActivateSeasonAndRoom(0, 0);
        host.Step();
    }

    [Benchmark]
    public void NextRoom()
    {
        SeasonsHandler.Instance.SetNewRoom();
        host.Step();
    }

    /// <summary>What a room that arrives in a package costs to build, from its description, before it is shown.</summary>
    [Benchmark]
    public void BuildARoom()
    {
        var season = SeasonsHandler.Instance.seasons[1].Transform;
        var room = RoomBuilder.Build(RoomStage.Description("bedroom")!, name => Resources.LoadSprite("Art/Rooms/bedroom/" + Path.GetFileNameWithoutExtension(name)), season);
        room.Activate(1);
        host.Step();
        SceneObject.Destroy(room.SceneObject);
    }
}
