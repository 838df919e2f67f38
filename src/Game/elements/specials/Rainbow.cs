namespace Game;

/// <summary>Clears every piece of one kind: the swapped piece's, else the most numerous. Its pairs are in <c>Rainbow.Pairs.cs</c>.</summary>
public sealed partial class Rainbow : SpecialItem
{
    private const float SettleBeforeClearing = 0.5f;
    private const float ClearingTime = 0.5f;

    public RainbowProperty rainbowData = new();
    public SpriteRenderer spiral = null!;
    [NotCloned]
    public List<SceneObject> rainbowMoveList = new(MostTargets);
    public List<SceneObject> rainbowItemDestroyList = [];
    public SceneObject? rainbowDestroyEffect;
    public bool chooseMaxElement = true;
    public ItemType checkItemType = ItemType.NONE;

    /// <summary>More than a board's window has tiles: the lists of the rainbow's targets never grow during its effect.</summary>
    private const int MostTargets = 128;

    /// <summary>The pieces this rainbow has claimed, so that it clears those and not what has taken their place.</summary>
    [NotCloned]
    private readonly List<IngameElement> claimed = new(MostTargets);
    [NotCloned]
    private readonly List<int> claimedIds = new(MostTargets);

    /// <summary>The tiles the rainbow sends its trails to, kept for its one effect.</summary>
    [NotCloned]
    private readonly List<BackgroundTile> targets = new(MostTargets);

    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        visual.SceneObject.SetActive(true);
        chooseMaxElement = true;
        checkItemType = ItemType.NONE;
        spiral.Color = Color.White;
        spiral.Transform.LocalRotation = 0;
        spiral.Enabled = false;
    }

    public void SetAdjacentData(ItemType type, bool chooseMaxElement) => (checkItemType, this.chooseMaxElement) = (type, chooseMaxElement);

    public override void DeInit()
    {
        base.DeInit();
        ReleaseHold();
        ReturnAll(rainbowMoveList);
        ReturnAll(rainbowItemDestroyList);
        claimed.Clear();
        claimedIds.Clear();
    }

    public override void DestroyItem(DestroyInfo? destroyInfo)
    {
        if (!CanFire)
        {
            return;
        }

        var info = destroyInfo ?? new DestroyInfo();
        var tile = grid!;
        if (tile.blockedItem)
        {
            tile.blockedItem.DestroyBlock(false, info);
            return;
        }

        if (info.playDestroyEffectSound)
        {
            PlayItemSFX();
        }

        tile.DoGlow();
        ItemState = ItemState.DESTROYING;
        if (info.convertableToCarpet)
        {
            tile.OnCarpetActivated(true);
        }

        OnItemDestroyed(null);
        StartRoutine(RainbowEffet(info.convertableToCarpet));
    }

    /// <summary>The kind a rainbow clears when it is not told one: the most numerous normal kind, the lowest among equals.</summary>
    public static ItemType MostNumerousType(Board board)
    {
        Span<int> counts = stackalloc int[6];
        foreach (var tile in board.Tiles)
        {
            var type = tile.ItemType;
            if (tile.IsActive && type.IsNormal())
            {
                counts[System.Numerics.BitOperations.Log2((uint)type)]++;
            }
        }

        var best = 0;
        for (var i = 1; i < counts.Length; i++)
        {
            best = counts[i] > counts[best] ? i : best;
        }

        return (ItemType)(1 << best);
    }

    private static void ReturnAll(List<SceneObject> effects)
    {
        foreach (var effect in effects)
        {
            if (effect && effect.ActiveSelf)
            {
                effect.Transform.SetParent(null);
                ObjectPool.Despawn(effect);
            }
        }

        effects.Clear();
    }

    private async Steps RainbowEffet(bool carpet)
    {
        var board = Board.Instance;
        if (checkItemType == ItemType.NONE || IsSpecial(checkItemType) || !checkItemType.IsNormal())
        {
            chooseMaxElement = true;
        }

        var targets = chooseMaxElement ? board.GetItemWithMaximumElement(this.targets) : board.GetItemsOfType(checkItemType, this.targets);
        rainbowDestroyEffect = SpawnEffect(rainbowData.rainbowDestroyEffect, Transform.Position);
        if (targets.Count == 0)
        {
            // Nothing to clear: it fades away all the same, or the board could never settle.
            await FadeAway(carpet);
            return;
        }

        checkItemType = targets[0].ItemType;
        await Spin(Ease.InOutSine);
        var data = rainbowData;
        foreach (var g in targets)
        {
            if (g.item is not { } item || item.currentItemType != checkItemType || item.ItemState == ItemState.DESTROYING)
            {
                continue;
            }

            item.ItemState = ItemState.DESTROYING;
            claimed.Add(item);
            claimedIds.Add(item.indexInDictionary);
            var flight = Vector3.Distance(g.Transform.Position, Transform.Position) / data.trailMoveSpeed;
            SendTrail(g, flight, Trail.ToClear(this, g, item, carpet));
            await Wait.Seconds(flight / data.divideFactorBetweenPoweupGenerated);
        }

        await Wait.Seconds(SettleBeforeClearing);
        for (var i = 0; i < claimed.Count; i++)
        {
            var item = claimed[i];
            if (item.indexInDictionary != claimedIds[i] || item.ItemState != ItemState.DESTROYING || item.currentItemType != checkItemType || item.grid is not { } tile)
            {
                continue;
            }

            item.visual.Transform.KillTweens();
            item.visual.Transform.LocalRotation = 0;
            tile.DoGlow();

            // It was held for this moment; it has to be hittable again to go.
            item.ItemState = ItemState.OCCUPIED;
            item.DestroyItem(new DestroyInfo { itemDestroyAnimation = ItemDestroyAnimation.SCALEINFADE, time = ClearingTime, convertableToCarpet = carpet });
        }

        ReturnAll(rainbowItemDestroyList);
        await FadeAway(carpet);
    }

    private async Steps Spin(Ease ease)
    {
        var spin = rainbowData.rainbowDestroyAnimData;
        spiral.Enabled = true;
        spiral.Transform.LocalRotateTo(spin.numberOfRotationLoop * 360, spin.time).SetEase(ease);
        await Wait.Seconds(spin.effectStartTime);
    }

    /// <summary>A claimed piece, reached by its trail: it shakes, and waits to be cleared with the others.</summary>
    private void Reached(BackgroundTile g, IngameElement item, bool carpet)
    {
        var data = rainbowData;
        if (g.item == item)
        {
            item.visual.Transform.PunchRotation(data.itemPunchData.punch.Z, data.itemPunchData.time, 10, 1);
        }

        if (carpet)
        {
            g.OnCarpetActivated(true);
        }

        g.DoGlow();
        AddHitEffect(g);
    }

    /// <summary>A burst that returns to its pool by itself.</summary>
    private void AddHitEffect(BackgroundTile g) => SpawnEffect(rainbowData.rainbowDestroyItemEffect, g.Transform.Position);

    private async Steps FadeAway(bool carpet)
    {
        visual.FadeTo(0, rainbowData.rainbowDestroyFadeTime);
        spiral.FadeTo(0, rainbowData.rainbowDestroyFadeTime);
        await Wait.Seconds(rainbowData.rainbowDestroyFadeTime);
        if (rainbowDestroyEffect && rainbowDestroyEffect.ActiveSelf)
        {
            ObjectPool.Despawn(rainbowDestroyEffect);
        }

        rainbowDestroyEffect = null;
        if (carpet)
        {
            grid?.OnCarpetActivated(true);
        }

        DeInit();
    }
}
