/*
 * Checks the text helpers of the story on plain strings: highlights and their letter counts,
 * remaining time, event figures, and the verdict on a player's name. Only the test of the built-in
 * word list starts a host, to load that list from the resources.
 */
using NarrativeTool;

namespace Game.Tests;

public sealed class NarrativeTextTests
{
    private const string Orange = "<b><color=#ffb300ff>";
    private const string Blue = "<b><color=#2fd2ffff>";
    private const string End = "</color></b>";

    /// <summary>
    /// The count covers visible letters only: "Hi Robin!" is 9, whatever the tags around it add. In
    /// a typed name each &lt; is wrapped in tags of its own, so it shows as a letter and cannot
    /// open or close a tag.
    /// </summary>
    [Theory]
    [InlineData("Hello", null, "Hello", 5)]
    [InlineData("Go to <Play>!", null, "Go to " + Orange + "Play" + End + "!", 11)]
    [InlineData("I'm [Lumi].", null, "I'm " + Blue + "Lumi" + End + ".", 9)]
    [InlineData("Hi <PlayerName>!", "Robin", "Hi " + Blue + "Robin" + End + "!", 9)]
    [InlineData("Hi <PlayerName>", "<b>Bo[b]", "Hi " + Blue + "<b><</b>b>Bo[b]" + End, 11)]
    [InlineData("Hi <PlayerName>", "</color>x", "Hi " + Blue + "<b><</b>/color>x" + End, 12)]
    [InlineData("An open <end", null, "An open " + Orange + "end" + End, 11)]
    public void MarkersBecomeHighlightsAndTheNameStaysLettersWhateverItHolds(string line, string? name, string expected, int letters)
    {
        Assert.Equal(expected, NarrativeText.Highlighted(line, name, out var counted));
        Assert.Equal(letters, counted);
    }

    /// <summary>
    /// Units are cut off, not rounded: 86399 seconds is one short of a day and still gives 23
    /// hours. Each text ends in a space, so templates put none after the figure.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(59, "")]
    [InlineData(60, "01 minutes ")]
    [InlineData(3599, "59 minutes ")]
    [InlineData(7200, "02 hours ")]
    [InlineData(86399, "23 hours ")]
    [InlineData(90000, "1 day ")]
    [InlineData(864000, "10 day ")]
    public void TimeLeftShowsOnlyItsLargestUnit(float seconds, string expected) => Assert.Equal(expected, NarrativeText.ToDateTime(seconds));

    [Fact]
    public void EventFiguresFillOnlyALineThatAsksForThem()
    {
        Assert.Equal("Finish 5 tasks in 02 hours now", NarrativeText.WithEventFigures("Finish {0} tasks in {1}now", 5, 7300));
        Assert.Equal("No figures here", NarrativeText.WithEventFigures("No figures here", 5, 7300));
    }

    [Fact]
    public void ACardTakesTheNameAsItIs() => Assert.Equal("Thanks, <b>Ann!", NarrativeText.Plain("Thanks, <PlayerName>!", "<b>Ann"));

    /// <summary>
    /// The list holds blank lines and a line with only a space. These must be dropped, because
    /// words are found anywhere inside a name and an empty one would be found in Robin too.
    /// </summary>
    [Theory]
    [InlineData("Robin", NameVerdict.Accepted)]
    [InlineData("StupidCat", NameVerdict.BadWord)]
    [InlineData("xIDIOTx", NameVerdict.BadWord)]
    [InlineData("", NameVerdict.Empty)]
    [InlineData("   ", NameVerdict.Empty)]
    public void TheNameEntryRefusesListedWordsInAnyCaseAndEmptyNames(string name, NameVerdict verdict) =>
        Assert.Equal(verdict, NameCheck.Judge(name, NameCheck.ReadWordList("stupid\n\nidiot\r\n \n")));

    [Fact]
    public void TheBuiltInWordListHasNoEmptyEntryAndRefusesNoOrdinaryName()
    {
        using var host = new GameHost();
        var words = NameCheck.ReadWordList(Resources.LoadText("BadWords"));
        Assert.NotEmpty(words);
        Assert.DoesNotContain("", words);
        Assert.All(new[] { "Robin", "Ana", "Jürgen", "María", "Lumi" }, name => Assert.Equal(NameVerdict.Accepted, NameCheck.Judge(name, words)));
    }
}
