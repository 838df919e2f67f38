/*
 * Checks how the decoration advances through tasks, rooms and seasons, and that the state survives
 * a reboot. The constructor boots a new game at season 0, room 0, and Room reads the current room
 * anew on each use, which matters because both GoTo and Boot can change it. Several tests first
 * put a room of known size into the season so that the expected task ids are fixed. Finishing
 * tasks, setting some aside and the narrative delegates all work on the room's order and its list
 * of offered tasks.
 */
using NarrativeTool;

namespace Game.Tests;

public class DecorationProgressTests : ProgressTestBase
{
    public DecorationProgressTests() => Boot();

    private static RoomData Room => Decoration.CurrentRoomData;

    [Fact]
    public void GoingToARoomFinishesAndCreditsAllBeforeIt()
    {
        GameProgressHandler.GoTo(1, 2);
        Boot();

        var rooms = Decoration.seasonsData.SelectMany(season => season.roomsData).ToList();
        // Going to season 1, room 2 passes the four rooms of season 0 and two of season 1, so six
        // are finished and two are not.
        Assert.Equal([true, true, true, true, true, true, false, false], rooms.Select(room => room.allTaskCompleted));
        Assert.All(rooms.Take(6).SelectMany(room => room.tasksData), task => Assert.Equal([0], task.purchasedIndices));
        // numberOfUnlockedRooms is the index of the furthest open room and not a count: a finished
        // season of four rooms has 3.
        Assert.Equal([(true, 3), (false, 2)], Decoration.seasonsData.Select(season => (season.seasonCompleted, season.numberOfUnlockedRooms)));
        Assert.Equal((1, 2), (Decoration.currentSeasonIndex, Decoration.CurrentRoomIndex));
        // Starts from the new game's 1250 and adds the start value of each passed room. With four
        // rooms a season, i = 5 gives season 1, room 1.
        Assert.Equal(1250 + Enumerable.Range(0, 6).Sum(i => RoomReadDataHandler.StartFlipValue(i / 4, i % 4)), Progress.gameData.playerFlipValue);
    }

    [Fact]
    public void MarkingAnotherRoomsTasksLeavesTheCurrentTaskAlone()
    {
        GameProgressHandler.UpdateAllTaskData(1, 1);

        Assert.Equal(-1, Room.CurrentTaskData.selectedIndex);
    }

    /// <summary>
    /// A season has four rooms, so index 3 is the last and index 2 must leave the season open.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void OnlyTheLastRoomCompletesItsSeason(int roomIndex, bool isCompleted)
    {
        GameProgressHandler.GoTo(0, roomIndex);
        GameProgressHandler.OnRoomFinished();
        Boot();

        Assert.Equal(isCompleted, Decoration.CurrentSeasonData.seasonCompleted);
    }

    [Fact]
    public void FinishingTasksOffersTheNextUntilTheRoomIsDone()
    {
        Decoration.CurrentSeasonData.roomsData[0] = new RoomData(3);
        List<string> heard = [];
        GameProgressHandler.OnTaskAddedEvent += () => heard.Add($"added {Room.currentTasksIds[^1]}");
        GameProgressHandler.OnCurrentTaskFinishedEvent += () => heard.Add("finished");
        for (var i = 0; i < 3; i++)
        {
            GameProgressHandler.IncrementCurrentTask();
        }

        Boot();
        // The next task is announced before the finish of the current one. The third call finishes
        // the room and raises neither event.
        Assert.Equal(["added 1", "finished", "added 2", "finished"], heard);
        Assert.Equal(["0$0_0_0", "0$0_0_1", "0$0_0_2"], Decoration.previousTasks);
        Assert.True(Room.allTaskCompleted);
    }

    [Fact]
    public void TasksSetAsideAreOfferedTogetherAndMayBeFinishedInAnyOrder()
    {
        Decoration.CurrentSeasonData.roomsData[0] = new RoomData(RoomReadDataHandler.TaskCount(0, 0));
        Room.AddToRemainingTasks(4);
        Room.AddToRemainingTasks(2);
        GameProgressHandler.SaveData();
        Boot();
        var (added, finished) = (0, 0);
        GameProgressHandler.OnTaskAddedEvent += () => added++;
        GameProgressHandler.OnCurrentTaskFinishedEvent += () => finished++;

        // Finishing task 0 moves the tasks set aside into the offer, in the order they were added,
        // and clears the list they waited in.
        GameProgressHandler.IncrementCurrentTask();
        Assert.Equal([4, 2], Room.currentTasksIds);
        Assert.Null(Room.remainingTasksIds);

        // Position 1 in the offer [4, 2] is task 2. It leaves the list, and its log entry
        // "1$0_0_2" begins with the position and ends with the task.
        Decoration.currentTaskAt = 1;
        GameProgressHandler.IncrementCurrentTask();
        Assert.Equal([4], Room.currentTasksIds);
        Assert.Equal((2, 2, false, "1$0_0_2"), (added, finished, Decoration.isAnyNewTaskAdded, Decoration.previousTasks[^1]));
    }

    [Fact]
    public void ARoomWithoutASequenceStartsOver()
    {
        var room = new RoomData(3) { tasksSequence = "", currentTasksIds = [2] };
        room.tasksData[2].selectedIndex = 1;

        // Reading TasksOrder is what starts the room over when the sequence is empty. It must come
        // before the next assertion, which sees the offer back at task 0 and the chosen variant
        // cleared.
        Assert.Equal([0, 1, 2], room.TasksOrder);
        Assert.Equal((0, -1), (room.currentTasksIds.Single(), room.tasksData[2].selectedIndex));
    }

    [Fact]
    public void ANarrativeReordersAndOffersTasks()
    {
        Decoration.CurrentSeasonData.roomsData[0] = new RoomData(RoomReadDataHandler.TaskCount(0, 0));
        GameProgressHandler.IncrementCurrentTask();

        // The delegates are invoked in the order of a narrative: activation, choice, number of
        // tasks, end. Task 0 is already finished, so the chosen task 4 moves right behind it, and
        // a number of 3 offers 4, 1 and 2.
        Controller.OnNarrativeActivatedEvent!(NarrativeType.Task);
        ChoicesHandler.OnChoiceSelectedEvent!(4);
        Controller.OnNumberOfTasksUpdatedEvent!(3);
        Controller.OnNarrativeDeactivatedEvent!(NarrativeType.Task);
        Boot();

        Assert.Equal("0,4,1,2,3,5", Room.tasksSequence);
        Assert.Equal([4, 1, 2], Room.currentTasksIds);
        // The flags are listed by task id, not by position in the order, so the offered tasks 4, 1
        // and 2 show at indexes 1, 2 and 4.
        Assert.Equal([false, true, true, false, true, false], Room.tasksData.Select(task => task.isNarrativeShown));
    }
}
