namespace Game;

/// <summary>Joins neighbouring foam into one mass, and grows new foam out of the edge it shares with its source.</summary>
public sealed class FoamBlockAutoTileVisual : AutoTiledBlockVisual
{
    private const float GrowTime = 0.5f;
    private static readonly Func<BackgroundTile?, bool> HasFoam = static tile => tile is { IsFoamBlockAttachedToGrid: true };

    public Transform pivot = null!;
    public GridSpriteData foamSpriteData = new();
    public GridSpriteData foamSpriteOuterData = new();
    public Tween tween;

    /// <summary>The renderer shows a corner filler, not foam.</summary>
    public bool isOuter;

    /// <summary>The way foam last grew into this tile; it keeps its value until foam grows here again.</summary>
    public Direction SpawnDir = Direction.NONE;

    protected override GridSpriteData SpriteData => foamSpriteData;

    protected override GridSpriteData OuterSpriteData => foamSpriteOuterData;

    protected override Func<BackgroundTile?, bool> Has => HasFoam;

    protected override void ShowOuter(Sprite? sprite)
    {
        // A filler never grows; a tile that shows one and then gets foam grows it anew.
        tween.Kill();
        pivot.LocalPosition = visual.Transform.LocalPosition = Vector3.Zero;
        pivot.LocalScale = Vector3.One;
        base.ShowOuter(sprite);
        isOuter = true;
    }

    protected override void Show(Sprite? sprite)
    {
        visual.Sprite = sprite;
        if (Has(grid) && (!visual.Enabled || isOuter))
        {
            Grow();
        }

        visual.SortingOrder = sortingOrder;
        isOuter = false;
    }

    protected override AutoTiledBlockVisual? VisualOf(BackgroundTile tile) => tile.foamVisual;

    protected override void Attach(BackgroundTile tile) => tile.foamVisual = this;

    protected override void ListenToTile(Action<bool> handler, bool listen)
    {
        if (listen)
        {
            grid.OnFoamAutoTileableBlockUpdated += handler;
        }
        else
        {
            grid.OnFoamAutoTileableBlockUpdated -= handler;
        }
    }

    // The pivot sits on the shared edge, so that scaling it stretches the foam across the tile away from its source.
    private void Grow()
    {
        tween.Kill();
        visual.Enabled = true;
        pivot.LocalPosition = visual.Transform.LocalPosition = Vector3.Zero;
        pivot.LocalScale = Vector3.One;
        if (SpawnDir == Direction.NONE)
        {
            return;
        }

        var edge = -SpawnDir.ToVector3() * 0.5f;
        pivot.LocalPosition = edge;
        visual.Transform.LocalPosition = -edge;
        var isAcross = SpawnDir is Direction.LEFT or Direction.RIGHT;
        pivot.LocalScale = isAcross ? new Vector3(0, 1, 1) : new Vector3(1, 0, 1);
        tween = isAcross ? pivot.ScaleXTo(1, GrowTime) : pivot.ScaleYTo(1, GrowTime);
    }
}
