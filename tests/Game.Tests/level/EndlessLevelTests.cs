/*
 * Exercises the choice of a built-in level to replay when the player is past the last one. The
 * first two tests call InfiniteLevelChoice.Choose directly with a scripted draw, so that the
 * levels offered can be compared exactly. The other two go through LevelDataReader.LoadLevel on a
 * running host with a temporary level folder. There the choice is kept in StoreInfinteLevel, and a
 * test must set that to 0 before it can see a new choice.
 */
namespace Game.Tests;

public sealed class EndlessLevelTests
{
    /// <summary>Levels 1 to 5: very easy, very hard, easy, hard, very easy.</summary>
    private static readonly LevelHeader[] Five = [.. new[] { 0, 4, 1, 3, 0 }.Select((difficulty, i) => new LevelHeader(i + 1, (Difficuilty)difficulty))];

    /// <summary>
    /// Columns: position in the cycle, played list, index drawn, levels offered, position
    /// afterwards, whether the played list is to be cleared. Positions wrap in both directions: 13
    /// and -11 pick the very hard level 2, as position 1 does. With level 3 played, position 2 has
    /// no easy level left, so the choice moves to position 3 and offers hard level 4. With all five
    /// played they are offered again, and draw 4 gives level 5.
    /// </summary>
    [Theory]
    [InlineData(0, "", 0, "1 5", 0, false)]
    [InlineData(13, "", 0, "2", 13, false)]
    [InlineData(-11, "", 0, "2", -11, false)]
    [InlineData(0, ",1,", 0, "5", 0, false)]
    [InlineData(0, ",1,,5,", 1, "2", 1, false)]
    [InlineData(2, ",3,", 0, "4", 3, false)]
    [InlineData(11, ",4,", 1, "1 5", 12, false)]
    [InlineData(0, ",1,,2,,3,,4,,5,", 4, "1 2 3 4 5", 12, true)]
    public void TheCycleChoosesAnUnplayedLevelOfItsDifficulty(int sequence, string played, int draw, string choices, int storedSequence, bool clearsPlayed)
    {
        var offered = new List<int>();

        var choice = InfiniteLevelChoice.Choose(Five, LevelDataReader.taskDifficultyValues, sequence, played, count =>
        {
            // Single() below relies on this list: the draw must be asked for exactly once per
            // choice, with the number of candidates.
            offered.Add(count);
            return Math.Min(draw, count - 1);
        });

        var expected = choices.Split(' ').Select(int.Parse).ToList();
        Assert.Equal((expected.Count, expected[Math.Min(draw, expected.Count - 1)]), (offered.Single(), choice.LevelNo));
        Assert.Equal((storedSequence, clearsPlayed), (choice.Sequence, choice.ClearsPlayed));
    }

    [Fact]
    public void EveryLevelIsOfferedWhateverTheirNumberAndNoneIsZero()
    {
        // No level in Five has difficulty 2, so a cycle of that alone never matches, and the
        // choice falls back on the whole list; draws 0 to 4 then give levels 1 to 5.
        var drawn = Enumerable.Range(0, 5).Select(draw => InfiniteLevelChoice.Choose(Five, [2], 0, "", _ => draw).LevelNo);

        Assert.Equal([1, 2, 3, 4, 5], drawn);
        Assert.Equal(0, InfiniteLevelChoice.Choose([], LevelDataReader.taskDifficultyValues, 0, "", _ => 0).LevelNo);
    }

    [Fact]
    public void AnEndlessLevelIsChosenOnceUntilItIsWonAndTheTableLeavesItsLastRowOut()
    {
        using var folder = new LevelFolder();
        foreach (var (levelNo, difficulty) in new[] { (1, "VeryEasy"), (2, "Easy"), (3, "VeryHard") })
        {
            folder.Write($"Level_{levelNo}.json", LevelFolder.Level(levelNo, "BMST/MBTS/STMB", LevelFolder.Goal("MUG", 3), $", \"Difficuilty\": \"{difficulty}\""));
        }

        using var host = new GameHost(options => options with { ContentDirectory = folder.Directory, Seed = 3 });
        Scenes.Load(GameScenes.Home);
        host.Step(2);
        Prefs.SetInt(LevelDataReader.SequenceKey, 1);
        var loaded = new List<int>();

        // Before a table is read every built-in level may be replayed: level 3 is the only very hard one.
        LevelDataReader.LoadLevel(190, level => loaded.Add(level.LevelNo));
        // Marking level 3 as played would rule it out of a new choice, so getting it again for
        // another level number shows that the stored choice is reused.
        Prefs.SetString(LevelsDataExtensions.LevelPlayedKey, ",3,");
        LevelDataReader.LoadLevel(250, level => loaded.Add(level.LevelNo));
        Assert.Equal([3, 3], loaded);

        // A table of three rows offers levels 1 and 2 only: no very hard one, so the cycle moves on to easy.
        LevelDataReader.StoreInfinteLevel = 0;
        Prefs.SetString(LevelsDataExtensions.LevelPlayedKey, "");
        DownloadHandler.Instance.levelsData = """{ "ServerLevelsData": [ {}, {}, {} ] }""";
        ServerLevelDataHandler.Instance!.DeserializeData();
        Assert.Equal(3, ServerLevelDataHandler.TotalLevel);
        LevelDataReader.LoadLevel(190, level => loaded.Add(level.LevelNo));
        Assert.Equal(2, loaded[^1]);
        // The position skipped for want of a very hard level is stored too: 1 has become 2.
        Assert.Equal(2, Prefs.GetInt(LevelDataReader.SequenceKey));

        // A table of one row leaves nothing to replay, and no level 0 is played in its place.
        LevelDataReader.StoreInfinteLevel = 0;
        DownloadHandler.Instance.levelsData = """{ "ServerLevelsData": [ {} ] }""";
        ServerLevelDataHandler.Instance!.DeserializeData();
        LevelDataReader.LoadLevel(190, level => loaded.Add(level.LevelNo));
        // The count is still three (3, 3, 2) because the callback was not called for the last
        // load.
        Assert.Equal(3, loaded.Count);
    }

    [Fact]
    public void ALevelThatCannotBePlayedIsNeverChosen()
    {
        // Level 1 has no goals and level 2 is cut off in mid-record, which leaves level 3 as the
        // one candidate.
        using var folder = new LevelFolder(new Dictionary<string, string>
        {
            ["Level_1.json"] = LevelFolder.Level(1, "BMST/MBTS/STMB", ""),
            ["Level_2.json"] = "{ \"LevelNo\": 2, ",
            ["Level_3.json"] = LevelFolder.Level(3, "BMST/MBTS/STMB", LevelFolder.Goal("MUG", 3)),
        });
        using var host = new GameHost(options => options with { ContentDirectory = folder.Directory });
        var chosen = new List<int>();

        for (var seed = 0; seed < 5; seed++)
        {
            // Without this reset the first choice would simply be returned on the later passes.
            LevelDataReader.StoreInfinteLevel = 0;
            LevelDataReader.LoadLevel(190, level => chosen.Add(level.LevelNo));
        }

        Assert.Equal([3, 3, 3, 3, 3], chosen);
        // One log line for five choices: a bad level file is not reported again on each load.
        Assert.Single(host.Logged);
    }
}
