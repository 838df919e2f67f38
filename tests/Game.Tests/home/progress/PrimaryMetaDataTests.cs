/*
 * Checks the arithmetic and the limits of the saved room progress: tasks left, the active room,
 * task tags and what finishing a task changes. Tests of pure queries use a fresh Record, while
 * those that finish tasks or seasons work on Decoration, the data that Boot sets up. Season, room
 * and task indices count from zero, and only the tags count from one.
 */
namespace Game.Tests;

public class PrimaryMetaDataTests : ProgressTestBase
{
    public PrimaryMetaDataTests() => Boot();

    /// <summary>Two seasons of 4 rooms, 8 tasks each.</summary>
    private static PrimaryMetaData Record(int season, int room, int done)
    {
        var record = new PrimaryMetaData(2, [4, 4], [[8, 8, 8, 8], [8, 8, 8, 8]]) { currentSeasonIndex = season };
        // Season 2 is one past the end and has no entry in seasonsData, so room and done are
        // ignored for it.
        if (season < 2)
        {
            record.seasonsData[season].currentRoomIndex = room;
            record.seasonsData[season].roomsData[room].currentTaskIndex = done;
        }

        return record;
    }

    /// <summary>
    /// Season 0, room 3 with 5 done leaves 3 tasks there and 32 in season 1, so 35 still passes and
    /// 36 does not: an equal number counts as enough. Past the last season the answer is false even
    /// for 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(0, 3, 8, 0, true)]
    [InlineData(0, 3, 5, 3, true)]
    [InlineData(0, 3, 5, 4, true)]
    [InlineData(0, 3, 5, 3 + 32, true)]
    [InlineData(0, 3, 5, 3 + 32 + 1, false)]
    [InlineData(1, 3, 7, 1, true)]
    [InlineData(1, 3, 8, 1, false)]
    [InlineData(2, 0, 0, 0, false)]
    public void RemainingTasksAreCountedFromTheCurrentRoomOn(int season, int room, int done, int input, bool expected) =>
        Assert.Equal(expected, Record(season, room, done).AreRemainingTasksGreaterThan(input));

    [Theory]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(0, 2, 0, 0, false)]
    [InlineData(1, 0, 1, 1, false)]
    [InlineData(1, 2, 1, 2, true)]
    public void TheShownRoomIsTheActiveOneOnlyWhenSeasonAndRoomAgree(int shownSeason, int shownRoom, int activeSeason, int activeRoom, bool expected)
    {
        var record = Record(0, 0, 0);
        record.currentSeasonIndex = shownSeason;
        record.seasonsData[shownSeason].currentRoomIndex = shownRoom;
        // Both unlocked values serve as indices and not as counts: 1 and 2 point to
        // seasonsData[1].roomsData[2].
        record.numberofSeasonsUnlocked = activeSeason;
        record.seasonsData[activeSeason].numberOfUnlockedRooms = activeRoom;

        Assert.Equal(expected, record.IsCurrentActiveRoom);
        Assert.Same(record.seasonsData[activeSeason].roomsData[activeRoom], record.CurrentActiveTaskRoomData);
    }

    [Fact]
    public void TheTaskTagNamesSeasonRoomAndTaskFromOne()
    {
        var record = Record(0, 1, 0);
        record.CurrentRoomData.currentTasksIds = [4];

        Assert.Equal("s(1)_e(2)_t(5)", record.CurrentTaskString(0));
        Assert.Equal(4, record.CurrentTaskId);
        // The list holds one id, and a position past its end comes back as it was given, here 2.
        Assert.Equal(2, record.CurrentTaskIdAt(2));
    }

    [Fact]
    public void TheTaskTagOfARoomWithoutTasksOrPastTheLastSeasonNamesTheFirst()
    {
        var record = Record(0, 1, 0);
        record.seasonsData[0].roomsData[1] = new RoomData(0);
        Assert.Equal("s(1)_e(2)_t(1)", record.CurrentTaskString(0));

        // Past the last season the tag still shows the season's number, 3, while room and task
        // fall back to 1.
        record.currentSeasonIndex = 2;
        Assert.Equal("s(3)_e(1)_t(1)", record.CurrentTaskString(0));
    }

    [Fact]
    public void FinishingARoomsLastTaskLeavesNoCurrentTask()
    {
        Decoration.CurrentSeasonData.roomsData[0] = new RoomData(2);
        // Finishes the first of the two tasks, so the call under test meets the last one.
        GameProgressHandler.IncrementCurrentTask();
        Decoration.currentTaskAt = 0;

        Assert.True(Decoration.IncrementCurrentTask());

        var room = Decoration.CurrentRoomData;
        Assert.True(room.allTaskCompleted);
        Assert.Empty(room.currentTasksIds);
        // With no current task both ids are -1, yet the tag names task 2, the room's last.
        Assert.Equal((-1, -1), (Decoration.CurrentTaskId, Decoration.CurrentTaskIdAt(0)));
        Assert.Equal("s(1)_e(1)_t(2)", Decoration.CurrentTaskString(0));
    }

    [Fact]
    public void ATaskFinishedFromTheSecondRowIsTrailedWithItsRow()
    {
        Decoration.CurrentSeasonData.currentRoomIndex = 2;
        Decoration.CurrentRoomData.currentTasksIds = [0, 3];
        Decoration.currentTaskAt = 1;

        Decoration.IncrementCurrentTask();

        // The trail holds the row, then season, room and task: row 1 held task 3 of season 0, room
        // 2. Only that row's id leaves the list.
        Assert.Equal(["1$0_2_3"], Decoration.previousTasks);
        Assert.Equal([0], Decoration.CurrentRoomData.currentTasksIds);
    }

    [Fact]
    public void ASeasonPastTheLastIsPutBackAndFinishesNothing()
    {
        // Season 5 does not exist; the call sets it back to 1, the last index, and returns false
        // without leaving a trail.
        Decoration.currentSeasonIndex = 5;

        Assert.False(Decoration.IncrementCurrentTask());
        Assert.Equal(1, Decoration.currentSeasonIndex);
        Assert.Empty(Decoration.previousTasks);
    }

    [Fact]
    public void TheLastSeasonIsAsFarAsSeasonsGo()
    {
        Decoration.currentSeasonIndex = 1;

        Decoration.IncrementSeason();

        Assert.Equal((1, 1), (Decoration.currentSeasonIndex, Decoration.numberofSeasonsUnlocked));
    }
}
