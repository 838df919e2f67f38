namespace Game;

public readonly record struct DestroyBlockInfo(Vector3 position, BlockedItem blockedItem, int numberOfItemDestroyedToConsider);

/// <summary>
/// An obstacle in a tile's blocker slot. Each accepted hit takes a layer; a blocker with top layer L takes L + 1
/// hits. A layer is only done once its animation says so, and only the last one's end removes the blocker.
/// </summary>
public class BlockedItem : Component
{
    private static readonly Vector3 StackStep = new(0.035f, -0.045f, 0);

    public BackgroundTile? grid;
    public BlockData data = null!;
    public SpriteRenderer frontLayeredSpriteRenderer = null!;
    public SpriteRenderer? backLayeredSpriteRenderer;
    public Transform? visual;

    /// <summary>The top layer it starts with.</summary>
    public int numberOfLayers;

    /// <summary>Matches on the tiles next to it hit it too.</summary>
    public bool isDestroyedFromAdjacentCombination;

    /// <summary>The top layer; 0 is the last one and −1 means it is on its way out.</summary>
    public int currentLayeredIndex;
    public bool canBeDestroyedFromAdjacentCombination;

    /// <summary>What its removal counts for the goals: nothing once the level has cleared it away.</summary>
    public int numberOfBlockConsiderToDestroy = 1;
    public ColoredBoxType coloredBoxType;

    private readonly BlockLayerAnimationInfo layerInfo = new();
    private Action? finish;
    private Action? clearAway;
    private bool isInPlay;

    /// <summary>Its last layer is gone, and its animation is still to end.</summary>
    public bool IsBeingRemoved => isInPlay && currentLayeredIndex < 0;

    public static event Action<BlockedItem>? OnBlockInitEvent;

    public static event Action<DestroyBlockInfo>? OnBlockDestroyedEvent;

    /// <summary>A layer has gone, its animation has ended, and others are left.</summary>
    public static event Action<BlockedItem>? OnLayerRemovedEvent;

    /// <summary>A hit has taken a layer; a listener calls back when its animation is over.</summary>
    public event Action<BlockLayerAnimationInfo>? OnBlockLayerDestroyedEvent;

    /// <summary>The highest layer that its pictures can show.</summary>
    public int TopLayerShown => Math.Max(0, data.forntLayeredSprite.Count - 1);

    public virtual void Init(Cell? cellInfo)
    {
        if (cellInfo is not null)
        {
            numberOfLayers = cellInfo.Block.BlockLayerCount;
        }

        if (numberOfLayers > TopLayerShown || numberOfLayers < 0)
        {
            Log.Warning($"A {data.type} blocker cannot have {numberOfLayers + 1} layers; it gets {TopLayerShown + 1}.");
            numberOfLayers = Math.Clamp(numberOfLayers, 0, TopLayerShown);
        }

        grid?.OnBlockerStarting(this);
        OnBlockInitEvent?.Invoke(this);

        // A blocker from the pool may have ended its last life half faded or flown away.
        visual?.KillTweens();
        visual?.LocalScale = Vector3.One;
        visual?.LocalPosition = Vector3.Zero;
        if (!isInPlay)
        {
            MatchThreeController.DestroyBlockEvent += clearAway ??= DestroyBlockManually;
            isInPlay = true;
        }

        canBeDestroyedFromAdjacentCombination = isDestroyedFromAdjacentCombination;
        frontLayeredSpriteRenderer.Color = Color.White;
        backLayeredSpriteRenderer?.Color = Color.White;
        currentLayeredIndex = numberOfLayers;
        ShowLayer(currentLayeredIndex);
        numberOfBlockConsiderToDestroy = 1;
        grid?.UpdateGridProperties();
        grid?.UpdateBlockProperty();
    }

    public virtual void DeInit()
    {
        if (!isInPlay)
        {
            return;
        }

        isInPlay = false;
        currentLayeredIndex = -1;
        OnBlockDestroyedEvent?.Invoke(new DestroyBlockInfo(Transform.Position, this, numberOfBlockConsiderToDestroy));
        MatchThreeController.DestroyBlockEvent -= clearAway;
        if (grid)
        {
            if (grid.blockedItem == this)
            {
                grid.blockedItem = null;
            }

            grid.UpdateGridProperties();

            // The tile it held (or a path's placeholder) is empty now, and what falls into it has yet to start.
            if (!grid.item && !grid.isItemBlocked && grid.IsActive() && Board.Instance is { IsBoardGenerated: true } board)
            {
                board.OnTileFreed();
            }
        }

        grid = null;
        Transform.SetParent(null);
    }

