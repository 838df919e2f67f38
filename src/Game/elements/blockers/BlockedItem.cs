namespace Game;

public readonly record struct DestroyBlockInfo(Vector3 position, BlockedItem blockedItem, int numberOfItemDestroyedToConsider);

/// <summary>An obstacle in a tile's blocker slot. Each hit takes a layer.</summary>
public class BlockedItem : Component
{
    public BackgroundTile? grid;
    public BlockData data = null!;
    public SpriteRenderer frontLayeredSpriteRenderer = null!;

    /// <summary>Matches on the tiles next to it hit it too.</summary>
    public bool isDestroyedFromAdjacentCombination;

    /// <summary>The top layer; 0 is the last one.</summary>
    public int currentLayeredIndex;
    public ColoredBoxType coloredBoxType;

    public static event Action<BlockedItem>? OnBlockInitEvent;

    public static event Action<DestroyBlockInfo>? OnBlockDestroyedEvent;

    /// <summary>A layer has gone and others are left.</summary>
    public static event Action<BlockedItem>? OnLayerRemovedEvent;

    public virtual void Init(Cell? cellInfo)
    {
        currentLayeredIndex = cellInfo?.Block.BlockLayerCount ?? currentLayeredIndex;
        OnBlockInitEvent?.Invoke(this);
        grid?.UpdateGridProperties();
        grid?.UpdateBlockProperty();
    }

    public virtual void DeInit()
    {
        OnBlockDestroyedEvent?.Invoke(new DestroyBlockInfo(Transform.Position, this, 1));
        grid?.blockedItem = null;
        grid?.UpdateGridProperties();
        grid = null;
        SceneObject.SetActive(false);
        Destroy(SceneObject);
    }

    public virtual void DestroyBlock(bool isDestroyedFromAdjacent, DestroyInfo? info)
    {
        if (!grid.IsActive() || (isDestroyedFromAdjacent && !isDestroyedFromAdjacentCombination))
        {
            return;
        }

        grid.hadChain |= data.type == BlockType.CHAIN;
        GetComponent<BlockAnimationEffect>()?.PlayLayerLostAnimation();
        if (--currentLayeredIndex >= 0)
        {
            OnLayerRemovedEvent?.Invoke(this);
            return;
        }

        if (info is { convertableToCarpet: true } && data.spreadCarpetOnLastLayerDestroyed)
        {
            grid.OnCarpetActivated(true);
        }

        DeInit();
    }
}
