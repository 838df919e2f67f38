namespace Game;

// The move search itself is MoveSearch; these are the board's ways into it.
public sealed partial class HintsManager
{
    public readonly HintGridsHolder hintGridsHolder = new();

    private readonly MoveSearch moveSearch = new();

    public static GridDirection NegativeDirection(GridDirection direction) => direction switch
    {
        GridDirection.Up => GridDirection.Down,
        GridDirection.Down => GridDirection.Up,
        GridDirection.Left => GridDirection.Right,
        GridDirection.Right => GridDirection.Left,
        _ => GridDirection.None,
    };

    /// <summary>Fills <see cref="hintGridsHolder"/> with the moves on the board.</summary>
    public void FindPossibleMatches() => moveSearch.FindPossibleMatches(map.Tiles, hintGridsHolder);

    /// <summary>Checks the item on <paramref name="targetGrid"/> moving into <paramref name="currentGrid"/>, and records what that finds.</summary>
    public PossibleType CheckPossibleMatches(BackgroundTile currentGrid, GridDirection direction, BackgroundTile? targetGrid) =>
        moveSearch.CheckPossibleMatches(map.Tiles, hintGridsHolder, currentGrid, direction, targetGrid);
}
