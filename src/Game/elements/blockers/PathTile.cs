namespace Game;

/// <summary>A stretch of the path that the mouse walks. When the tile under the mouse breaks, the mouse runs on.</summary>
public sealed class PathTile : BlockedItem
{
    private static readonly Direction[] Sides = [Direction.UP, Direction.DOWN, Direction.LEFT, Direction.RIGHT];
    private static readonly List<BackgroundTile> Candidates = [];

    /// <summary>The mouse has reached the end of its path.</summary>
    public static event Action<DestroyItemInfo>? OnMouseDestroyedEvent;

    public override void DeInit()
    {
        if (grid && grid.item && grid.blockedItem == this)
        {
            grid.blockedItem = null;
            grid.item.Discard();
        }

        base.DeInit();
    }

    public override void OnDestroyBlockAnimationEffectFinish()
    {
        if (currentLayeredIndex == -1 && grid && grid.item is { currentItemType: ItemType.MOUSE } mouse)
        {
            MoveMouseToAdjacentPathTile(mouse);
        }

        base.OnDestroyBlockAnimationEffectFinish();
    }

    public void MoveMouseToAdjacentPathTile(IngameElement mouse)
    {
        Candidates.Clear();
        foreach (var side in Sides)
        {
            if (grid!.GetNeighbourGrid(side) is { IsPathTileAttachedToGrid: true } next && next.ItemType == ItemType.NONE && next.item)
            {
                Candidates.Insert(Rng.Range(0, Candidates.Count + 1), next);
            }
        }

        if (Candidates.Count == 0)
        {
            CheckLevelTarget(mouse);
            return;
        }

        var target = Candidates[0];
        target.item!.Discard();
        Board.Instance.GenerateItemOfType(target, ItemType.MOUSE, Transform.Position, spawnWithAnimation: false);
        if (target.item is { } runner)
        {
            // The board is not at rest while the mouse runs: what stood on the tile it left has to fall in first,
            // and cannot while the mouse is still passing under it.
            runner.ItemState = ItemState.OCCUPIED;
            runner.Transform.Position = Transform.Position;
            runner.Transform.MoveTo(target.Transform.Position, 0.3f).OnComplete(() =>
            {
                if (runner.grid == target && runner.ItemState == ItemState.OCCUPIED)
                {
                    runner.ItemState = ItemState.STABLE;
                }
            });
        }

        Candidates.Clear();
    }

    public void CheckLevelTarget(IngameElement mouse) =>
        OnMouseDestroyedEvent?.Invoke(new DestroyItemInfo(Transform.Position, mouse, mouse.numberOfItems, 1));
}
