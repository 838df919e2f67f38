namespace Game;

/// <summary>Mends what would stop a level from being built, with a log line for each mistake.</summary>
public static class LevelValidator
{
    private const int FewestKinds = 3;

    /// <summary>With fewer kinds the refills keep matching, and the board never settles.</summary>
    public static LevelData WithEnoughKinds(LevelData level)
    {
        if (BitOperations.PopCount((uint)(level.globalNormalSpawningItemType & LevelData.AllNormalItems)) < FewestKinds)
        {
            Report(level, $"it spawns fewer than {FewestKinds} kinds and gets all six");
            level.globalNormalSpawningItemType = LevelData.AllNormalItems;
        }

        return level;
    }

    public static void Repair(LevelData level)
    {
        // The reader refuses such a board; one made otherwise is cut down before its cells are counted.
        var (width, height) = (Math.Clamp(level.width, 1, LevelFile.LargestSide), Math.Clamp(level.height, 1, LevelFile.LargestSide));
        if ((width, height) != (level.width, level.height))
        {
            Report(level, $"its board of {level.width} by {level.height} becomes {width} by {height}");
            (level.width, level.height) = (width, height);
        }

        var missing = (width * height) - level.Cells.Count;
        if (missing > 0)
        {
            Report(level, $"{missing} cells are missing and become holes");
            level.Cells.AddRange(Enumerable.Range(0, missing).Select(_ => new Cell { ItemType = ItemType.CORNER }));
        }

        foreach (var cell in level.Cells.Where(cell => !cell.dir.IsSide()))
        {
            Report(level, "a cell without gravity falls down");
            cell.dir = Direction.DOWN;
        }

        if ((level.globalNormalSpawningItemType & LevelData.AllNormalItems) == 0)
        {
            Report(level, "it names no items to spawn and gets all six");
            level.globalNormalSpawningItemType = LevelData.AllNormalItems;
        }

        DropStrays(level, "platter", level.plattersPos, point => point);
        DropStrays(level, "portal entrance", level.portals, portal => portal.In);
        DropStrays(level, "portal exit", level.portals, portal => portal.Out);
        DropStrays(level, "collectable exit", level.collectibleGrids, point => point);
        DropStrays(level, "carpet", level.initialCarpetGrids, point => point);
        DropStrays(level, "paint", level.initialPaintGrids, paint => paint.pos);
        DropStrays(level, "wall", level.stickDatas, wall => wall.stickPos);
        DropStrays(level, "spawner", level.customSpawningItemTypes, spawner => spawner.point);
        if (level.initialPaintGrids.RemoveAll(paint => paint.type.ToItemType() == ItemType.NONE) > 0)
        {
            Report(level, "paint without a colour is skipped");
        }

        CheckCells(level);
    }

    /// <summary>
    /// A blocker on a hole takes the place of the hole's border element and cuts the tile off from its neighbours,
    /// and a chained one is never let go. A donut leaves only when it comes to rest on an exit, so it may fall past one
    /// whose column goes on below.
    /// </summary>
    private static void CheckCells(LevelData level)
    {
        for (var i = 0; i < level.width * level.height; i++)
        {
            var (cell, point) = (level.Cells[i], new Vector2(i % level.width, i / level.width));
            if (cell.ItemType == ItemType.CORNER && cell.Block.BlockType != BlockType.NONE)
            {
                Report(level, $"the {cell.Block.BlockType.ToString().ToLowerInvariant()} on the hole at {point} is dropped");
                cell.Block = new Block();
            }
        }

        foreach (var exit in level.collectibleGrids)
        {
            if (ContinuesBelow(level, exit))
            {
                Log.Warning($"Level {level.LevelNo}: the collectable exit at {exit} is not where its column ends, so a donut may fall past it.");
            }
        }
    }

    /// <summary>Items can fall on from the cell at the point: the next cell its gravity leads to is open.</summary>
    private static bool ContinuesBelow(LevelData level, Vector2 point)
    {
        var (x, y) = ((int)point.X, (int)point.Y);
        var cell = level.Cells[(y * level.width) + x];
        var (next, side, otherSide) = cell.dir switch
        {
            Direction.LEFT => (new Vector2(x - 1, y), 0, 1),
            Direction.RIGHT => (new Vector2(x + 1, y), 1, 0),
            Direction.UP => (new Vector2(x, y - 1), 2, 3),
            _ => (new Vector2(x, y + 1), 3, 2),
        };
        var isWalled = level.stickDatas.Exists(wall => HasWall(wall, point, side) || HasWall(wall, next, otherSide));
        return new Rect(0, 0, level.width, level.height).Contains(next) && !isWalled
            && level.Cells[((int)next.Y * level.width) + (int)next.X].ItemType is not (ItemType.CORNER or ItemType.WALL);
    }

    /// <param name="side">In the order of <see cref="StickData.sticks"/>.</param>
    private static bool HasWall(StickData wall, Vector2 point, int side) => wall.stickPos == point && wall.sticks.Count > side && wall.sticks[side];

    private static void DropStrays<T>(LevelData level, string what, List<T> entries, Func<T, Vector2> pointOf) => entries.RemoveAll(entry =>
    {
        var isStray = !new Rect(0, 0, level.width, level.height).Contains(pointOf(entry));
        if (isStray)
        {
            Report(level, $"the {what} at {pointOf(entry)} is off the board and is skipped");
        }

        return isStray;
    });

    private static void Report(LevelData level, string mistake) => Log.Error($"Level {level.LevelNo}: {mistake}.");
}
