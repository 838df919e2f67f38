namespace Game;

/// <summary>
/// Anything that stands in a tile's item slot, from a mug to the border. Items are pooled: they begin with
/// <see cref="Init"/> and end with <see cref="DeInit"/>. Animations play on <see cref="visual"/>; only falls and swaps move the item itself.
/// </summary>
public partial class IngameElement : Component
{
    private const float EffectVolume = 0.7f;
    private const int LandingsPerSound = 3;
    private const int MaxLandingSounds = 6;
    private const float LandingVolume = 0.01f;
    private const float NudgeDistance = 0.15f;
    private const float NudgeTime = 0.2f;

    private static readonly Vector3 ParkingPlace = new(-500);

    /// <summary>Landings since the game started.</summary>
    private static int count;

    public BackgroundTile? grid;
    public ItemData itemData = null!;
    public ItemType currentItemType;

    /// <summary>The special that the match around this item will create.</summary>
    public ItemType nextItemType = ItemType.NONE;
    public bool isRocketHorizontal;
    public SpriteRenderer visual = null!;
    public ItemFallDown itemFallDown = null!;

    /// <summary>The idle animation, which only some items have.</summary>
    public Animator? animator;
    public int indexInDictionary;

    /// <summary>What the item counts for when destroyed. With 0 it also spares the blockers next to it.</summary>
    public int numberOfItems = 1;
    public int extraMoves;

    private ItemState state;
    private ItemState previousState = ItemState.STABLE;

    public static event Action<IngameElement>? OnItemInitEvent;

    public ItemState ItemState
    {
        get => state;
        set
        {
            state = value;
            if (value == ItemState.STABLE && previousState == ItemState.FALLING)
            {
                PlayLanding();
            }

            OnStateChange();
            previousState = state;
            if (state == ItemState.STABLE)
            {
                RevealVisual();
            }
        }
    }

    public bool IsBooster => currentItemType.IsBooster();

    public bool IsNormalItem => currentItemType.IsNormal();

    public bool IsEligibleForShuffle => grid.IsActive() && !grid.blockedItem && IsNormalItem;

    /// <summary>Takes a copy of this template from the pool and binds it to the tile, ready for <see cref="Init"/>.</summary>
    public IngameElement SpawnOn(BackgroundTile tile)
    {
        var item = ObjectPool.Spawn(this, tile.Transform.Position, 0, tile.Transform);
        tile.Hold(item);
        return item;
    }

    /// <summary>An override calls the base first.</summary>
    public virtual void Init(Cell? cellInfo)
    {
        animator?.Enabled = true;
        currentItemType = itemData.type;
        numberOfItems = 1;
        isDestroyReported = false;
        localTime = turnsTaken = 0;
        targetPos = (grid ? grid.Transform : Transform).Position;
        currentDirection = grid ? grid.currentGridDirection : Direction.DOWN;
        ResetVisual();
        entryPoint = grid ? null : targetPos;
        FadeInOnEntry();

        var isScenery = currentItemType is ItemType.WALL or ItemType.ITEMSPAWNER or ItemType.CORNER;
        if (grid && grid.IsInvisible != isScenery)
        {
            grid.IsInvisible = isScenery;
        }

        grid?.UpdateGridProperties();
        ItemState = ItemState.STABLE;
        OnItemInitEvent?.Invoke(this);
    }

    /// <summary>Prepares a special that fires at once, without ever standing on a tile.</summary>
    public virtual void InitWithEmptyGrid(Cell? cellInfo)
    {
    }

    /// <summary>Returns the item to its pool. An override calls the base last.</summary>
    public virtual void DeInit()
    {
        var tile = grid;

        // A blocker that rode on the item belongs to the tile, not in the pool.
        if (tile && tile.blockedItem)
        {
            tile.Hold(tile.blockedItem);
        }

        Unbind();
        tile?.UpdateGridProperties();
        StopVisualTweens();
        Transform.KillTweens();
        isRocketHorizontal = isMovingDiagonal = false;
        nextItemType = ItemType.NONE;
        previousState = ItemState.STABLE;
        ObjectPool.Despawn(SceneObject);
    }

    /// <summary>Two specials were swapped; called on the one that was dragged.</summary>
    public virtual void HandleCombo(IngameElement adjacentItem, bool swap)
    {
    }

