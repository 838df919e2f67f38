namespace Game;

/// <summary>
/// The part of a level file that draws the cells as rows of characters; the rest of the file is a <see cref="LevelData"/>.
/// The format is in content/Levels/README.md.
/// </summary>
public sealed class LevelFile
{
    public const char Plain = '.';

    /// <summary>
    /// The most columns or rows a board may have. The largest that ships is 33 by 17, and a board of 64 by 64 still
    /// builds in about a second; a larger one would only be a mistake, or a file that tries to fill the memory.
    /// </summary>
    public const int LargestSide = 64;

    /// <summary>The most characters a level file may have: the largest that ships has 1.7 thousand.</summary>
    public const int LargestLength = 256 << 10;

    /// <summary>The most that one goal may ask for, so that goals added up stay far from overflowing.</summary>
    public const int LargestGoal = 9999;

    private static readonly Dictionary<char, ItemType> Items = new()
    {
        [Plain] = ItemType.ANYITEM, ['_'] = ItemType.EMPTY, ['#'] = ItemType.CORNER, ['W'] = ItemType.WALL, ['G'] = ItemType.ITEMSPAWNER,
        ['B'] = ItemType.BOOK, ['M'] = ItemType.MUG, ['S'] = ItemType.SOFA, ['T'] = ItemType.TEAPOT, ['O'] = ItemType.TOASTER, ['V'] = ItemType.TV,
        ['|'] = ItemType.ROCKET, ['-'] = ItemType.ROCKET, ['*'] = ItemType.BOMB, ['P'] = ItemType.PLANE, ['@'] = ItemType.RAINBOW,
        ['D'] = ItemType.DONUT, ['C'] = ItemType.CHEERY, ['X'] = ItemType.MOVINGBLOCKER,
    };

    private static readonly Dictionary<char, Direction> Gravities = new()
    {
        ['v'] = Direction.DOWN, ['^'] = Direction.UP, ['<'] = Direction.LEFT, ['>'] = Direction.RIGHT,
    };

    private static readonly Dictionary<char, BlockType> Blockers = new()
    {
        ['s'] = BlockType.STONE, ['i'] = BlockType.ICE, ['j'] = BlockType.JELLY, ['c'] = BlockType.CHAIN, ['p'] = BlockType.PLATTER,
        ['f'] = BlockType.FOAM, ['u'] = BlockType.SURPRISEBOX, ['t'] = BlockType.PATHTILE, ['b'] = BlockType.COLOREDBOX,
    };

    public string[] items = [];
    public string[] gravity = [];
    public string[] blockers = [];
    public string[] hits = [];
    public string[] walls = [];

    /// <summary>The level's own symbols for <see cref="items"/>, each a whole cell.</summary>
    public Dictionary<string, Cell> legend = [];

    /// <summary>Where the text came from, for the log lines of its mistakes.</summary>
    private string? source;

    /// <summary>None for a malformed text, or a board too large to play, which is logged.</summary>
    public static LevelData? Parse(string text)
    {
        var level = Parse(text, null, out _, out var error);
        if (error is not null)
        {
            Log.Error(error);
        }

        return level;
    }

    /// <summary>None for a malformed text or a board too large to play, with the reason; mistakes in the rows are logged under the source's name.</summary>
    public static LevelData? Parse(string text, string? source, out LevelFile? file, out string? error)
    {
        file = null;
        if (text.Length > LargestLength)
        {
            error = $"A level file of {text.Length} characters is refused: the most is {LargestLength}.";
            return null;
        }

        if (!Json.TryFromJson<LevelData>(text, out var level, out error) || !Json.TryFromJson(text, out file, out error))
        {
            error = $"Malformed JSON for {nameof(LevelData)}: {error}";
            return null;
        }

        var (width, height) = file.items.Length == 0
            ? (level.width, level.height)
            : (file.items.Max(row => row.Count(letter => letter != ' ')), file.items.Length);
        if (width is < 1 or > LargestSide || height is < 1 or > LargestSide)
        {
            error = $"Level {level.LevelNo} is refused: its board of {width} by {height} is not between 1 and {LargestSide} on a side.";
            return null;
        }

        file.source = source;
        file.DrawInto(level);
        LimitGoals(level, level.Targets);
        level.activeIndicesHolders.ForEach(holder => LimitGoals(level, holder.SubTargets));
        return level;
    }

