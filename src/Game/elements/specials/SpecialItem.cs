namespace Game;

/// <summary>Base of the four specials: what firing and pairing have in common.</summary>
public abstract class SpecialItem : IngameElement
{
    public CombinesManager combineManager = null!;

    /// <summary>
    /// The ring a blast is working through; each special keeps its own, as blasts set each other off. Every copy makes
    /// its own, large enough for the widest ring, so that no special, however long it lay in its pool, grows it in the
    /// middle of a blast.
    /// </summary>
    [NotCloned]
    protected readonly List<BackgroundTile> ring = new(WidestRing);

    /// <summary>The tiles of a ring ten tiles out, the farthest that two rainbows reach.</summary>
    protected const int WidestRing = 80;

    /// <summary>A special on a playable tile that is neither appearing nor already at work.</summary>
    protected bool CanFire => grid is { IsActive: true } && ItemState is not (ItemState.SPAWN or ItemState.DESTROYING);

    /// <summary>What a blast, a line or a plane's burst sends to the items it reaches.</summary>
    public static DestroyInfo BlastHit(BackgroundTile centre, bool carpet, float time = 0.3f, ItemDestroyAnimation animation = ItemDestroyAnimation.MOVEAWAYSCALEOUTFADE) => new()
    {
        nextItemData = centre.BlastCentre,
        itemDestroyAnimation = animation,
        time = time,
        convertableToCarpet = carpet,
        isDestroyedByBooster = true,
    };

    /// <summary>A special held still by a rainbow at work, or by the bonus round.</summary>
    public static bool IsHeld(IngameElement? item) => item && CombinesManager.IsHeldByRainbowCombo(item.currentItemType);

    public static bool IsSpecial(ItemType type) => type is ItemType.ROCKET or ItemType.BOMB or ItemType.PLANE or ItemType.RAINBOW;

    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        FindManager();
    }

    /// <summary>Both members of a pair count now, and for nothing when they are removed later.</summary>
    public void CountPairOnce(IngameElement other)
    {
        OnItemDestroyed(null);
        other.OnItemDestroyed(null);
        numberOfItems = other.numberOfItems = 0;
    }

    protected bool PairHasCarpet(IngameElement other) => grid.IsCarpetEnabled() || other.grid.IsCarpetEnabled();

    /// <summary>A rocket or bomb placed on the tile and fired across it at once, without ever owning it.</summary>
    protected void FireEffectSpecial(BackgroundTile tile, ItemType type, bool isHorizontal, bool carpet, float time = 0.3f)
    {
        if (combineManager.GenerateAndDestroyNewItemOf(tile, type, isHorizontal) is not { } special)
        {
            return;
        }

        special.InitWithEmptyGrid(null);
        special.DestroyItemAtGrid(new DestroyInfo { convertableToCarpet = carpet, playDestroyEffectSound = false, time = time }, tile);
    }

    public void FireAcross(BackgroundTile tile, bool isHorizontal, bool carpet) => FireEffectSpecial(tile, ItemType.ROCKET, isHorizontal, carpet);

    /// <summary>Removes what stands on a neighbour of a pair's centre, then fires a rocket across it.</summary>
    public void ClearAndFireAcross(BackgroundTile? tile, bool isHorizontal, bool carpet, ItemDestroyAnimation clearing)
    {
        if (!tile || tile.IsInvisible)
        {
            return;
        }

        tile.item?.DestroyItem(new DestroyInfo { itemDestroyAnimation = clearing, time = 0.02f });
        FireAcross(tile, isHorizontal, carpet);
    }

    /// <summary>The active tiles of the square ring around the tile, bottom row first, into a list the caller keeps.</summary>
    public static List<BackgroundTile> FillRing(BackgroundTile centre, int distance, List<BackgroundTile> into)
    {
        into.Clear();
        var board = Board.Instance;
        for (var dy = -distance; dy <= distance; dy++)
        {
            var stride = Math.Abs(dy) == distance ? 1 : 2 * distance;
            for (var dx = -distance; dx <= distance; dx += stride)
            {
                if (board.GetTile(centre.x + dx, centre.y + dy) is { IsActive: true } tile)
                {
                    into.Add(tile);
                }
            }
        }

        return into;
    }

    protected void FindManager() => combineManager ??= Board.Instance ? Board.Instance.combineManager : Scenes.Find<CombinesManager>()!;

    protected static void PlayComboSound(AudioClip? clip) => SoundManager.Instance.PlaySound(clip, false, 0.7f, 0);

    protected static SceneObject? SpawnEffect(SceneObject? template, Vector3 at) => template ? ObjectPool.Spawn(template, at) : null;
}
