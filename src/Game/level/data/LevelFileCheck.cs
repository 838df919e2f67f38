/*
 * Decides whether a parsed level can be built and won, and logs what is wrong with it.
 * LevelFileReader.Read calls IsPlayable after LevelFile.Parse has drawn the rows into cells, and
 * drops the level on false. The cells are checked first, then the merged goals, each through
 * FaultOf, which returns the reason a goal cannot be met or null. For pieces that rests on
 * IsSpawned and IsPlaced, for blockers on HasBlocker. The checks keep no state of their own, but
 * reading MergedTargets stores its answer in the level.
 */
namespace Game;

/// <summary>
/// The mistakes of a level file, each a log line that names the file. Some leave a board that can still be played; the
/// others leave none, or a level that could never be won, and the file is not played.
/// </summary>
public static class LevelFileCheck
{
    /// <summary>The goals panel and the goals at the top of the level have room for no more.</summary>
    public const int MostGoals = 3;

    /// <summary>
    /// When the level's mask has fewer normal kinds than this, IsSpawned accepts a goal for any
    /// normal kind.
    /// </summary>
    private const int FewestSpawnedKinds = 3;

    /// <param name="file">The name to give the file in the log.</param>
    /// <param name="rows">The rows the cells were drawn from; none for cells given one by one.</param>
    /// <returns>Whether the level can be built and won.</returns>
    public static bool IsPlayable(string file, LevelData level, LevelFile? rows)
    {
        var isPlayable = true;
        void Report(string mistake, bool isFatal = false)
        {
            Log.Error($"{file}: {mistake}.");
            // A fatal mistake turns the answer false for good, and a later harmless one cannot
            // turn it back. Checking goes on after either, so one load logs the other mistakes
            // too.
            isPlayable &= !isFatal;
        }

        if (level.width < 1 || level.height < 1 || level.Cells.Count == 0)
        {
            // Parse has already held the sides to 1 to 64, so a parsed level gets here through an
            // empty cell list: a file with neither item rows nor cells passes Parse as the default
            // 9 by 11 and stops here.
            Report("it has no cells", isFatal: true);
            return false;
        }

        foreach (var (row, cells) in rows?.ShortRows() ?? [])
        {
            // Rows count from 0. With rows of 9, 7 and 9 symbols, row 1 is reported as having 7
            // cells where the widest has 9.
            Report($"row {row} has {cells} cells where the widest has {level.width}; holes fill it out");
        }

        // Cells drawn from rows fill the board exactly, so this concerns cells listed one by one.
        if (level.Cells.Count != level.width * level.height)
        {
            Report($"it has {level.Cells.Count} cells for a board of {level.width} by {level.height}");
        }

        foreach (var cell in level.Cells)
        {
            if (!Enum.IsDefined(cell.ItemType))
            {
                Report($"the cell at {cell.Position} holds {(int)cell.ItemType}, which is no kind of piece, and is left empty");
            }

            if (!Enum.IsDefined(cell.Block.BlockType))
            {
                Report($"the cell at {cell.Position} holds the blocker {(int)cell.Block.BlockType}, which is no kind of blocker");
            }
        }

        // Like goals are already added up here, so two windows that each ask for 10 of one piece
        // count as one goal of 20 against MostGoals. The level's own Targets count only when no
        // window has a valid goal.
        var goals = level.MergedTargets;
        if (goals.Count == 0)
        {
            Report("it has no goals, so it could never be won", isFatal: true);
        }
        else if (goals.Count > MostGoals)
        {
            Report($"it has {goals.Count} goals, and only {MostGoals} can be shown", isFatal: true);
        }

        foreach (var goal in goals)
        {
            if (FaultOf(level, goal) is { } fault)
            {
                Report($"{fault}, so it could never be won", isFatal: true);
            }
        }

        return isPlayable;
    }

