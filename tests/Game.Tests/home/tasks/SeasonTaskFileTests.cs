/*
 * Tests how a season's task file is read, checked and looked up by season and room.
 * RoomReadDataHandler parses the text into a season object passed by reference and replaces it
 * only if the whole file passes, so a bad file leaves the earlier tasks in use.
 * RoomReadDataExtensions turns a row's comma-separated texts into the details used in play. The
 * constructor boots the game first, as the tests work on the handler's static instance and the
 * season one data it has loaded.
 */
namespace Game.Tests;

public class SeasonTaskFileTests : ProgressTestBase
{
    public SeasonTaskFileTests() => Boot();

    private static RoomReadDataHandler Reader => RoomReadDataHandler.Instance!;

    private static string BuiltIn => Resources.LoadText("RoomMeta/Primary/SeasonOne/TaskData")!;

    private static TaskReadData Row(string stars, string coins) => new() { Stars = stars, Coins = coins };

    /// <summary>
    /// A price above zero in any place after the first makes the task upgradable, whether in stars
    /// or coins, and one in the fourth coin place makes it premium as well. "9,0,0,0" with
    /// "300,0,0,0" prices only the first variant, so there is no choice.
    /// </summary>
    [Theory]
    [InlineData("1,0,0,0", "0,0,0,0", false, false)]
    [InlineData("1,0,5,0", "0,0,0,0", true, false)]
    [InlineData("0,0,0,0", "0,0,0,200", true, true)]
    [InlineData("0", "0,0,200", true, false)]
    [InlineData("", "", false, false)]
    [InlineData("9,0,0,0", "300,0,0,0", false, false)]
    public void PricesAfterTheFirstVariantMakeAChoiceAndAFourthCoinPriceAPremium(string stars, string coins, bool upgradable, bool premium)
    {
        var details = RoomReadDataExtensions.ToTaskDetails(Row(stars, coins));

        Assert.Equal((upgradable, premium), (details.isUpgradable, details.isPremium));
        // Short and empty lists are filled up to at least four places, so code that reads all four
        // variants stays within the array.
        Assert.True(details.starsToUpgrade.Length >= 4 && details.coinsToUpgrade.Length >= 4);
    }

    [Fact]
    public void ListsAndDefaultsOfARow()
    {
        // The row has no star price, so the default of 1 applies. In the occupied list a negative
        // number means false, while 0 and above mean true: "-1,0,2" gives false, true, true.
        var row = Json.FromJson<TaskReadData>("""{"Tasks":"Hang a shelf","TaskID":2,"isOccupiedAsset":"-1,0,2","CombinedTaskID":"3,4"}""")!;

        Assert.Equal(1, row.StarToCompleteTask);
        Assert.Equal([3, 4], row.CombinedTaskIDProperty);
        // A row that names no combined tasks gives a list with the single entry -1, not an empty
        // list.
        Assert.Equal([-1], new TaskReadData().CombinedTaskIDProperty);
        Assert.Equal([false, true, true], RoomReadDataExtensions.ToTaskDetails(row).isOccupiedAsset);
        Assert.Equal("Hang a shelf", RoomReadDataExtensions.ToTaskDetails(row).taskName);
    }

    [Fact]
    public void RoomsAreLookedUpInPlayOrderAndOnlyWhereTheyExist()
    {
        var season = Reader.seasonOneData!;

        // Season and room count from zero. A season or room that does not exist, including a
        // negative index, gives null and does not throw.
        Assert.Same(season.KitchenRoomTaskData, Reader.GetRoomReadData(0, 0));
        Assert.Same(season.BalconyRoomData, Reader.GetRoomReadData(0, 3));
        Assert.Same(Reader.seasonTwoData!.BathRoomProperties, Reader.GetRoomPropertyData(1, 1));
        Assert.NotNull(Reader.GetRoomReadData(2, 1));
        Assert.Null(Reader.GetRoomReadData(2, 2));
        Assert.Null(Reader.GetRoomReadData(3, 0));
        Assert.Null(Reader.GetRoomReadData(0, -1));
    }

    [Fact]
    public void EveryTaskOfTheHomeIsNamedInEveryLanguage()
    {
        var table = Localization.Table;
        // Goes through all rooms of all seasons and keeps each name once, as rooms may share a
        // task name.
        var names = Enumerable.Range(0, GlobalConstants.SEASONS)
            .SelectMany(season => Enumerable.Range(0, GlobalConstants.ROOMSINSEASONS[season]).SelectMany(room => Reader.GetRoomReadData(season, room)!))
            .Select(row => row.Tasks).Distinct().ToList();

        Assert.NotEmpty(names);
        Assert.All(names, name =>
        {
            // The task's own name is part of its key, and the first language must repeat it
            // exactly. A name changed in the task file alone therefore fails here.
            Assert.Equal(name, table.Find(Localization.TaskKeyPrefix + name, 0));
            Assert.All(table.Languages, (_, index) => Assert.NotNull(table.Find(Localization.TaskKeyPrefix + name, index)));
        });
    }

    [Fact]
    public void ProgressValueIsSummedUpToATask()
    {
        var rows = Reader.GetRoomReadData(0, 1)!;

        // The sum includes the given task, so index 0 gives the first row's value. An index past
        // the end, such as 99, gives the whole room, and a missing room gives 0.
        Assert.Equal(rows[0].FlipValue, Reader.GetNestoravalueTilltaskIndex(0, 1, 0));
        Assert.Equal(rows.Sum(row => row.FlipValue), Reader.GetNestoravalueTilltaskIndex(0, 1, 99));
        Assert.Equal(0, Reader.GetNestoravalueTilltaskIndex(2, 5, 3));
    }