    /// <summary>Clears the blocker away, as the level does once a board's goals are met. It counts for nothing.</summary>
    public virtual void DestroyBlockManually()
    {
        if (currentLayeredIndex >= 0 && grid.IsActive())
        {
            currentLayeredIndex = 0;
            numberOfBlockConsiderToDestroy = 0;
            DestroyBlock(isDestroyedFromAdjacent: false, null);
        }
    }

    /// <param name="isDestroyedFromAdjacent">The hit comes from an item destroyed next to it, not on its tile.</param>
    public virtual void DestroyBlock(bool isDestroyedFromAdjacent, DestroyInfo? info)
    {
        if (currentLayeredIndex < 0 || !grid.IsActive() || (isDestroyedFromAdjacent && !canBeDestroyedFromAdjacentCombination))
        {
            return;
        }

        var tile = grid;
        var heldItsTile = tile.isItemBlocked;
        currentLayeredIndex--;
        if (currentLayeredIndex < 0 && info is { convertableToCarpet: true } && data.spreadCarpetOnLastLayerDestroyed)
        {
            tile.OnCarpetActivated(true);
        }

        tile.UpdateBlockProperty();
        tile.hadChain |= this is Chain;

        // The pictures change before anyone hears of the hit: an animation that ends at once may remove the blocker.
        if (currentLayeredIndex >= 0)
        {
            ShowLayer(currentLayeredIndex);
        }

        if (data.breakSound is { } clip && info is not { playDestroyEffectSound: false })
        {
            SoundManager.Instance?.PlaySound(clip, false, 0.8f, 0);
        }

        if (OnBlockLayerDestroyedEvent is { } listeners)
        {
            layerInfo.type = data.type;
            layerInfo.layer = currentLayeredIndex;
            layerInfo.animationInfo = info?.itemDestroyAnimation ?? ItemDestroyAnimation.NONE;
            layerInfo.visual = visual ?? Transform;
            layerInfo.centeredPos = info?.nextItemData?.centeredGrid is { } centre ? centre.Transform.Position : Vector3.Zero;
            layerInfo.OnAnimationFinished = finish ??= OnDestroyBlockAnimationEffectFinish;

            // The tile frees, and is refilled, only when the last layer's animation ends.
            if (currentLayeredIndex < 0 && heldItsTile)
            {
                Board.Instance.AwaitRemoval(this);
            }

            listeners(layerInfo);
        }
        else
        {
            // Nothing animates it, so nothing would ever finish the layer.
            OnDestroyBlockAnimationEffectFinish();
        }
    }

    public virtual void OnDestroyBlockAnimationEffectFinish()
    {
        if (!isInPlay)
        {
            return;
        }

        if (currentLayeredIndex < 0)
        {
            DeInit();
            ObjectPool.Despawn(SceneObject);
        }
        else
        {
            OnLayerRemovedEvent?.Invoke(this);
        }
    }

    /// <summary>Shows a layer's pictures. Each layer under the top one shows as a slab behind it.</summary>
    protected void ShowLayer(int index)
    {
        var shown = Math.Clamp(index, 0, TopLayerShown);
        frontLayeredSpriteRenderer.Sprite = data.forntLayeredSprite.Count > 0 ? data.forntLayeredSprite[shown] : frontLayeredSpriteRenderer.Sprite;
        if (backLayeredSpriteRenderer is { } back)
        {
            back.Sprite = shown < data.backLayeredSprite.Count ? data.backLayeredSprite[shown] : null;
            back.Enabled = back.Sprite is not null;
            back.Transform.LocalPosition = StackStep * Math.Min(shown, 3);
        }
    }

    protected override void OnDestroy()
    {
        if (isInPlay)
        {
            MatchThreeController.DestroyBlockEvent -= clearAway;
            isInPlay = false;
        }
    }
}