    /// <summary>
    /// The arms are tried from the top, so the arm that gives null must stay below the ones that
    /// name a fault; above them it would pass every blocker, platter and special goal. Piece goals
    /// leave at the first arm for the overload below.
    /// </summary>
    private static string? FaultOf(LevelData level, TargetItem goal) => goal.SelectedItem switch
    {
        SelectedItem.Item => FaultOf(level, goal.TargetItemType),
        SelectedItem.Block when goal.BlockItemType == BlockType.NONE || !Enum.IsDefined(goal.BlockItemType) => $"a goal asks for blockers of the kind {(int)goal.BlockItemType}",
        SelectedItem.Block when !HasBlocker(level, goal.BlockItemType) => $"a goal asks for {goal.BlockItemType} blockers, and there are none",
        SelectedItem.PlatterType when goal.PlatterItemType == PlatterItemTypes.NONE || !Enum.IsDefined(goal.PlatterItemType) => "a goal asks for platters of no kind",
        SelectedItem.PlatterType when level.plattersPos.Count == 0 => "a goal asks for platters, and there are none",
        SelectedItem.SpecialType when goal.specialType == SpecialType.CARPET && level.initialCarpetGrids.Count == 0 => "a goal asks for carpet, and there is none to spread",
        SelectedItem.SpecialType when goal.specialType == SpecialType.PAINT && level.initialPaintGrids.Count == 0 => "a goal asks for paint, and there is none",
        SelectedItem.SpecialType when goal.specialType is not (SpecialType.CARPET or SpecialType.PAINT) => $"a goal asks for tiles of the kind {(int)goal.specialType}",
        SelectedItem.Item or SelectedItem.Block or SelectedItem.PlatterType or SelectedItem.SpecialType => null,
        _ => $"a goal is of the kind {(int)goal.SelectedItem}",
    };

    private static string? FaultOf(LevelData level, ItemType type)
    {
        if (type.IsBooster() || type == ItemType.ANYBOOSTER)
        {
            // Matches make them.
            return null;
        }

        var isCollected = type.IsNormal() || type is ItemType.DONUT or ItemType.CHEERY or ItemType.MOVINGBLOCKER or ItemType.HARDMOVINGBLOCKER
            or ItemType.EXTRAMOVES or ItemType.MOUSE;
        if (!isCollected || !Enum.IsDefined(type))
        {
            return $"a goal asks for pieces of the kind {type}, which never leave the board";
        }

        // One source is enough. The goal's count is not compared with how many pieces are placed.
        return IsSpawned(level, type) || IsPlaced(level, type) ? null : $"a goal asks for {type} pieces, and none are placed or dropped";
    }

    private static bool IsSpawned(LevelData level, ItemType type)
    {
        // The mask keeps the six normal bits, so that stray bits do not add to the count below. A
        // mask of 7 has three kinds, and a normal type passes only if its bit is among them; a
        // mask of 3 has two, fewer than FewestSpawnedKinds, and every normal type passes.
        var kinds = (int)level.globalNormalSpawningItemType & (int)LevelData.AllNormalItems;
        if (type.IsNormal() && ((kinds & (int)type) != 0 || BitOperations.PopCount((uint)kinds) < FewestSpawnedKinds))
        {
            return true;
        }

        return level.levelSpawingProbabilities.Exists(row => row.itemType == type)
            || level.customSpawningItemTypes.Exists(spawner => spawner.type.HasFlag(type) || DropsOfItsOwn(spawner.spawnerType) == type
                || spawner.itemtypeSpawningProbablitys.Exists(row => row.type == type));
    }

    /// <summary>
    /// Looks beyond the cells, because surprise boxes hold pieces and moving blockers of their own,
    /// and paint of a normal kind counts as that piece.
    /// </summary>
    private static bool IsPlaced(LevelData level, ItemType type) =>
        level.Cells.Exists(cell => cell.ItemType == type)
        || level.surPriseBoxData.Exists(box => box.itemTypes.Contains(type) || box.movingBlockers.Exists(blocker => blocker.itemType == type))
        || (type.IsNormal() && level.initialPaintGrids.Exists(paint => paint.type.ToItemType() == type));

    /// <summary>
    /// NONE means that the spawner's kind fixes no drop, which leaves its type and its probability
    /// rows to decide.
    /// </summary>
    private static ItemType DropsOfItsOwn(SpawnerType spawner) => spawner switch
    {
        SpawnerType.COOKIE => ItemType.MOVINGBLOCKER,
        SpawnerType.WALNUT => ItemType.HARDMOVINGBLOCKER,
        SpawnerType.DONUT => ItemType.DONUT,
        SpawnerType.EXTRAMOVES => ItemType.EXTRAMOVES,
        _ => ItemType.NONE,
    };

    /// <summary>
    /// Platters can also be given by position alone, in plattersPos, without any cell that carries
    /// the blocker.
    /// </summary>
    private static bool HasBlocker(LevelData level, BlockType type) =>
        level.Cells.Exists(cell => cell.Block.BlockType == type)
        || level.surPriseBoxData.Exists(box => box.blockTypes.Exists(block => block.BlockType == type))
        || (type == BlockType.PLATTER && level.plattersPos.Count > 0);
}
