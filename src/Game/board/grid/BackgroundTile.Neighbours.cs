/*
 * Links a tile to its four neighbours and to the walls on its sides, and answers questions about
 * direction on top of those links. Questions about falling start from currentGridDirection and
 * come down to GetNeighbourGrid or its reverse, so "below" may be any of the four sides. Questions
 * about walls go through StickOn. A null neighbour means that there is no tile on that side, and
 * callers have to expect it.
 */
namespace Game;

public sealed partial class BackgroundTile
{
    public BackgroundTile? leftGrid;
    public BackgroundTile? rightGrid;
    public BackgroundTile? upGrid;
    public BackgroundTile? downGrid;

    /// <summary>
    /// Each tile keeps its own reference for a side, so a wall known to both tiles it parts is held
    /// once in each.
    /// </summary>
    public Stick? stickLeft;
    public Stick? stickRight;
    public Stick? stickUp;
    public Stick? stickDown;

    public BackgroundTile currGrid => this;

    /// <summary>
    /// Diagonals are reached through the side neighbour, so this is null when leftGrid is, whatever
    /// lies above.
    /// </summary>
    public BackgroundTile? LeftUpGrid => leftGrid?.upGrid;

    public BackgroundTile? LeftDownGrid => leftGrid?.downGrid;

    public BackgroundTile? RightUpGrid => rightGrid?.upGrid;

    public BackgroundTile? RightDownGrid => rightGrid?.downGrid;

    /// <summary>The neighbour that this tile's own gravity leads to.</summary>
    public BackgroundTile? Below => GetDownGridAccordingToDirection(currentGridDirection);

    /// <summary>The neighbour against this tile's own gravity.</summary>
    public BackgroundTile? Above => GetUpGridAccordingToDirection(currentGridDirection);

    public bool HasFenceBelow => !MoveItemInDir(currentGridDirection);

    /// <summary>Nothing falls out of this tile in a straight line.</summary>
    public bool IsClosedBelow => isItemBlocked || HasFenceBelow;

    /// <summary>
    /// The opposite of a direction's right is its left, hence the seemingly swapped call here and
    /// in the method below.
    /// </summary>
    public static Direction GetOppositeRightDirection(Direction d) => d.IsSide() ? d.LeftDirectionWRT() : Direction.LEFT;

    public static Direction GetOppositeLeftDirection(Direction d) => d.IsSide() ? d.RightDirectionWRT() : Direction.LEFT;

    public BackgroundTile? GetNeighbourGrid(Direction dir) => dir switch
    {
        Direction.LEFT => leftGrid,
        Direction.RIGHT => rightGrid,
        Direction.DOWN => downGrid,
        Direction.UP => upGrid,
        _ => null,
    };

    public BackgroundTile? GetNeighbourGrid(GridDirection neighbourDir) => neighbourDir switch
    {
        GridDirection.Up => upGrid,
        GridDirection.Down => downGrid,
        GridDirection.Left => leftGrid,
        GridDirection.Right => rightGrid,
        _ => null,
    };

    public BackgroundTile? GetDownGridAccordingToDirection(Direction d) => GetNeighbourGrid(d);

    /// <summary>
    /// Spelled out as the reverse of GetNeighbourGrid: for DOWN, the item comes from upGrid.
    /// </summary>
    public BackgroundTile? GetUpGridAccordingToDirection(Direction d) => d switch
    {
        Direction.LEFT => rightGrid,
        Direction.RIGHT => leftGrid,
        Direction.DOWN => upGrid,
        Direction.UP => downGrid,
        _ => null,
    };

    public BackgroundTile? GetLeftGridAccordingToDirection(Direction d) => d.IsSide() ? GetNeighbourGrid(d.LeftDirectionWRT()) : null;

    public BackgroundTile? GetRightGridAccordingToDirection(Direction d) => d.IsSide() ? GetNeighbourGrid(d.RightDirectionWRT()) : null;

    public bool IsNeighbour(BackgroundTile? neighbour) =>
        neighbour && (neighbour == rightGrid || neighbour == leftGrid || neighbour == upGrid || neighbour == downGrid);

    /// <summary>The tile whose item would fall into this one.</summary>
    public BackgroundTile? GetItemCommingGrid()
    {
        var above = Above;
        // With the same gravity, the tile above leads here. With another gravity its item goes
        // elsewhere, so the sides are looked at instead.
        if (above is null || above.currentGridDirection == currentGridDirection)
        {
            return above;
        }

        var right = GetRightGridAccordingToDirection(currentGridDirection);
        var left = GetLeftGridAccordingToDirection(currentGridDirection);
        // Left is chosen only when it leads here and right doesn't; when both do, right wins. With
        // gravity DOWN here, a left neighbour whose gravity is RIGHT has this tile as its Below.
        return right?.Below != this && left?.Below == this ? left : right;
    }

    /// <summary>The length of the run of cells filled with the type, counting this one whatever it holds.</summary>
    public int GetMatchesInDirection(GridDirection dir, ItemType type)
    {
        var length = 1;
        // Compares what cells were filled with, not the items on them now. A missing neighbour
        // compares as unequal and ends the run. With two equal cells to the right the result is 3;
        // adding the results of two opposite directions counts this tile twice.
        for (var next = GetNeighbourGrid(dir); next?.cellType == type; next = next.GetNeighbourGrid(dir))
        {
            length++;
        }

        return length;
    }

    /// <summary>False when a wall stands on that side.</summary>
    public bool MoveItemInDir(Direction dir) => !StickOn(dir);

    /// <summary>
    /// Sets this tile's side only: the neighbour needs its own call with the opposite direction for
    /// the wall to stop movement from there.
    /// </summary>
    public void InitStick(Direction dir, Stick stick)
    {
        switch (dir)
        {
            case Direction.LEFT: stickLeft = stick; break;
            case Direction.RIGHT: stickRight = stick; break;
            case Direction.DOWN: stickDown = stick; break;
            case Direction.UP: stickUp = stick; break;
        }
    }

    public void DestroyStick(Direction dir, bool destroyneighbour)
    {
        var stick = StickOn(dir);
        // Without a wall on this side nothing happens, and the neighbour's side isn't touched
        // either.
        if (!stick)
        {
            return;
        }

        stick.DestroyStick();
        if (destroyneighbour)
        {
            // The wall on the RIGHT here is the neighbour's LEFT one. Passing false keeps the
            // neighbour from calling back to this tile.
            GetNeighbourGrid(dir)?.DestroyStick(dir.Opposite(), destroyneighbour: false);
        }
    }

    public void DestroyStickInTime(float time, Direction dir, bool destroyneighbour) => StartRoutine(DestroyStickAfterDelay(time, dir, destroyneighbour));

    private async Steps DestroyStickAfterDelay(float time, Direction dir, bool destroyneighbour)
    {
        await Wait.Seconds(time);
        // The wall is looked up only after the wait, so what stands on that side by then is what
        // gets destroyed.
        DestroyStick(dir, destroyneighbour);
    }

    private Stick? StickOn(Direction dir) => dir switch
    {
        Direction.LEFT => stickLeft,
        Direction.RIGHT => stickRight,
        Direction.DOWN => stickDown,
        Direction.UP => stickUp,
        _ => null,
    };
}
