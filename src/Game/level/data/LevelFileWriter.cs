/*
 * Turns an edited level into JSON that LevelFile.Parse can read back. Write draws the cells into
 * three grids of symbols, for pieces, blockers and hits, and puts them with the goals and, for a
 * large board, one window into an EditedLevel, which is then serialised. The symbols must agree
 * with the tables in LevelFile, and the field names with the members that LevelData and LevelFile
 * read. One cell without a symbol makes the whole result null, so no level is written in part.
 */
namespace Game;

/// <summary>
/// Writes a level of pieces, blockers and goals in the readable form of content/Levels, so that a designer can read it,
/// change it and ship it. Only what the level editor makes is written; the rest keeps its defaults.
/// </summary>
public static class LevelFileWriter
{
    /// <summary>
    /// The reverse of the table in LevelFile, so change both together. NONE shares the dot and
    /// comes back as ANYITEM. Rockets are missing because their symbol depends on their direction,
    /// which SymbolOf handles.
    /// </summary>
    private static readonly Dictionary<ItemType, char> Items = new()
    {
        [ItemType.ANYITEM] = LevelFile.Plain, [ItemType.NONE] = LevelFile.Plain, [ItemType.EMPTY] = '_', [ItemType.CORNER] = '#',
        [ItemType.BOOK] = 'B', [ItemType.MUG] = 'M', [ItemType.SOFA] = 'S', [ItemType.TEAPOT] = 'T', [ItemType.TOASTER] = 'O', [ItemType.TV] = 'V',
        [ItemType.BOMB] = '*', [ItemType.PLANE] = 'P', [ItemType.RAINBOW] = '@',
    };

    /// <summary>
    /// A blocker missing here, such as FOAM or PLATTER, makes Write return null, although LevelFile
    /// has a symbol for it.
    /// </summary>
    private static readonly Dictionary<BlockType, char> Blockers = new()
    {
        [BlockType.NONE] = LevelFile.Plain, [BlockType.STONE] = 's', [BlockType.ICE] = 'i', [BlockType.JELLY] = 'j', [BlockType.CHAIN] = 'c',
        [BlockType.PATHTILE] = 't', [BlockType.COLOREDBOX] = 'b',
    };

    /// <summary>The text of the level, or none when a cell holds something this form has no symbol for.</summary>
    public static string? Write(LevelData level)
    {
        var (items, blockers, hits) = (new string[level.height], new string[level.height], new string[level.height]);
        for (var y = 0; y < level.height; y++)
        {
            var (itemRow, blockerRow, hitRow) = (new char[level.width], new char[level.width], new char[level.width]);
            for (var x = 0; x < level.width; x++)
            {
                // Cells are found by position, so their order in the list does not matter. A
                // position without a cell becomes a plain one.
                var cell = level.Cells.Find(cell => (int)cell.Position.X == x && (int)cell.Position.Y == y) ?? new Cell { ItemType = ItemType.ANYITEM };
                if (SymbolOf(cell) is not { } item || !Blockers.TryGetValue(cell.Block.BlockType, out var blocker))
                {
                    return null;
                }

                (itemRow[x], blockerRow[x]) = (item, blocker);
                // The digit is one more than the stored count, and ReadCell takes the one off
                // again: a count of 2 is written as '3' and read as 2. One digit holds counts 0 to
                // 8; any other gives a dot, which leaves the count at its default on reading.
                hitRow[x] = cell.Block.BlockType != BlockType.NONE && cell.Block.BlockLayerCount is >= 0 and <= 8 ? (char)('1' + cell.Block.BlockLayerCount) : LevelFile.Plain;
            }

            (items[y], blockers[y], hits[y]) = (Spaced(itemRow), Spaced(blockerRow), Spaced(hitRow));
        }

        // No width or height is written, since the reader takes both from the item rows, each of
        // which has level.width symbols.
        var file = new EditedLevel
        {
            LevelNo = level.LevelNo,
            MaxMoves = level.MaxMoves,
            canPreMatchHappen = level.canPreMatchHappen,
            Targets = [.. level.Targets.Where(goal => goal.HasValidTarget).Select(Named)],
            activeIndicesHolders = WindowsOf(level),
            items = items,
            blockers = blockers,
            hits = hits,
        };
        return Json.ToJson(file, pretty: true);
    }