    /// <summary>
    /// Each row breaks one rule. 2147483647 still fits a whole number and fails on the range, while
    /// 99999999999 does not fit and is reported as not a number. TaskID must equal the row's place,
    /// and a combined task must exist in the same room.
    /// </summary>
    [Theory]
    [InlineData("""{"KitchenRoomTaskData":[{"TaskID":0,"Coins":"0,x,0,0"}]}""", "is not a list of whole numbers")]
    [InlineData("""{"KitchenRoomTaskData":[{"TaskID":0,"Stars":"0,-5"}]}""", "is not 0 to 1000000")]
    [InlineData("""{"KitchenRoomTaskData":[{"TaskID":0,"Coins":"0,0,0,2147483647"}]}""", "is not 0 to 1000000")]
    [InlineData("""{"KitchenRoomTaskData":[{"TaskID":0,"FlipValue":2000000}]}""", "is not 0 to 1000000")]
    [InlineData("""{"KitchenRoomTaskData":[{"TaskID":1}]}""", "is not its place 0")]
    [InlineData("""{"KitchenRoomTaskData":[{"TaskID":0,"CombinedTaskID":"4"}]}""", "names a task the room does not have")]
    [InlineData("""{"KitchenRoomTaskData":[{"TaskID":0,"Coins":"99999999999"}]}""", "is not a list of whole numbers")]
    [InlineData("""{"KitchenRoomTaskData":[{"TaskID":"zero"}]}""", "Exception while serializing task data")]
    [InlineData("""{"KitchenRoomTaskData":[""", "Exception while serializing task data")]
    public void AFileWithABadRowIsSetAsideAndTheTasksStayAsTheyWere(string text, string logged)
    {
        var before = Reader.seasonOneData;

        Reader.Parse(text, ref Reader.seasonOneData);

        // The same object, not an equal one: a rejected file must not touch the reference at all.
        Assert.Same(before, Reader.seasonOneData);
        AssertLogged(logged);
        AssertLogged("SeasonOneData is not used");
        Assert.NotNull(RoomReadDataHandler.FindFault<SeasonOneData>(text));
    }

    [Fact]
    public void BeforeAnyFileIsReadNoRoomIsKnownAndARoomWithoutRowsHasNoTasks()
    {
        // The new component also becomes the one the static TaskCount reads: below it reports 0
        // tasks for the kitchen, which has rows in the built-in file.
        var fresh = new SceneObject("Fresh reader").AddComponent<RoomReadDataHandler>();
        Assert.Equal((null, null, 0), (fresh.GetRoomReadData(0, 0), fresh.GetRoomPropertyData(1, 2), fresh.GetNestoravalueTilltaskIndex(0, 0, 3)));

        fresh.Parse("""{"KitchenRoomTaskData":[],"KidsRoomTaskData":[{"TaskID":0,"FlipValue":40}]}""", ref fresh.seasonOneData);

        Assert.True(fresh.isDeserialized);
        Assert.Empty(fresh.GetRoomReadData(0, 0)!);
        Assert.Equal((0, 0, 1), (RoomReadDataHandler.TaskCount(0, 0), fresh.GetNestoravalueTilltaskIndex(0, 0, 3), RoomReadDataHandler.TaskCount(0, 1)));
        Assert.Null(fresh.GetRoomReadData(1, 0));
        // A room with an empty list is valid, so nothing about the season file may be logged.
        Assert.DoesNotContain(Host.Logged, line => line.Message.Contains(nameof(SeasonOneData), StringComparison.Ordinal));
    }

    [Fact]
    public void AGoodFileReplacesThePreviousOne()
    {
        var before = Reader.seasonOneData;

        // Only the value 100 is changed, and the search text must match the file's spacing. The
        // first kitchen row has that value, so it reads 150 afterwards.
        Reader.Parse(BuiltIn.Replace("\"FlipValue\": 100", "\"FlipValue\": 150", StringComparison.Ordinal), ref Reader.seasonOneData);

        Assert.NotSame(before, Reader.seasonOneData);
        Assert.True(Reader.isDeserialized);
        Assert.Equal(150, Reader.GetRoomReadData(0, 0)![0].FlipValue);
    }

    [Fact]
    public void MangledFilesNeverThrowAndNeverLeaveABadRowInUse()
    {
        // The fixed seed makes each run try the same 400 texts, so a failure can be repeated.
        var random = new Random(20);
        var original = BuiltIn;
        const string Pieces = "0123456789-,.\"{}[]: xe";
        for (var attempt = 0; attempt < 400; attempt++)
        {
            var text = original.ToCharArray();
            // One to three characters are overwritten, since the upper bound is exclusive. The
            // pieces are digits and JSON punctuation, so some texts break the syntax while others
            // still parse with changed values.
            for (var edits = random.Next(1, 4); edits > 0; edits--)
            {
                text[random.Next(text.Length)] = Pieces[random.Next(Pieces.Length)];
            }

            Reader.Parse(new string(text), ref Reader.seasonOneData);

            // Whether the text was accepted or set aside, the rows now in use must pass the check.
            // A rejected text leaves those of the last accepted one.
            foreach (var (tasks, _) in Reader.seasonOneData!.Rooms)
            {
                Assert.All(tasks.Index(), row => Assert.Null(TaskReadData.FindFault(row.Item, row.Index, tasks.Length)));
            }
        }
    }
}
