/*
 * Checks that LevelFile.Parse and LevelValidator keep level data within limits of size, time and
 * goal count, whatever the text holds. The first tests use hand-made extremes and compare the
 * results and logged messages. The last one runs 3000 seeded variants of shipped levels through
 * parsing, repair and goal merging and gathers the exceptions. Its variants come from Mutate,
 * which edits raw text, and from Reshape, which swaps parsed members for values made by ValueFor,
 * AnyValue and AnyRecord.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Game.Tests;

public sealed class LevelFileTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The second text is short enough to be read, yet asks for 18000 by 12001 cells, about 216
    /// million. The side 46341 is the smallest whose square, 2147488281, no longer fits an int, so
    /// a check on the product alone could be fooled.
    /// </summary>
    [Theory]
    [InlineData("a file over its length", "A level file of 262145 characters is refused: the most is 262144.")]
    [InlineData("a wide row over many empty ones", "Level 0 is refused: its board of 18000 by 12001 is not between 1 and 64 on a side.")]
    [InlineData("a row of 757,438 characters", "A level file of 757452 characters is refused: the most is 262144.")]
    [InlineData("a row of 65", "Level 0 is refused: its board of 65 by 1 is not between 1 and 64 on a side.")]
    [InlineData("an empty row", "Level 0 is refused: its board of 0 by 1 is not between 1 and 64 on a side.")]
    [InlineData("a size without rows", "Level 0 is refused: its board of 46341 by 46341 is not between 1 and 64 on a side.")]
    public void ABoardTooLargeToPlayIsRefusedAtOnce(string fixture, string logged)
    {
        // Two braces plus 262143 spaces make 262145 characters, one over the limit. The long row
        // adds 14 characters of JSON to its 757438 dots. A row holding just a space counts as
        // having no cells, hence the width of 0.
        var text = fixture switch
        {
            "a file over its length" => "{}" + new string(' ', LevelFile.LargestLength - 1),
            "a wide row over many empty ones" => $$"""{"items":["{{new string('.', 18000)}}"{{string.Concat(Enumerable.Repeat(",\"\"", 12000))}}]}""",
            "a row of 757,438 characters" => $$"""{"items":["{{new string('.', 757438)}}"]}""",
            "a row of 65" => $$"""{"items":["{{new string('.', 65)}}"]}""",
            "an empty row" => """{"items":[" "]}""",
            _ => """{"width":46341,"height":46341}""",
        };
        // Started after the text is built, so only the parsing is timed.
        var clock = Stopwatch.StartNew();

        Assert.Null(LevelFile.Parse(text));

        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1);
        // Comparing the whole list also shows that a refusal logs one message and nothing else.
        Assert.Equal([logged], host.Logged.Select(line => line.Message));
    }

    [Fact]
    public void TheLargestBoardIsDrawnInTimeWhateverItsOtherLayersHold()
    {
        // 64 rows of 64 dots, the largest board allowed, give 4096 cells.
        var rows = string.Join(',', Enumerable.Repeat($"\"{new string('.', LevelFile.LargestSide)}\"", LevelFile.LargestSide));
        var clock = Stopwatch.StartNew();

        // The one blockers row is 240000 characters long, which keeps the file just under the
        // length limit while being far wider than the board.
        var level = LevelFile.Parse($$"""{"items":[{{rows}}],"blockers":["{{string.Concat(Enumerable.Repeat("s ", 120_000))}}"]}""")!;

        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1);
        Assert.Equal((64, 64, 4096), (level.width, level.height, level.Cells.Count));
        // Spaces in the row take up no cell, so the first 64 symbols fill one board row with stone
        // and the rest fall outside.
        Assert.Equal(LevelFile.LargestSide, level.Cells.Count(cell => cell.Block.BlockType == BlockType.STONE));
    }

    [Fact]
    public void GoalsAreBoundedAndAddUpWithoutOverflowing()
    {
        var level = LevelFile.Parse("""
            {
              "items": ["..."],
              "Targets": [{ "SelectedItem": "Item", "TargetItemType": "MUG", "Count": 2147483647 }, { "SelectedItem": "Item", "TargetItemType": "MUG", "Count": 3 }],
              "activeIndicesHolders": [{ "SubTargets": [{ "SelectedItem": "Item", "TargetItemType": "BOOK", "Count": 10000 }] }]
            }
            """)!;

        Assert.Equal([LevelFile.LargestGoal, 3], level.Targets.Select(goal => goal.Count));
        Assert.Equal(LevelFile.LargestGoal, Assert.Single(level.MergedTargets).Count);
        // The goals of 2147483647 and 10000 are over the limit and are reported; the goal of 3 is
        // not.
        Assert.Equal(2, host.Logged.Count(line => line.Message.EndsWith($"is more than {LevelFile.LargestGoal} and becomes {LevelFile.LargestGoal}.", StringComparison.Ordinal)));

        // A level built in code has not been through the reader's limit. Two counts of
        // int.MaxValue would wrap to -2 if simply added, so the merge has to stop at int.MaxValue.
        var made = new LevelData { Targets = [level.Targets[0] with { Count = int.MaxValue }, level.Targets[0] with { Count = int.MaxValue }] };
        Assert.Equal(int.MaxValue, Assert.Single(made.MergedTargets).Count);
    }

    [Fact]
    public void ABoardMadeTooLargeOutsideTheReaderIsCutDownBeforeItsCellsAreCounted()
    {
        // 65536 times 65536 is 2 to the power 32, which wraps to 0 in an int and would look like a
        // board without cells. The sides therefore have to be cut to 64 before they are
        // multiplied.
        var level = new LevelData { width = 65536, height = 65536 };

        LevelValidator.Repair(level);

        Assert.Equal((64, 64, 4096), (level.width, level.height, level.Cells.Count));
        Assert.Contains(host.Logged, line => line.Message == "Level 0: its board of 65536 by 65536 becomes 64 by 64.");
    }

    /// <summary>
    /// Shipped levels, cut, spliced, repeated and sprinkled with what a file could hold, or with members given values of
    /// any shape, and read as far as the board takes them.
    /// </summary>
    [Fact]
    public void NoLevelFileEscapesTheReaderOrHoldsItUp()
    {
        // The fixed seed makes an input number in a fault stand for the same text on every run.
        // Adding or removing a random draw changes the inputs that follow it.
        var random = new Random(12);
        // Sorted, because the order in which the file system lists files is not guaranteed and
        // would change which level an index picks.
        var shipped = Directory.GetFiles(Path.Combine(ServedBucket.Content, "Levels"), "Level_*.json").Order().Select(File.ReadAllText).ToArray();
        var slowest = TimeSpan.Zero;
        var faults = new List<string>();

        for (var input = 0; input < 3000; input++)
        {
            var original = shipped[random.Next(shipped.Length)];
            // Even inputs damage the text itself, often beyond parsing; odd ones stay valid JSON
            // with odd contents and so get further into the reader.
            var text = input % 2 == 0 ? Mutate(original, random) : Reshape(original, random);
            var clock = Stopwatch.StartNew();
            try
            {
                // Null is a proper answer here, a refusal. Only a level that comes out is repaired
                // and merged, and the getter is read just to see whether it throws.
                if (LevelFile.Parse(text) is { } level)
                {
                    LevelValidator.Repair(LevelValidator.WithEnoughKinds(level));
                    _ = level.MergedTargets;
                }
            }
            catch (Exception exception)
            {
                // Noted instead of thrown, so one run reports all failing inputs by number.
                faults.Add($"input {input}: {exception.GetType().Name} {exception.Message}");
            }

            // Also reached after an exception, so failing inputs count towards the slowest time.
            slowest = clock.Elapsed > slowest ? clock.Elapsed : slowest;
            host.Logged.Clear();
        }

        Assert.Empty(faults);
        Assert.InRange(slowest.TotalSeconds, 0, 1);
    }

    // The last two halves of a pair, for text that is not even sound UTF-16.
    private const string Letters = ".#_WGBMSTOV|-*P@DCXvsijcpfutb^<>L123456789 \"{}[]:,\\\n\t\0é💥";

    /// <summary>
    /// The order matters: ValueFor draws from the first three only, which are the ones it can parse
    /// as whole numbers of moderate size. The others go past int or long, or are no numbers at all.
    /// </summary>
    private static readonly string[] Numbers = ["0", "-1", "2147483647", "-2147483648", "2147483648", "1e308", "99999999999999999999", "0.5", "null", "true", "\"\""];

    /// <summary>
    /// Names from the top level and from nested records are mixed on purpose, so a member can also
    /// turn up at a depth where it does not belong.
    /// </summary>
    private static readonly string[] Members =
    [
        "LevelNo", "MaxMoves", "width", "height", "globalNormalSpawningItemType", "isLevelMultiboard", "isLevelScrollable", "items", "gravity",
        "blockers", "hits", "walls", "legend", "Cells", "Targets", "activeIndicesHolders", "plattersPos", "portals", "collectibleGrids",
        "initialCarpetGrids", "initialPaintGrids", "stickDatas", "customSpawningItemTypes", "levelSpawingProbabilities", "surPriseBoxData",
        "x", "y", "Count", "SelectedItem", "TargetItemType", "BlockItemType", "SubTargets", "ItemType", "Block", "BlockType", "BlockLayerCount",
        "movingBlocker", "dir", "In", "Out", "pos", "type", "stickPos", "sticks", "point", "itemType", "probability", "maxOnBoard",
    ];

    /// <summary>Gives members of the level, or new ones, values of a random shape.</summary>
    private static string Reshape(string text, Random random)
    {
        // The cast needs a JSON object at the root, so this takes the shipped text as it is and
        // not a mutated one.
        var members = (Dictionary<string, object?>)Json.Parse(text)!;
        for (var change = random.Next(1, 5); change > 0; change--)
        {
            var member = Members[random.Next(Members.Length)];
            // One change in three takes a value of any shape. A member drawn twice keeps the last
            // value.
            members[member] = random.Next(3) == 0 ? AnyValue(random, depth: 0) : ValueFor(member, random);
        }

        return Json.ToJson(members);
    }

    /// <summary>Of the member's own shape, mostly, so that the reader gets past the types to what the values say.</summary>
    private static object? ValueFor(string member, Random random)
    {
        // One number in four is 0, -1 or 2147483647; the rest run from -2 to 69, which passes both
        // ends of the allowed side of 1 to 64.
        object Number() => random.Next(4) == 0 ? long.Parse(Numbers[random.Next(3)], CultureInfo.InvariantCulture) : random.Next(-2, 70);
        object Point() => new Dictionary<string, object?> { ["x"] = Number(), ["y"] = Number() };
        List<object?> Some(Func<object> make) => [.. Enumerable.Range(0, random.Next(0, 8)).Select(_ => make())];
        object Goal() => new Dictionary<string, object?> { ["SelectedItem"] = random.Next(-1, 6), ["TargetItemType"] = random.Next(-1, 30), ["Count"] = Number() };
        // The first 33 letters end at 'L', so these rows hold no digits, quotes, brackets or
        // control characters. Rows differ in length and reach 69 cells, so ragged and oversized
        // boards both occur.
        return member switch
        {
            "items" or "gravity" or "blockers" or "hits" or "walls" => Enumerable.Range(0, random.Next(0, 70))
                .Select(_ => (object?)new string([.. Enumerable.Range(0, random.Next(0, 70)).Select(_ => Letters[random.Next(33)])])).ToList(),
            "Targets" or "SubTargets" => Some(Goal),
            "activeIndicesHolders" => Some(() => new Dictionary<string, object?> { ["SubTargets"] = Some(Goal), ["priority"] = Number() }),
            "plattersPos" or "collectibleGrids" or "initialCarpetGrids" => Some(Point),
            "portals" => Some(() => new Dictionary<string, object?> { ["In"] = Point(), ["Out"] = Point() }),
            "initialPaintGrids" => Some(() => new Dictionary<string, object?> { ["pos"] = Point(), ["type"] = random.Next(-1, 9) }),
            "stickDatas" => Some(() => new Dictionary<string, object?> { ["stickPos"] = Point(), ["sticks"] = new List<object?> { true, false } }),
            "legend" => new Dictionary<string, object?> { [Letters[random.Next(33)].ToString()] = AnyRecord(random, depth: 2) },
            _ => Number(),
        };
    }

    /// <summary>
    /// Beyond depth 3 only the first three cases, which are plain values, can be drawn, so the
    /// nesting ends. The text case leaves out the last two letters, the lone surrogate halves,
    /// which only Mutate uses. Case 3 makes up to 89 rows of up to 89 dots, more than a board may
    /// have.
    /// </summary>
    private static object? AnyValue(Random random, int depth) => random.Next(depth > 3 ? 3 : 6) switch
    {
        0 => Json.Parse(Numbers[random.Next(Numbers.Length)]),
        1 => random.Next(-3, 80),
        2 => new string([.. Enumerable.Range(0, random.Next(0, 90)).Select(_ => Letters[random.Next(Letters.Length - 2)])]),
        3 => Enumerable.Range(0, random.Next(0, 90)).Select(_ => (object?)new string('.', random.Next(0, 90))).ToList(),
        4 => Enumerable.Range(0, random.Next(0, 6)).Select(_ => AnyValue(random, depth + 1)).ToList(),
        _ => AnyRecord(random, depth + 1),
    };

    private static Dictionary<string, object?> AnyRecord(Random random, int depth)
    {
        var record = new Dictionary<string, object?>();
        for (var member = random.Next(0, 6); member > 0; member--)
        {
            // Set through the indexer, so a name drawn twice overwrites the earlier value, where
            // Add would throw.
            record[Members[random.Next(Members.Length)]] = AnyValue(random, depth);
        }

        return record;
    }

    private static string Mutate(string text, Random random)
    {
        var builder = new StringBuilder(text);
        // Makes one to five edits. The length is checked each time because a cut at position 0
        // empties the text and leaves no character to pick.
        for (var change = random.Next(1, 6); change > 0 && builder.Length > 0; change--)
        {
            var at = random.Next(builder.Length);
            switch (random.Next(7))
            {
                case 0:
                    builder[at] = Letters[random.Next(Letters.Length)];
                    break;
                case 1:
                    builder.Length = at;
                    break;
                case 2:
                    // The upper bound of Next is exclusive, hence the 1 added; since the position
                    // lies inside the text, at least one character is left to copy.
                    var length = random.Next(1, Math.Min(200, builder.Length - at) + 1);
                    // Up to 200 characters repeated up to 399 times, so one edit can add 79800.
                    builder.Insert(at, builder.ToString(at, length), random.Next(1, 400));
                    break;
                case 3:
                    builder.Insert(at, Numbers[random.Next(Numbers.Length)]);
                    break;
                case 4:
                    builder.Insert(at, new string(Letters[random.Next(Letters.Length)], random.Next(1, 100_000)));
                    break;
                case 5:
                    // Up to 299 arrays inside one another, to try how the parser copes with depth.
                    var depth = random.Next(1, 300);
                    builder.Insert(at, new string('[', depth) + new string(']', depth));
                    break;
                default:
                    builder.Remove(at, random.Next(1, Math.Min(50, builder.Length - at) + 1));
                    break;
            }
        }

        // Cut to the limit because longer text is refused for its length alone, and the damage
        // inside it would never be read.
        return builder.Length > LevelFile.LargestLength ? builder.ToString(0, LevelFile.LargestLength) : builder.ToString();
    }
}