    /// <summary>A board larger than one screen is played whole, in one window of its own size; one that fits needs none.</summary>
    private static List<EditedWindow> WindowsOf(LevelData level)
    {
        // The constants are last indices, so one is added to compare them with sizes. Both sides
        // must fit.
        if (level.height <= ActiveIndicesHolder.MAX_ROW_INDEX + 1 && level.width <= ActiveIndicesHolder.MAX_COLUMN_INDEX + 1)
        {
            return [];
        }

        var (lastRow, lastColumn) = (level.height - 1, level.width - 1);
        // The goals are repeated in the window, yet do not count twice: MergedTargets uses the
        // level's own only when the windows have none. A board of 20 rows and 12 columns gets last
        // indices 19 and 11.
        return
        [
            new EditedWindow
            {
                maxRowIndex = lastRow,
                maxColumnIndex = lastColumn,
                activeIndicesData = new ActiveIndicesData { rowEndIndex = lastRow, columnEndIndex = lastColumn },
                SubTargets = [.. level.Targets.Where(goal => goal.HasValidTarget).Select(Named)],
            },
        ];
    }

    private static char? SymbolOf(Cell cell) => cell.ItemType == ItemType.ROCKET ? (cell.isRocketHorizontal ? '-' : '|')
        : Items.TryGetValue(cell.ItemType, out var symbol) ? symbol : null;

    /// <summary>
    /// The spaces only help the eye. LevelFile takes them out before it counts columns, so a space
    /// can't serve as a symbol.
    /// </summary>
    private static string Spaced(char[] row) => string.Join(' ', row);

    /// <summary>A goal by the names of what it counts, as a designer writes one.</summary>
    private static Dictionary<string, object> Named(TargetItem goal)
    {
        // A dictionary rather than a TargetItem, so that only the member that fits the goal's kind
        // is written, not the unused ones.
        var named = new Dictionary<string, object> { [nameof(TargetItem.SelectedItem)] = goal.SelectedItem.ToString() };
        switch (goal.SelectedItem)
        {
            case SelectedItem.Item:
                named[nameof(TargetItem.TargetItemType)] = goal.TargetItemType.ToString();
                break;
            case SelectedItem.Block:
                named[nameof(TargetItem.BlockItemType)] = goal.BlockItemType.ToString();
                break;
            case SelectedItem.PlatterType:
                named[nameof(TargetItem.PlatterItemType)] = goal.PlatterItemType.ToString();
                break;
            default:
                named[nameof(TargetItem.specialType)] = goal.specialType.ToString();
                break;
        }

        named[nameof(TargetItem.Count)] = goal.Count;
        return named;
    }

    /// <summary>
    /// The field names become the JSON member names. After a rename here alone, the reader would no
    /// longer find the value and would keep its default.
    /// </summary>
    private sealed class EditedLevel
    {
        public int LevelNo;
        public int MaxMoves;
        public bool canPreMatchHappen;
        public List<Dictionary<string, object>> Targets = [];
        public List<EditedWindow> activeIndicesHolders = [];
        public string[] items = [];
        public string[] blockers = [];
        public string[] hits = [];
    }

    /// <summary>
    /// Read back as an entry of LevelData.activeIndicesHolders, so its names must match that type's
    /// members.
    /// </summary>
    private sealed class EditedWindow
    {
        public int maxRowIndex;
        public int maxColumnIndex;
        public ActiveIndicesData activeIndicesData = new();
        public List<Dictionary<string, object>> SubTargets = [];
    }
}
