namespace Game;

/// <summary>
/// One cell of the board or of its border ring. It refers to at most one item and one blocker without owning
/// them: whoever moves either updates both ends of the link.
/// </summary>
public sealed partial class BackgroundTile : Component
{
    public int x;
    public int y;
    public IngameElement? item;
    public BlockedItem? blockedItem;
    public PortalOut? portalOut;

    public bool isItemBlocked;
    public bool isItemSwipable;
    public bool hadChain;
    public bool canParticipateInCombination;
    public bool isBlocker;
    public bool isMovingBlocker;
    public bool isCollectableGrid;
    public bool hasSpawner;

    /// <summary>The tile's gravity.</summary>
    public Direction currentGridDirection = Direction.DOWN;

    /// <summary>The visited mark of the match search; it means nothing between two passes.</summary>
    public bool isChecked;

    /// <summary>What the tile was filled with, as opposed to what stands on it now.</summary>
    public ItemType cellType = ItemType.NONE;
    public CombinesManager combineManager = null!;
    public PaintType paintType = PaintType.None;

    /// <summary>The argument tells whether the carpet counts for a goal.</summary>
    public event Action<bool>? OnCarpetActivatedEvent;

    public event Action<PaintType>? OnPaintActivatedEvent;

    public event Action<bool>? OnJellyAutoTileableBlockUpdated;

    public event Action<bool>? OnFoamAutoTileableBlockUpdated;

    public event Action? OnAdjacentCarpetActivatedEvent;

    public bool IsCarpetEnabled { get; set; }

    public bool IsPaintEnabled { get; set; }

    /// <summary>Reserved for something that is on its way here.</summary>
    public bool IsOccupied { get; set; }

    public ItemType ItemType => item ? item.currentItemType : ItemType.NONE;

    /// <summary>Inside the window of the board that is being played.</summary>
    public bool IsActive => Board.Instance.multiTileSetHandler?.IsActiveGrid(x, y) ?? true;

    public bool IsCornered => ItemType == ItemType.CORNER;

    public bool IsFilled => !IsInvisible && (item || blockedItem);

    public bool IsCurrentItemMatchable => !isItemBlocked && canParticipateInCombination && IsActive;

    public bool IsJellyBlockAttachedToGrid => HasLayerOf(BlockType.JELLY);

    public bool IsPathTileAttachedToGrid => HasLayerOf(BlockType.PATHTILE);

    public bool IsFoamBlockAttachedToGrid => HasLayerOf(BlockType.FOAM);

    public void Init(int x, int y) => (this.x, this.y) = (x, y);

    public bool IsItemTypeMatchable(ItemType itemType) => itemType == ItemType && IsCurrentItemMatchable;

    /// <summary>Links the item and the tile both ways and makes it a child, without moving it.</summary>
    public void Hold(IngameElement element)
    {
        item = element;
        element.grid = this;
        element.Transform.SetParent(Transform);
    }

    /// <inheritdoc cref="Hold(IngameElement)"/>
    public void Hold(BlockedItem blocker)
    {
        blockedItem = blocker;
        blocker.grid = this;
        blocker.Transform.SetParent(Transform);
    }

    /// <summary>Derives the tile's flags from its blocker, else from its item. Call it whenever either arrives or leaves.</summary>
    public void UpdateGridProperties()
    {
        isBlocker = blockedItem;
        if (blockedItem)
        {
            var data = blockedItem.data;
            (isItemBlocked, isItemSwipable, canParticipateInCombination) = (data.isItemBlocked, data.isItemSwipable, data.canParticipateInCombination);
            if (!isItemBlocked && item)
            {
                blockedItem.Transform.SetParent(item.Transform);
                blockedItem.Transform.LocalPosition = Vector3.Zero;
            }
        }
        else if (item)
        {
            var data = item.itemData;
            (isItemBlocked, isItemSwipable, canParticipateInCombination) = (data.isItemBlocked, data.isItemSwipable, data.canParticipateInCombination);
            isMovingBlocker = data.canBlockRocket || item.currentItemType == ItemType.EXTRAMOVES;
        }
        else
        {
            isItemBlocked = hadChain = isMovingBlocker = false;
            isItemSwipable = canParticipateInCombination = true;
        }
    }

    public void UpdateBlockProperty()
    {
        if (blockedItem)
        {
            OnJellyAutoTileableBlockUpdated?.Invoke(IsJellyBlockAttachedToGrid);
            OnFoamAutoTileableBlockUpdated?.Invoke(IsFoamBlockAttachedToGrid);
        }
    }

    public void OnCarpetActivated(bool shouldReflectTarget)
    {
        if (IsCarpetEnabled)
        {
            return;
        }

        IsCarpetEnabled = true;

        // The ring of eight by hand: a rocket carpets a whole row at once.
        var board = Board.Instance;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if ((dx, dy) != (0, 0) && board.GetTile(x + dx, y + dy) is { } neighbour && (neighbour.IsActive || neighbour.IsCornered))
                {
                    neighbour.OnAdjacentCarpetActivated();
                }
            }
        }

        OnCarpetActivatedEvent?.Invoke(shouldReflectTarget);
    }

    public void OnAdjacentCarpetActivated() => OnAdjacentCarpetActivatedEvent?.Invoke();

    public void ActivateCarpetAfterDelay(float time) => StartRoutine(CarpetAfterDelay(time));

    private async Steps CarpetAfterDelay(float time)
    {
        await Wait.Seconds(time);
        OnCarpetActivated(true);
    }

    public void OnPaintActivated(PaintType paintType)
    {
        if (!IsPaintEnabled)
        {
            this.paintType = paintType;
            IsPaintEnabled = true;
            OnPaintActivatedEvent?.Invoke(paintType);
        }
    }

    protected override void Awake() => combineManager = Board.Instance.combineManager;

    private bool HasLayerOf(BlockType type) => blockedItem && blockedItem.data.type == type && blockedItem.currentLayeredIndex >= 0;
}
