/*
 * Turns records and untyped maps into JSON and back, and checks the exact text, the defaults,
 * partial overwriting and the refusal of malformed input. The nested classes are the sample
 * records: Shelf inherits its id and holds a field of each kind under test. The host is there for
 * its log, in which a refused text must leave exactly one error.
 */
using System.Diagnostics.CodeAnalysis;

namespace Engine.Tests;

public sealed class JsonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The value 5 differs from the member's position, so writing a position instead of the value
    /// would show.
    /// </summary>
    public enum Size
    {
        Small,
        Large = 5,
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first id is 2^53 + 1, which a double cannot hold, so it has to be read as a whole
    /// number. In the second text 77 names no member of Size but must survive, and NaN travels as a
    /// string because JSON has no number for it.
    /// </summary>
    [Theory]
    [InlineData("""{"id":9007199254740993,"label":"é<b>","top":{"size":5,"weight":0.1},"boxes":[{"size":0,"weight":2}],"flags":[true],"at":{"x":1,"y":-2.5}}""")]
    [InlineData("""{"id":0,"label":"","top":{"size":77,"weight":"NaN"},"boxes":[],"flags":[],"at":{"x":0,"y":0}}""")]
    public void RecordsGoThereAndBackInFieldOrder(string text)
    {
        var shelf = Json.FromJson<Shelf>(text)!;

        Assert.Equal(text, Json.ToJson(shelf));
        Assert.Equal(text, Json.ToJson(Json.FromJson<Shelf>(Json.ToJson(shelf, pretty: true))!));
    }

    /// <summary>
    /// The top box is null here but is written with a new box's defaults, hence weight 1 and not 0.
    /// The cache field is left out.
    /// </summary>
    [Fact]
    public void AbsentValuesAreWrittenAsEmptyOnes() => Assert.Equal(
        """{"id":0,"label":"","top":{"size":0,"weight":1},"boxes":[],"flags":[],"at":{"x":0,"y":0}}""",
        Json.ToJson(new Shelf { label = null }));

    [Fact]
    public void MissingAndNullMembersKeepDefaultsAndUnknownOnesAreIgnored()
    {
        // "ID" does not match id because case counts, and cache is not serialized, so both are
        // ignored like "other". An enum may be given by name.
        var shelf = Json.FromJson<Shelf>("""{"label":null,"boxes":[{"size":"Large"}],"ID":4,"cache":4,"other":{}}""")!;

        Assert.Equal((0, "new", 0), (shelf.id, shelf.label, shelf.cache));
        Assert.Equal((Size.Large, 1f), (shelf.boxes![0].size, shelf.boxes[0].weight));
    }

    [Fact]
    public void OverwritingChangesWhatTheTextNamesOrNothing()
    {
        var shelf = new Shelf { id = 1, label = "old", top = new Box { weight = 3 } };

        // The id is valid and comes first, but the bad flags must undo it, so id is still 1 below.
        Assert.False(Json.TryOverwrite("""{"id":2,"flags":7}""", shelf, out _));
        // Goes into the existing box instead of replacing it, so the weight of 3 stays.
        Assert.True(Json.TryOverwrite("""{"top":{"size":5}}""", shelf, out _));
        Assert.Equal((1, "old", Size.Large, 3f), (shelf.id, shelf.label, shelf.top.size, shelf.top.weight));
    }

    /// <summary>
    /// Covers broken syntax, well-formed text that is no object, and members of the wrong kind or
    /// range: 1e40 does not fit a long, and 0.5 is no enum value.
    /// </summary>
    [Theory]
    [InlineData("""{"id":""")]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"id":"many"}""")]
    [InlineData("""{"id":1e40}""")]
    [InlineData("""{"label":{}}""")]
    [InlineData("""{"boxes":{}}""")]
    [InlineData("""{"top":{"size":"Huge"}}""")]
    [InlineData("""{"top":{"size":0.5}}""")]
    public void MalformedTextIsLoggedAndGivesNone(string text)
    {
        Assert.Null(Json.FromJson<Shelf>(text));
        Assert.Equal(LogLevel.Error, Assert.Single(host.Logged).Level);
    }

    [Fact]
    public void MapsAndListsNeedNoType()
    {
        const string Text = """{"a":[1,2.5,"x",true,null],"b":{"c":{}}}""";
        var map = Assert.IsType<Dictionary<string, object?>>(Json.Parse(Text));

        // Whole numbers come back as long and others as double.
        Assert.Equal(new List<object?> { 1L, 2.5, "x", true, null }, map["a"]);
        Assert.Equal(Text, Json.ToJson(map));
    }

    [SuppressMessage("Design", "CA1051", Justification = "A record is its public fields.")]
    public class Furniture
    {
        /// <summary>
        /// Declared in the base class, and therefore written before the fields of Shelf.
        /// </summary>
        public long id;
    }

    [SuppressMessage("Design", "CA1051", Justification = "A record is its public fields.")]
    public sealed class Shelf : Furniture
    {
        public string? label = "new";
        public Box? top;
        public List<Box>? boxes;
        public bool[]? flags;
        public Vector2 at;

        [NonSerialized]
        public int cache;
    }

    [SuppressMessage("Design", "CA1051", Justification = "A record is its public fields.")]
    public sealed class Box
    {
        public Size size;
        /// <summary>
        /// A default other than zero tells a kept default from a cleared field.
        /// </summary>
        public float weight = 1;
    }
}