    public void ChangeItemTo(ItemType type)
    {
        if (type.IsBooster())
        {
            Log.Error("Cannot vhange to booster ");
            return;
        }

        var board = Board.Instance;
        ObjectPool.Release(SceneObject);
        itemData = board.itemtypeToPrefabData.GetItemPrefab(type)?.itemData ?? itemData;
        currentItemType = type;
        visual.Sprite = board.typeToSpriteData.GetSprite(type);
        Name = type.ToString();
        ItemState = ItemState.STABLE;
    }

    /// <summary>Pops the item into being.</summary>
    public void SpawnIn(bool combineOnFinish)
    {
        if (animator)
        {
            PlayEffect(centerScaleInFadeData.boosterInParticleEffect);
            SoundManager.Instance.PlaySound(GameResource.Instance.audioClipData?.boosterCreationSound, false, EffectVolume, 0);
            animator.Enabled = false;
        }

        var pop = centerScaleInFadeData.boosterAnimData;
        ItemState = ItemState.SPAWN;
        visual.Color = Color.White.WithAlpha(pop.initialFadeValue);
        visual.Transform.LocalScale = Vector3.Zero;
        Tweens.Sequence(visual)
            .Append(visual.Transform.ScaleTo(pop.maxScaleValue, pop.timeToReachMaxScale).SetEase(Ease.OutSine))
            .Join(visual.FadeTo(1, pop.timeToReachMaxScale))
            .Append(visual.Transform.ScaleTo(1, pop.timeToReachMinScale).SetEase(Ease.InSine))
            .OnComplete(() => FinishSpawnIn(combineOnFinish));
    }

    public void DoSpringMove(float time, Vector3 dir, ItemSpringData? springMoveData) => StartRoutine(SpringAfterDelay(time, dir, springMoveData));

    public void PlayItemFailedToMoveAnimation(Direction dir) => Tweens.Sequence(visual)
        .Append(visual.Transform.LocalMoveTo(visual.Transform.LocalPosition + (dir.ToVector3() * NudgeDistance), NudgeTime))
        .Append(visual.Transform.LocalMoveTo(Vector3.Zero, NudgeTime));

    private async Steps SpringAfterDelay(float time, Vector3 dir, ItemSpringData? springMoveData)
    {
        await Wait.Seconds(time);
        itemFallDown.StartFallDownAnimation(dir, springMoveData);
    }

    protected virtual void OnStateChange()
    {
    }

    protected virtual void OnElementEnabled()
    {
        indexInDictionary = ++Board.itemindexCount;
        Board.currentActiveItem[indexInDictionary] = this;
    }

    protected virtual void OnElementDisabled()
    {
        Transform.Position = ParkingPlace;
        Board.currentActiveItem.Remove(indexInDictionary);
    }

    protected sealed override void OnEnable() => OnElementEnabled();

    protected sealed override void OnDisable() => OnElementDisabled();

    protected sealed override void Update() => StepFrame();

    private void FinishSpawnIn(bool combineOnFinish)
    {
        animator?.Enabled = true;
        if (combineOnFinish)
        {
            Board.Instance.combineManager.StartCombiningItem();
        }

        // That pass may have matched this very item.
        if (state == ItemState.SPAWN)
        {
            ItemState = ItemState.STABLE;
        }
    }

    private void PlayLanding()
    {
        if (++count % LandingsPerSound == 0 && GameResource.Instance.audioClipData?.objectFallClip is { } clip)
        {
            SoundManager.Instance.PlayMultipleSFX(clip, clip.Name, MaxLandingSounds, false, LandingVolume);
        }

        var isUprightRocket = currentItemType == ItemType.ROCKET && !isRocketHorizontal;
        itemFallDown.StartFallDownAnimation(isUprightRocket ? Vector3.UnitX : GetDownDirection(currentDirection), null);
    }

    private void RevealVisual()
    {
        if (visual.Transform.LocalScale == Vector3.Zero)
        {
            visual.Transform.LocalScale = Vector3.One;
        }

        visual.Enabled = true;
    }

    private void ResetVisual()
    {
        StopVisualTweens();
        visual.Sprite = itemData.sprite;
        visual.Transform.LocalPosition = visual.Transform.LocalAngles = Vector3.Zero;
        visual.Transform.LocalScale = Vector3.One;
        if (currentItemType != ItemType.NONE)
        {
            visual.Color = Color.White;
        }
    }

    private void StopVisualTweens()
    {
        visual.KillTweens();
        visual.Transform.KillTweens();
    }
}
