namespace Game;

/// <summary>
/// One of the four tiles of a tray of two by two. The bottom-left part, the anchor, holds the pile and its picture;
/// a hit on any part takes the top item off, and the empty tray clears its four tiles.
/// </summary>
public sealed class Platter : OccupyingBlocker
{
    private const int TilesPerTray = 4;

    public Platter? parentPlatter;
    public PlatterItemTypes type = PlatterItemTypes.MANGOES;
    public float platterDestroyTime = 0.45f;
    public Sprite? platterVisual;
    public PlatterVisual? currentPlatterVisual;
    public bool isPlatterEmpty;

    private Platter?[] parts = [];

    /// <summary>One item has been taken off a tray.</summary>
    public static event Action<DestroyPlatterItemInfo>? OnPlatterItemDestroyed;

    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        parentPlatter = null;
        isPlatterEmpty = false;
    }

    /// <summary>Makes this the anchor of a tray that reaches up and to the right.</summary>
    public void SetPlatterData()
    {
        parentPlatter = this;
        currentLayeredIndex = (TilesPerTray * Math.Max(currentLayeredIndex, 1)) - 1;
        var tile = grid!;
        parts = [tile.upGrid?.blockedItem as Platter, tile.rightGrid?.blockedItem as Platter, tile.upGrid?.rightGrid?.blockedItem as Platter];
        foreach (var part in parts)
        {
            part?.parentPlatter = this;
            part?.frontLayeredSpriteRenderer.Enabled = false;
        }

        frontLayeredSpriteRenderer.Size = new Vector2(2);
        frontLayeredSpriteRenderer.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0);
        currentPlatterVisual = new SceneObject("Pile", Transform).AddComponent<PlatterVisual>();
        currentPlatterVisual.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0);
        currentPlatterVisual.Init(currentLayeredIndex, platterVisual, frontLayeredSpriteRenderer.SortingOrder + 1);
    }

    public override void DestroyBlock(bool isDestroyedFromAdjacent, DestroyInfo? info)
    {
        var anchor = parentPlatter ?? this;
        if (isPlatterEmpty || anchor.isPlatterEmpty || !grid.IsActive() || anchor.currentLayeredIndex < 0)
        {
            return;
        }

        var index = anchor.currentLayeredIndex;
        var position = anchor.currentPlatterVisual?.CollectObjects(index) ?? Transform.Position;
        OnPlatterItemDestroyed?.Invoke(new DestroyPlatterItemInfo(position, type, 1));
        if (data.breakSound is { } clip && info is not { playDestroyEffectSound: false })
        {
            SoundManager.Instance.PlaySound(clip, false, 0.8f, 0);
        }

        if (--anchor.currentLayeredIndex < 0)
        {
            anchor.isPlatterEmpty = true;

            // The board is not settled until the tray has gone and its tiles are open: a swap made while it fades
            // would otherwise have them open, and the pieces above them stop, under that swap.
            Board.Instance.AwaitRemoval(anchor);
            anchor.StartRoutine(anchor.RemovePlatter());
        }
    }

    /// <summary>Clearing a part takes one item; clearing the anchor takes the last.</summary>
    public override void DestroyBlockManually()
    {
        if (currentLayeredIndex >= 0 && grid.IsActive())
        {
            currentLayeredIndex = 0;
            numberOfBlockConsiderToDestroy = 0;
            DestroyBlock(isDestroyedFromAdjacent: false, null);
        }
    }

    public void DestroyPlatter() => StartRoutine(RemovePlatter());

    private IEnumerator<Wait> RemovePlatter()
    {
        foreach (var part in parts)
        {
            part?.isPlatterEmpty = true;
        }

        currentPlatterVisual?.PlayPlatterDestroyAnimation();
        frontLayeredSpriteRenderer.Transform.FadeAllTo(0, platterDestroyTime);
        yield return Wait.Seconds(platterDestroyTime);
        foreach (var part in parts)
        {
            if (part)
            {
                part.DeInit();
                Destroy(part.SceneObject);
            }
        }

        DeInit();
        Destroy(SceneObject);
    }
}