    public static char SymbolOf(IngameElement? item) =>
        item is { currentItemType: ItemType.ROCKET, isRocketHorizontal: true } ? '-'
        : Items.FirstOrDefault(pair => pair.Value == (item?.currentItemType ?? ItemType.EMPTY), new('?', default)).Key;

    /// <summary>Without rows of items, the level keeps the cells it has.</summary>
    public void DrawInto(LevelData level)
    {
        if (items.Length == 0)
        {
            return;
        }

        Squeeze();
        (level.height, level.width) = (items.Length, items.Max(row => row.Length));
        level.Cells.Clear();
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                level.Cells.Add(ReadCell(x, y));
                ReadWalls(x, y, level.stickDatas);
            }
        }
    }

    /// <summary>The rows of items, from the top, that are narrower than the widest: holes fill them out.</summary>
    public IEnumerable<(int Row, int Cells)> ShortRows()
    {
        var widest = items.Length == 0 ? 0 : items.Max(row => Squeezed(row).Length);
        return items.Select((row, y) => (Row: y, Cells: Squeezed(row).Length)).Where(row => row.Cells < widest);
    }

    private static string Squeezed(string row) => row.Replace(" ", "");

    private static char At(string[] rows, int x, int y, char beyond = Plain) => y < rows.Length && x < rows[y].Length ? rows[y][x] : beyond;

    private static void LimitGoals(LevelData level, List<TargetItem> goals)
    {
        foreach (var goal in goals.Where(goal => goal.Count > LargestGoal))
        {
            Log.Error($"Level {level.LevelNo}: a goal of {goal.Count} is more than {LargestGoal} and becomes {LargestGoal}.");
            goal.Count = LargestGoal;
        }
    }

    /// <summary>Takes the spaces out of the rows once, rather than at each cell.</summary>
    private void Squeeze()
    {
        foreach (var rows in (ReadOnlySpan<string[]>)[items, gravity, blockers, hits, walls])
        {
            for (var y = 0; y < rows.Length; y++)
            {
                rows[y] = rows[y].Replace(" ", "");
            }
        }
    }

    /// <summary>Dots and holes leave a cell as it is, so every layer can show the shape of the board.</summary>
    private T Look<T>(Dictionary<char, T> table, char symbol, T otherwise)
    {
        if (!table.ContainsKey(symbol) && symbol is not (Plain or '#'))
        {
            Log.Error(source is null ? $"The level symbol '{symbol}' is no {typeof(T).Name}." : $"{source}: the symbol '{symbol}' is no {typeof(T).Name}.");
        }

        return table.GetValueOrDefault(symbol, otherwise);
    }

    private Cell ReadCell(int x, int y)
    {
        var symbol = At(items, x, y, beyond: '#');
        var cell = legend.TryGetValue(symbol.ToString(), out var own)
            ? Json.FromJson<Cell>(Json.ToJson(own))!
            : new Cell { ItemType = Look(Items, symbol, ItemType.ANYITEM), isRocketHorizontal = symbol == '-' };
        cell.Position = new Vector2(x, y);
        cell.dir = Look(Gravities, At(gravity, x, y), cell.dir);
        cell.Block.BlockType = Look(Blockers, At(blockers, x, y), cell.Block.BlockType);
        if (At(hits, x, y) is >= '1' and <= '9' and var digit)
        {
            cell.Block.BlockLayerCount = cell.movingBlocker.itemLayerCount = digit - '1';
        }

        return cell;
    }

    private void ReadWalls(int x, int y, List<StickData> sticks)
    {
        if (At(walls, x, y) is ('|' or '_' or 'L') and var wall)
        {
            sticks.Add(new StickData { stickPos = new Vector2(x, y), sticks = [wall != '_', false, false, wall != '|'] });
        }
    }
}
