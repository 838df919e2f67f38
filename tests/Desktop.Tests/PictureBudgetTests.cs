/*
 * Checks which pictures PictureBudget.Choose picks for release from their sizes, the frame each
 * was last used in and a byte limit. The picks go into the caller's list, which the tests read in
 * order, so a wrong order fails as well as a wrong choice.
 */
namespace Desktop.Tests;

public class PictureBudgetTests
{
    private const long Megabyte = 1 << 20;

    /// <summary>
    /// LastUsedInFrame is measured against frame 1000: 990 still counts as in use, 840 no longer
    /// does.
    /// </summary>
    public static TheoryData<string, (string Name, int LastUsedInFrame)[], string> Cases => new()
    {
        { "a room's pictures in use stay, however many", [("backdrop", 990), ("room", 1000), ("walls", 995), ("floor", 999)], "" },
        { "out of use but within the budget, they stay", [("loading", 100), ("room", 1000)], "" },
        { "the longest unused goes first, until the rest fits", [("level", 700), ("loading", 100), ("room", 1000), ("board", 400), ("frame", 1000)], "loading board" },
        { "what is out of use goes before what is in use, which stays over the budget", [("home", 840), ("room", 1000), ("walls", 1000), ("floor", 1000), ("rug", 1000)], "home" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCardLetsGoOfWhatIsOutOfUseTheLongestUnusedFirst(string rule, (string Name, int LastUsedInFrame)[] pictures, string released)
    {
        // At 4 MB each against 12 MB, three pictures fit. Five make 20 MB, so "loading" (100) and
        // "board" (400) go and "level" (700) stays.
        var kept = pictures.Select(picture => (picture.Name, 4 * Megabyte, picture.LastUsedInFrame)).ToList();
        var chosen = new List<string>();

        PictureBudget.Choose(kept, frame: 1000, chosen, keptBytes: 12 * Megabyte);

        Assert.True(string.Join(' ', chosen) == released, $"{rule}: {string.Join(' ', chosen)}");
    }

    [Fact]
    public void APictureLetGoIsCountedAnewWhenItIsDrawnAgain()
    {
        var chosen = new List<string>();
        // Together 16 MB, so dropping the 4 MB room is enough.
        PictureBudget.Choose([("room", 4 * Megabyte, 0), ("level", 12 * Megabyte, 1000)], frame: 1000, chosen, keptBytes: 12 * Megabyte);
        Assert.Equal(["room"], chosen);

        // Back in the room, its picture was sent again and the level's is the one out of use.
        chosen.Clear();
        PictureBudget.Choose([("room", 4 * Megabyte, 2000), ("level", 12 * Megabyte, 1000)], frame: 2000, chosen, keptBytes: 12 * Megabyte);
        Assert.Equal(["level"], chosen);
    }
}
