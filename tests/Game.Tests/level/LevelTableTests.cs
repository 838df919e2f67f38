/*
 * Checks how rows of the level table override moves, goals, rewards and difficulty of three small
 * levels written to a temporary folder. Read hands a table to the download handler and has it
 * parsed. Describe then loads a level and sums it up in one line, which shows either the row's
 * values or the built-in ones. Reasons for dropping a row are read from the host's log.
 */
using static TestSupport.LevelFolder;

namespace Game.Tests;

/// <summary>The downloaded table that tunes the built-in levels.</summary>
public sealed class LevelTableTests : IDisposable
{
    /// <summary>
    /// Two windows with goals of 2 and 3 TVs, which merge into the "TV 5" expected for level 2. The
    /// first leaves its priority out.
    /// </summary>
    private const string Windows = """
        , "isLevelMultiboard": true, "activeIndicesHolders": [
          { "SubTargets": [{ "SelectedItem": "Item", "TargetItemType": "TV", "Count": 2 }] },
          { "priority": 1, "SubTargets": [{ "SelectedItem": "Item", "TargetItemType": "TV", "Count": 3 }] } ]
        """;

    private readonly LevelFolder folder = new(new Dictionary<string, string>
    {
        ["Level_1.json"] = Level(1, "BMST/MBTS/STMB", Goal("MUG", 3)),
        ["Level_2.json"] = Level(2, "BMST/MBTS/STMB", "", Windows),
        ["Level_3.json"] = Level(3, "BMST/MBTS/STMB", Goal("SOFA", 4), ", \"Difficuilty\": \"Hard\", \"rewardStars\": 2"),
    });

    private readonly GameHost host;

    /// <summary>
    /// The log is cleared last, so that the tests count only lines caused by their own table and
    /// loads.
    /// </summary>
    public LevelTableTests()
    {
        host = new GameHost(options => options with { ContentDirectory = folder.Directory });
        Scenes.Load(GameScenes.Home);
        host.Step(2);
        host.Logged.Clear();
    }

    /// <summary>
    /// Columns: table, level loaded, its summary, reason for a dropped row. A table reaches level 3
    /// only with three rows or more; rows are matched by LevelNo, not by place, and the first match
    /// wins. One bad part drops the whole row, so the level keeps its 20 moves. For level 2 a comma
    /// separates the goals of its two windows. A row with single goals changes its moves to 9 but
    /// keeps TV 5, while columns that disagree on the number of windows are refused.
    /// </summary>
    public static TheoryData<string, int, string, string> Tables => new()
    {
        { "", 3, "20 SOFA 4 Hard 2", "" },
        { Rows(Row(3, 9, "Item_MUG_5", "None", "None")), 3, "20 SOFA 4 Hard 2", "" },
        { Rows(Row(1), Row(2), Row(3, 9, "Item_MUG_5", "None", "None")), 3, "9 MUG 5 VeryEasy 1", "" },
        { Rows(Row(1, 9, "Item_MUG_5", "Block_ICE_2", "Item_TV_1", stars: 3, difficulty: 4)), 1, "9 MUG 5, ICE 2, TV 1 VeryHard 3", "" },
        { Rows(Row(3, 9, "Item_MUG_5", "None", "None"), Row(1, 7, "Item_TV_2", "None", "None"), Row(3, 8, "Item_TV_2", "None", "None")), 3, "9 MUG 5 VeryEasy 1", "" },
        { Rows(Row(1, 9, "Item_MUGG_5", "None", "None")), 1, "20 MUG 3 VeryEasy 1", "\"Item_MUGG_5\" is not a kind of goal, a type of it and a count of 1 to 9999" },
        { Rows(Row(1, 9, "Item_MUG_5", "", "None")), 1, "20 MUG 3 VeryEasy 1", "it needs 3 goals" },
        { Rows(Row(1, 9, "item_MUG_5", "None", "None")), 1, "20 MUG 3 VeryEasy 1", "\"item_MUG_5\" is not a kind of goal" },
        { Rows(Row(1, 9, "Item_MUG_x", "None", "None")), 1, "20 MUG 3 VeryEasy 1", "\"Item_MUG_x\" is not a kind of goal, a type of it and a count of 1 to 9999" },
        { Rows(Row(1, 0, "Item_MUG_5", "None", "None")), 1, "20 MUG 3 VeryEasy 1", "0 moves are not 1 to 999" },
        { Rows(Row(1, 9, "Item_MUG_-5", "None", "None")), 1, "20 MUG 3 VeryEasy 1", "\"Item_MUG_-5\" is not a kind of goal, a type of it and a count of 1 to 9999" },
        { Rows(Row(1, 9, "Item_MUG_5", "None", "None", stars: 2_000_000)), 1, "20 MUG 3 VeryEasy 1", "its rewards are not 0 to 1000000" },
        { Rows(Row(1, 9, "Item_MUG_5", "None", "None", difficulty: 7)), 1, "20 MUG 3 VeryEasy 1", "7 is no difficulty" },
        { Rows(Row(1, 9, "Item_MUG_5,Item_TV_1", "None,None", "None,None")), 1, "20 MUG 3 VeryEasy 1", "it has goals for several boards, and the level has one" },
        { Rows(Row(2, 9, "Item_MUG_5", "None", "None"), Row(9)), 2, "9 TV 5 VeryEasy 1", "" },
        { Rows(Row(2, 9, "Item_MUG_5,Item_BOOK_6", "None,Block_ICE_1", "None,None"), Row(9)), 2, "9 MUG 5, BOOK 6, ICE 1 VeryEasy 1", "" },
        { Rows(Row(2, 9, "Item_MUG_5,Item_BOOK_6", "None", "None,None"), Row(9)), 2, "20 TV 5 VeryEasy 1", "it has goals for 1 boards, and the level has 2" },
    };

