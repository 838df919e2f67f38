/*
 * Checks ProgressBounds.Fit, which brings loaded values back within the lists they point into and
 * adds a line to corrections for what it changed. The decoration tests start from two seasons of
 * two rooms with three tasks and four variants per task, spoil one aspect and compare a short text
 * read back. A further test makes sure that sound progress is neither changed nor reported. The
 * wallet overload is checked for balances and slot lists.
 */
namespace Game.Tests;

public class ProgressBoundsTests
{
    /// <summary>
    /// A row holds its name, the damage, a reader and the expected text. Task index 7 becomes 3,
    /// the number of tasks, which also marks the room as completed. The order "2,x,9,2" keeps one 2
    /// and gets the missing 0 and 1 appended. With one task done in the order "2,0,1", the empty
    /// offer becomes task 0.
    /// </summary>
    public static TheoryData<string, Action<PrimaryMetaData>, Func<PrimaryMetaData, string>, string> Damages => new()
    {
        { "seasons past the list", d => (d.currentSeasonIndex, d.numberofSeasonsUnlocked) = (5, -1), d => $"{d.currentSeasonIndex} {d.numberofSeasonsUnlocked}", "1 0" },
        { "rooms past the list", d => (d.seasonsData[0].currentRoomIndex, d.seasonsData[0].numberOfUnlockedRooms) = (4, 9), d => $"{d.CurrentRoomIndex} {d.seasonsData[0].numberOfUnlockedRooms}", "1 1" },
        { "a task index past the list", d => Room(d).currentTaskIndex = 7, d => $"{Room(d).currentTaskIndex} {Room(d).allTaskCompleted}", "3 True" },
        { "offered and set-aside ids past the list", d => (Room(d).currentTasksIds, Room(d).remainingTasksIds) = ([5, 1], [-1, 2]), d => $"{Ids(Room(d).currentTasksIds)} {Ids(Room(d).remainingTasksIds!)}", "1 2" },
        { "an unfinished room that offers nothing", d => (Room(d).currentTasksIds, Room(d).currentTaskIndex, Room(d).tasksSequence) = ([], 1, "2,0,1"), d => Ids(Room(d).currentTasksIds), "0" },
        { "an order of strangers and repeats", d => Room(d).tasksSequence = "2,x,9,2", d => Room(d).tasksSequence!, "2,0,1" },
        { "an order that is lost", d => Room(d).tasksSequence = null, d => Room(d).tasksSequence!, "0,1,2" },
        { "fewer task slots than tasks, one of them null", d => Room(d).tasksData = [null!, new()], d => $"{Room(d).tasksData.Length} {Room(d).tasksData[0]?.selectedIndex}", "3 -1" },
        { "variants past the task's", d => (Task(d).selectedIndex, Task(d).purchasedIndices) = (7, [-1, 2, 4]), d => $"{Task(d).selectedIndex} {Ids(Task(d).purchasedIndices)}", "3 2" },
        { "a pick past the tasks on offer", d => d.currentTaskAt = 4, d => $"{d.currentTaskAt}", "0" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ValuesPastTheirListsAreBroughtBackAndSaidWhy(string name, Action<PrimaryMetaData> damage, Func<PrimaryMetaData, string> read, string expected)
    {
        var decoration = NewDecoration();
        damage(decoration);
        List<string> corrections = [];
        // Fit works on the decoration in place, which is why the reader is applied to the same
        // object afterwards.
        ProgressBounds.Fit(decoration, 2, FourVariants, corrections);

        Assert.True(expected == read(decoration), $"{name}: {read(decoration)}");
        Assert.NotEmpty(corrections);
    }

    [Fact]
    public void SoundProgressIsLeftAsItIs()
    {
        // The season and room are changed first because Room follows them, so the next lines work
        // on season 1, room 1. Task index 3 with an empty offer is sound there, as all three tasks
        // are done.
        var decoration = NewDecoration();
        (decoration.currentSeasonIndex, decoration.seasonsData[1].currentRoomIndex) = (1, 1);
        (Room(decoration).currentTaskIndex, Room(decoration).currentTasksIds, Room(decoration).tasksSequence) = (3, [], "2,0,1");
        Room(decoration).allTaskCompleted = true;
        var before = Json.ToJson(decoration);
        List<string> corrections = [];
        ProgressBounds.Fit(decoration, 2, FourVariants, corrections);

        Assert.Equal(before, Json.ToJson(decoration));
        Assert.Empty(corrections);
    }

    [Fact]
    public void AWalletThatWrappedOrLostItsSlotsIsBroughtBack()
    {
        using var host = new HeadlessHost();
        // The coins are what 500 plus the largest int gives after wrapping round. Such a negative
        // balance becomes 0, while too large a balance is cut to LargestBalance.
        var wallet = new GameData { coins = -2_147_483_149, stars = int.MaxValue, boostersData = [], powerupsData = [new(), null!] };
        wallet.powerupsData[0].powerupsCount = -5;
        List<string> corrections = [];
        ProgressBounds.Fit(wallet, corrections);

        Assert.Equal((0, CurrencyHandler.LargestBalance), (wallet.coins, wallet.stars));
        Assert.Equal([3, 3, 3], wallet.boostersData.Select(slot => slot.boostersCount));
        // The slot at -5 is raised to 0, whereas the null one and the absent third are replaced by
        // fresh slots holding 3.
        Assert.Equal([0, 3, 3], wallet.powerupsData.Select(slot => slot.powerupsCount));
        Assert.Equal(5, corrections.Count);
    }

    /// <summary>Two seasons of two rooms of three tasks.</summary>
    private static PrimaryMetaData NewDecoration() => new(2, [2, 2], [[3, 3], [3, 3]]);

    /// <summary>
    /// Follows the current season and room, so a damage that moves either also changes which room
    /// is read.
    /// </summary>
    private static RoomData Room(PrimaryMetaData decoration) => decoration.CurrentRoomData;

    private static TaskData Task(PrimaryMetaData decoration) => Room(decoration).tasksData[0];

    /// <summary>
    /// With four variants the highest valid index is 3: a selected 7 becomes 3, and of the
    /// purchased -1, 2 and 4 just the 2 remains.
    /// </summary>
    private static IReadOnlyList<int>? FourVariants(int season, int room) => [4, 4, 4];

    private static string Ids(List<int> ids) => string.Join(',', ids);
}
