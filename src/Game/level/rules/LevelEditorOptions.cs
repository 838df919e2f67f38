namespace Game;

/// <summary>
/// The choices of the level editor's lists and what each one stores. The kinds are bit flags, so a list's position is
/// never taken for a kind: each option names its kind here.
/// </summary>
public static class LevelEditorOptions
{
    /// <summary>The piece of a cell; the last one, any of the level's kinds, is what a new cell holds.</summary>
    public static readonly IReadOnlyList<(string Name, string Picture, ItemType Type, bool IsRocketHorizontal)> Pieces =
    [
        ("Book", "Items/book", ItemType.BOOK, false),
        ("Mug", "Items/mug", ItemType.MUG, false),
        ("Sofa", "Items/sofa", ItemType.SOFA, false),
        ("Teapot", "Items/teapot", ItemType.TEAPOT, false),
        ("Toaster", "Items/toaster", ItemType.TOASTER, false),
        ("TV", "Items/tv", ItemType.TV, false),
        ("Hole", "", ItemType.CORNER, false),
        ("Bomb", "Items/bomb", ItemType.BOMB, false),
        ("Plane", "Items/plane", ItemType.PLANE, false),
        ("Rainbow", "Items/rainbow", ItemType.RAINBOW, false),
        ("Rocket, up", "Items/rocket", ItemType.ROCKET, false),
        ("Rocket, across", "Items/rocket", ItemType.ROCKET, true),
        ("Any piece", "Board/tile_light", ItemType.ANYITEM, false),
        ("Starts empty", "Board/tile_dark", ItemType.EMPTY, false),
    ];

    /// <summary>The blocker of a cell, in the order designers know; the last is none.</summary>
    public static readonly IReadOnlyList<(string Name, string Picture, BlockType Type)> Blockers =
    [
        ("Stone", "Blockers/stone", BlockType.STONE),
        ("Coloured box", "Blockers/coloredbox", BlockType.COLOREDBOX),
        ("Path", "Blockers/pathtile", BlockType.PATHTILE),
        ("Ice", "Blockers/ice", BlockType.ICE),
        ("Jelly", "Blockers/jelly", BlockType.JELLY),
        ("Chain", "Blockers/chain", BlockType.CHAIN),
        ("None", "", BlockType.NONE),
    ];

    /// <summary>What a goal counts; the last is no goal.</summary>
    public static readonly IReadOnlyList<(string Name, string Picture, SelectedItem Kind, ItemType Item, BlockType Block)> Goals =
    [
        ("Books", "Items/book", SelectedItem.Item, ItemType.BOOK, BlockType.NONE),
        ("Mugs", "Items/mug", SelectedItem.Item, ItemType.MUG, BlockType.NONE),
        ("Sofas", "Items/sofa", SelectedItem.Item, ItemType.SOFA, BlockType.NONE),
        ("Teapots", "Items/teapot", SelectedItem.Item, ItemType.TEAPOT, BlockType.NONE),
        ("Toasters", "Items/toaster", SelectedItem.Item, ItemType.TOASTER, BlockType.NONE),
        ("TVs", "Items/tv", SelectedItem.Item, ItemType.TV, BlockType.NONE),
        ("Bombs", "Items/bomb", SelectedItem.Item, ItemType.BOMB, BlockType.NONE),
        ("Planes", "Items/plane", SelectedItem.Item, ItemType.PLANE, BlockType.NONE),
        ("Rainbows", "Items/rainbow", SelectedItem.Item, ItemType.RAINBOW, BlockType.NONE),
        ("Rockets", "Items/rocket", SelectedItem.Item, ItemType.ROCKET, BlockType.NONE),
        ("Stones", "Blockers/stone", SelectedItem.Block, ItemType.NONE, BlockType.STONE),
        ("Ice", "Blockers/ice", SelectedItem.Block, ItemType.NONE, BlockType.ICE),
        ("Jelly", "Blockers/jelly", SelectedItem.Block, ItemType.NONE, BlockType.JELLY),
        ("Chains", "Blockers/chain", SelectedItem.Block, ItemType.NONE, BlockType.CHAIN),
        ("Coloured boxes", "Blockers/coloredbox", SelectedItem.Block, ItemType.NONE, BlockType.COLOREDBOX),
        ("No goal", "", SelectedItem.None, ItemType.NONE, BlockType.NONE),
    ];

    public static int AnyPiece => Pieces.Count - 2;

    public static int NoBlocker => Blockers.Count - 1;

    public static int NoGoal => Goals.Count - 1;

    /// <summary>The option that shows a cell's piece; a piece no option names shows as any piece.</summary>
    public static int PieceOptionOf(Cell cell)
    {
        for (var i = 0; i < Pieces.Count; i++)
        {
            if (Pieces[i].Type == cell.ItemType && (cell.ItemType != ItemType.ROCKET || Pieces[i].IsRocketHorizontal == cell.isRocketHorizontal))
            {
                return i;
            }
        }

        return AnyPiece;
    }

    /// <summary>The option of a cell's blocker; one no option names leaves the list where it was.</summary>
    public static int BlockerOptionOf(BlockType type, int shown)
    {
        for (var i = 0; i < Blockers.Count; i++)
        {
            if (Blockers[i].Type == type)
            {
                return i;
            }
        }

        return shown;
    }

    public static int GoalOptionOf(TargetItem goal)
    {
        for (var i = 0; i < Goals.Count - 1; i++)
        {
            var option = Goals[i];
            if (option.Kind == goal.SelectedItem && (goal.SelectedItem == SelectedItem.Item ? option.Item == goal.TargetItemType : option.Block == goal.BlockItemType))
            {
                return i;
            }
        }

        return NoGoal;
    }

    /// <summary>Sets a cell's piece from an option; a hole holds no blocker.</summary>
    public static void SetPiece(Cell cell, int option)
    {
        var (_, _, type, horizontal) = Pieces[Math.Clamp(option, 0, Pieces.Count - 1)];
        (cell.ItemType, cell.isRocketHorizontal) = (type, horizontal);
        if (type == ItemType.CORNER)
        {
            (cell.Block.BlockType, cell.Block.BlockLayerCount) = (BlockType.NONE, 0);
        }
    }

    public static void SetBlocker(Cell cell, int option) => cell.Block.BlockType = cell.ItemType == ItemType.CORNER ? BlockType.NONE : Blockers[Math.Clamp(option, 0, Blockers.Count - 1)].Type;

    public static void SetGoal(TargetItem goal, int option)
    {
        var (_, _, kind, item, block) = Goals[Math.Clamp(option, 0, Goals.Count - 1)];
        (goal.SelectedItem, goal.TargetItemType, goal.BlockItemType, goal.isRocketHorizontal) = (kind, item, block, false);
    }
}