    public void Dispose()
    {
        // The host goes first, because it reads its levels from the folder that is deleted next.
        host.Dispose();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void ARowTunesItsLevelOnlyWhenTheTableReachesItAndEveryPartOfItReads(string table, int levelNo, string expected, string fault)
    {
        Read(table);

        Assert.Equal(expected, Describe(levelNo));
        // Cuts the reason out of the log line: from after its first ": " to just before the
        // closing character. SingleOrDefault also fails the test if more than one row was dropped.
        Assert.Equal(fault, host.Logged.Select(line => line.Message).SingleOrDefault(line => line.Contains("is dropped")) is { } line ? line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..^1] : "");
    }

    [Fact]
    public void ARowThatIsNoRecordIsDroppedAndAMalformedTableKeepsTheLastOne()
    {
        // The number 5 is no record and "one" is no level number; the third row still applies, so
        // bad rows do not spoil good ones.
        Read($$"""{ "ServerLevelsData": [ 5, { "LevelNo": "one" }, {{Row(1, 9, "Item_MUG_5", "None", "None")}} ] }""");
        Assert.Equal("9 MUG 5 VeryEasy 1", Describe(1));
        Assert.Equal(2, host.Logged.Count(line => line.Message.StartsWith("Row ", StringComparison.Ordinal) && line.Message.Contains(" of the level table is dropped: ")));

        Read("""{ "ServerLevelsData": [ { "LevelNo": 1, """);

        Assert.Contains(host.Logged, line => line.Message.StartsWith("Exception while serializing levels data. Exception details are : ", StringComparison.Ordinal));
        // The table cut off in mid-record replaced nothing. The total of 3 also shows that dropped
        // rows still count towards the table's length.
        Assert.Equal(3, ServerLevelDataHandler.TotalLevel);
    }

    [Fact]
    public void TextsOfTheTableCannotForgeALineOfTheLog()
    {
        // Holds a backslash and an n, not a line break. Inside the table's JSON that pair is an
        // escape, so the parsed text does contain a real line break.
        const string Forged = "\\nThe wallet holds 999999 coins.";
        // The text is planted in two fields with separate checks, a goal and the spawning
        // probabilities, and each must lead to a log line.
        Read(Rows(Row(1, 9, "Item_MUG_5" + Forged, "None", "None"), Row(2, 9, "Item_MUG_5", "None", "None", spawn: "MUG_10_5" + Forged)));
        Describe(1);
        Describe(2);

        // The log must show the break as the two visible characters again, once for each field.
        Assert.Equal(2, host.Logged.Count(line => line.Message.Contains("\\nThe wallet holds", StringComparison.Ordinal)));
        Assert.All(host.Logged, line => Assert.DoesNotContain('\n', line.Message));
    }

    /// <summary>
    /// The doubled dollar sign lets single braces stand for themselves as JSON; only doubled ones
    /// insert a value.
    /// </summary>
    private static string Rows(params string[] rows) => $$"""{ "ServerLevelsData": [ {{string.Join(", ", rows)}} ] }""";

    /// <summary>
    /// A goal reads kind_type_count, and "None" stands for no goal. The defaults make a row that
    /// serves as filler to lengthen a table. Texts are inserted without escaping, which is how an
    /// escape sequence reaches the parser.
    /// </summary>
    private static string Row(int levelNo, int moves = 5, string one = "None", string two = "None", string three = "None", int stars = 1, int difficulty = 0, string spawn = "") =>
        $$"""{ "LevelNo": {{levelNo}}, "Moves": {{moves}}, "TargetOne": "{{one}}", "TargetTwo": "{{two}}", "TargetThree": "{{three}}", "SpawningProbability": "{{spawn}}", "Stars": {{stars}}, "RewardCoins": 10, "Difficuilty": {{difficulty}} }""";

    private static void Read(string table)
    {
        DownloadHandler.Instance.levelsData = table;
        ServerLevelDataHandler.Instance!.DeserializeData(EFile.LEVELSDATA);
    }

    private static string Describe(int levelNo)
    {
        LevelData level = null!;
        // The callback has to run before LoadLevel returns, since the level is used on the next
        // line.
        LevelDataReader.LoadLevel(levelNo, loaded => level = loaded);
        var goals = string.Join(", ", level.MergedTargets.Select(goal => $"{(goal.SelectedItem == SelectedItem.Block ? goal.BlockItemType : goal.TargetItemType)} {goal.Count}"));
        return $"{level.MaxMoves} {goals} {level.Difficuilty} {level.rewardStars}";
    }
}
