/*
 * Checks calculations of the home screens by calling their static methods directly with plain
 * values, so no host, scene or frame is involved. Each table holds ordinary values next to the
 * limits where a rule changes.
 */
namespace Game.Tests;

/// <summary>The home flow's rules that are plain values: bar fills, flip values, the season scroll, the next room, the banner's text.</summary>
public sealed class HomeFlowRulesTests
{
    /// <summary>
    /// Three of six tasks give 0.5. A total of 0 gives an empty bar instead of a division by zero,
    /// and 7 of 6 stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 0f)]
    [InlineData(3, 6, 0.5f)]
    [InlineData(6, 6, 1f)]
    [InlineData(2, 0, 0f)]
    [InlineData(7, 6, 1f)]
    public void TheBarFillsByFinishedTasksAndARoomWithNoTasksKnownIsEmpty(int done, int total, float fill) =>
        Assert.Equal(fill, CheckListState.Fill(done, total));

    /// <summary>
    /// The value runs from 0 to 1 across the range, so 0.5 lands at 0 between -2.8 and 2.8. Values
    /// outside are held at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -2.8f)]
    [InlineData(0f, -2.8f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1.3f, 2.8f)]
    public void TheDividerStaysWithinTheRoom(float value, float x) =>
        Assert.Equal(x, RoomCompletionState.DividerX(new Vector2(-2.8f, 2.8f), value), 4);

    /// <summary>
    /// Halfway from 100 to 101 is 100.5, shown as 100, and halfway to 103 is 101.5, shown as 102:
    /// halves go to the even number. A value of 2 stops at the new number.
    /// </summary>
    [Theory]
    [InlineData(100, 300, 0.5f, 200)]
    [InlineData(100, 101, 0.5f, 100)]
    [InlineData(100, 103, 0.5f, 102)]
    [InlineData(100, 100, 0.7f, 100)]
    [InlineData(100, 300, 2f, 300)]
    public void TheValueBetweenRoundsHalvesToEven(int old, int next, float value, int shown) =>
        Assert.Equal(shown, RoomCompletionState.Between(old, next, value));

    /// <summary>
    /// Two seasons of four rooms make 8, which is 3 beyond five, so one step is 1 / 3. With five
    /// rooms or fewer there is nothing to scroll, and the step and both positions are 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4 }, 1 / 3f, 2 / 3f, 1f)]
    [InlineData(new[] { 3, 2 }, 0f, 0f, 0f)]
    [InlineData(new[] { 2, 2 }, 0f, 0f, 0f)]
    public void TheSeasonScrollHasOneStepPerRoomBeyondFive(int[] rooms, float step, float first, float second)
    {
        var (scrollValue, optionList) = EpisodeScrollHandler.ScrollPositions(rooms);
        Assert.Equal((step, first, second), (scrollValue, optionList[0], optionList[1]));
    }

    /// <summary>
    /// Each list entry is the right end of a season: 0.6666 is still within 2 / 3, while 0.7 is
    /// past it and belongs to the second. A position beyond the last end, such as 1.5, stays with
    /// the last season.
    /// </summary>
    [Theory]
    [InlineData(0.6167f, 0)]
    [InlineData(0.6666f, 0)]
    [InlineData(0.7f, 1)]
    [InlineData(0.95f, 1)]
    [InlineData(1.5f, 1)]
    [InlineData(0f, 0)]
    public void TheMarkerShowsTheSeasonInView(float position, int season) =>
        Assert.Equal(season, EpisodeScrollHandler.SeasonAt([2 / 3f, 1f], position));

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.65f, 0)]
    [InlineData(0.71f, 1)]
    [InlineData(1f, 1)]
    public void WithTheScenesSeasonStartsEachTabMarksItsOwnSeason(float position, int season)
    {
        // Two seasons of four cards: the second tab goes to 0.71, where its first card is.
        float[] firsts = [0, 0.71f];

        // RightEnds turns the seasons' starts into the ends that SeasonAt expects. A position
        // exactly on a start, 0.71, counts for the season that begins there.
        Assert.Equal(season, EpisodeScrollHandler.SeasonAt(EpisodeScrollHandler.RightEnds(firsts), position));
    }

    [Fact]
    public void WithFiveRoomsOrFewerOnlyTheStartMarksTheFirstSeason()
    {
        var (_, optionList) = EpisodeScrollHandler.ScrollPositions([3, 2]);
        // Both ends are 0 here, so 0 matches the first season and anything above it passes both
        // and falls to the last.
        Assert.Equal((0, 1), (EpisodeScrollHandler.SeasonAt(optionList, 0), EpisodeScrollHandler.SeasonAt(optionList, 0.01f)));
    }

    /// <summary>
    /// Rooms count from 0, so room 3 is the last of four and leads to room 0 of the next season.
    /// After the last season the answer is season 2, an index with no data behind it, which callers
    /// have to expect.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 3, 1, 0)]
    [InlineData(1, 2, 1, 3)]
    [InlineData(1, 3, 2, 0)]
    public void AfterAFinishedRoomComesTheNextOrTheNextSeasonsFirst(int season, int room, int nextSeason, int nextRoom)
    {
        var decoration = new PrimaryMetaData(2, [4, 4]) { numberofSeasonsUnlocked = season, currentSeasonIndex = season };
        decoration.seasonsData[season].numberOfUnlockedRooms = room;
        Assert.Equal((nextSeason, nextRoom), RoomSelectState.NextRoom(decoration));
    }

    /// <summary>
    /// The season is compared before the room: room 3 of season 0 is finished once season 1 is
    /// current, although its room number is higher than the current 0. The current room itself is
    /// open but not finished.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, false, true)]
    [InlineData(0, 1, 0, 2, true, true)]
    [InlineData(0, 3, 1, 0, true, true)]
    [InlineData(1, 1, 1, 0, false, false)]
    [InlineData(1, 0, 2, 0, true, true)]
    public void ARoomIsFinishedBeforeTheCurrentAndOpenUpToIt(int season, int room, int seasonsUnlocked, int roomsUnlocked, bool finished, bool open) =>
        Assert.Equal((finished, open), (RoomSelectUI.IsFinished(season, room, seasonsUnlocked, roomsUnlocked), RoomSelectUI.IsOpen(season, room, seasonsUnlocked, roomsUnlocked)));

    /// <summary>
    /// None and one share the same text, whose leading space is part of what is expected. The
    /// number appears for larger counts.
    /// </summary>
    [Theory]
    [InlineData(0, " New task has been added")]
    [InlineData(1, " New task has been added")]
    [InlineData(3, "3 new tasks have been added")]
    public void TheBannerCountsTheTasksAdded(int added, string text) => Assert.Equal(text, TaskNotification.TextFor(added));

    /// <summary>
    /// The size is the smaller of the area's height and its width divided by the screen's shape. At
    /// 16:9 that is 8 / 1.778 = 4.5, at 2:1 it is 4, and on a tall screen the height of 5.4 is the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(16, 9, 4.5f)]
    [InlineData(9, 16, 5.4f)]
    [InlineData(2, 1, 4f)]
    public void TheEpisodeViewIsTheLargestOfTheScreensShapeInsideTheArea(float width, float height, float size) =>
        Assert.Equal(size, EpisodeTransitionState.FitSize(8, 5.4f, width / height), 3);
}
