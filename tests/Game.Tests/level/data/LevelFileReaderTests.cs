/*
 * Checks how level files and refill tables with mistakes in them are read: what is logged, whether
 * a level still comes out, and that the player returns home when it does not. The file tests write
 * their JSON into a LevelFolder and start a host whose content directory points there, so the
 * folder has to exist before the host. They then load through LevelDataReader or by playing from
 * the home. The refill test hands its text straight to the parser.
 */
using static TestSupport.LevelFolder;

namespace Game.Tests;

public sealed class LevelFileReaderTests
{
    private const string Rows = "BMST/MBTS/STMB";

    /// <summary>
    /// Each row gives the file's text, the start of the first logged message, empty for none, and
    /// whether the level is played. Short rows, unknown symbols and a wrong cell count are reported
    /// but still played; unreadable files and goals that cannot be met or shown are not. The SOFA
    /// goal fails because neither the board nor the drop list holds one, while the DONUT goal
    /// passes because a spawner supplies it.
    /// </summary>
    public static TheoryData<string, string, bool> Files => new()
    {
        { Level(3, Rows, Goal("MUG", 3)), "", true },
        { "{ \"LevelNo\": 3, \"items\": [\"BMST\"", "Levels/Level_3.json cannot be read. ", false },
        { Level(3, "BMST/MB/STMB", Goal("MUG", 3)), "Levels/Level_3.json: row 1 has 2 cells where the widest has 4; holes fill it out.", true },
        { Level(3, "BMST/MBZS/STMB", Goal("MUG", 3)), "Levels/Level_3.json: the symbol 'Z' is no ItemType.", true },
        { Level(3, Rows, Goal("MUG", 3), ", \"items\": [], \"width\": 2, \"height\": 2, \"Cells\": [{}, {}, {}]"), "Levels/Level_3.json: it has 3 cells for a board of 2 by 2.", true },
        { Level(3, "BMOT/MBTO/OTMB", Goal("SOFA", 3), ", \"globalNormalSpawningItemType\": \"BOOK, MUG, TEAPOT, TV\""), "Levels/Level_3.json: a goal asks for SOFA pieces, and none are placed or dropped, so it could never be won.", false },
        { Level(3, Rows, Goal("CORNER", 3)), "Levels/Level_3.json: a goal asks for pieces of the kind CORNER, which never leave the board, so it could never be won.", false },
        { Level(3, Rows, "{ \"SelectedItem\": \"Block\", \"BlockItemType\": \"ICE\", \"Count\": 2 }"), "Levels/Level_3.json: a goal asks for ICE blockers, and there are none, so it could never be won.", false },
        { Level(3, Rows, ""), "Levels/Level_3.json: it has no goals, so it could never be won.", false },
        { Level(3, Rows, string.Join(", ", "BOOK MUG SOFA TEAPOT".Split(' ').Select(type => Goal(type, 1)))), "Levels/Level_3.json: it has 4 goals, and only 3 can be shown.", false },
        { Level(3, Rows, Goal("DONUT", 1), ", \"customSpawningItemTypes\": [{ \"spawnerType\": \"DONUT\" }]"), "", true },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void AFileWithAMistakeSaysWhatItIsAndOneThatCannotBeWonIsNotPlayed(string text, string expected, bool isPlayed)
    {
        using var folder = new LevelFolder(new Dictionary<string, string> { ["Level_3.json"] = text });
        using var host = new GameHost(options => options with { ContentDirectory = folder.Directory });
        LevelData? loaded = null;

        // The variable stays null both when the callback is not called and when it is given null,
        // so either counts as not played.
        LevelDataReader.LoadLevel(3, level => loaded = level);

        Assert.Equal(isPlayed, loaded is not null);
        if (expected.Length == 0)
        {
            Assert.Empty(host.Logged);
        }
        else
        {
            // Compared by its start, because the reason for unreadable JSON may follow the fixed
            // words.
            Assert.StartsWith(expected, host.Logged[0].Message);
        }
    }

    [Fact]
    public void ALevelThatCannotBePlayedLeadsBackHome()
    {
        using var folder = new LevelFolder(new Dictionary<string, string> { ["Level_1.json"] = Level(1, Rows, "") });
        using var host = new GameHost(options => options with { ContentDirectory = folder.Directory });
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);

        // The first tap opens the panel and the second presses the Play on it.
        host.TapOn("home.play");
        host.TapOn("home.play");

        // The level scene has to be seen first: the home is active from the start, so the next
        // wait alone could end before anything had happened.
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering);
        Assert.False(Board.Instance);
        Assert.Contains(host.Logged, line => line.Message == "Levels/Level_1.json: it has no goals, so it could never be won.");
    }

    /// <summary>
    /// An entry reads type, probability and most on the board, then optional changes after a hash.
    /// Reading stops at the first bad entry and keeps those before it: a repeated type in other
    /// letter case, a missing field or a word for a number leaves one row, and a number for a type
    /// leaves none.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("BOOK_30_0,MUG_20_5#0_10_1_40", 2)]
    [InlineData("BOOK_30_0,MUG_20_5#1_10_0_40#0_3_1_5,TV_5_-1", 3)]
    [InlineData("BOOK_30_0,book_20_5", 1)]
    [InlineData("BOOK_30_0,MUG_20", 1)]
    [InlineData("BOOK_30_0,MUG_x_5", 1)]
    [InlineData("BOOK_30_0,MUG_20_5#0_10_1", 1)]
    [InlineData("3_30_0", 0)]
    public void ARefillTableIsReadUpToItsFirstMistake(string text, int rows)
    {
        using var host = new GameHost();

        var read = LevelsDataExtensions.DeserializeToSpawnData(text);

        Assert.Equal(rows, read.Count);
        // An empty text still splits into one entry, so without the length check a message would
        // be wrongly expected for it.
        Assert.Equal(rows < text.Split(',').Length && text.Length > 0, host.Logged.Exists(line => line.Message.StartsWith("Unable to deserialize data :: ", StringComparison.Ordinal)));
        if (rows >= 2)
        {
            Assert.Equal((ItemType.BOOK, 30, 0), (read[0].itemType, read[0].probability, read[0].maxOnBoard));
            // Picks the change at 10, since the three-row text has another at 3. In "#0_10_1_40"
            // the fields are the kind, the value 10, the reset flag and the new probability 40.
            var change = Assert.Single(read[1].dynamicSpawningDatas, change => change.movesOrTargetValue == 10);
            Assert.Equal((ItemType.MUG, 20, 5, 40), (read[1].itemType, read[1].probability, read[1].maxOnBoard, change.probabilityReflectionValue));
            Assert.Equal(text.Contains("#0_10_1") ? (DynamicSpawnEnum.OnCertainMovesFinished, true) : (DynamicSpawnEnum.OnTargetFinished, false), (change.dynamicSpawnEnum, change.shouldReset));
        }
    }
}
