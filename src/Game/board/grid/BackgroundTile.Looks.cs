namespace Game;

public sealed partial class BackgroundTile
{
    private const float GlowTime = 1;

    public SpriteRenderer gridVisual = null!;
    public SpriteRenderer glowVisual = null!;
    public Sprite? tileSprite;

    /// <summary>Takes turns with <see cref="tileSprite"/>, as on a chessboard.</summary>
    public Sprite? tileSpriteAlternate;
    public Sprite? tileSpriteInfinte;
    public GridSpriteData gridToSpriteData = null!;
    public GridSpriteData gridToSpriteDataInfinite = null!;
    public CollectableVisual? collectableVisual;

    private bool isInvisible;
    private Color initialGlowColor;

    /// <summary>Made with the tile, so that a glow allocates nothing, the first on the tile included.</summary>
    [NotCloned]
    private readonly Action hideGlow;

    public BackgroundTile() => (hideGlow, BlastCentre) = (HideGlow, new NextItemData(this, ItemType.NONE, false, null, 1));

    /// <summary>What a blast centred here tells the items it reaches: made with the tile, and never changed.</summary>
    [field: NotCloned]
    public NextItemData BlastCentre { get; }

    /// <summary>Not playable: part of the ring, a hole, a wall or a spawner's cell. Such tiles draw the frame.</summary>
    public bool IsInvisible
    {
        get => isInvisible;
        set
        {
            isInvisible = value;
            foreach (var neighbour in this.GetGridWithInDistance(1, includeCorner: false))
            {
                neighbour.ChangeBackgroundTile();
            }

            ChangeBackgroundTile();
        }
    }

    public Sprite? TileSprite => MatchThreeState.IsLevelInfinte ? tileSpriteInfinte : (x + y) % 2 == 0 ? tileSprite : tileSpriteAlternate;

    public GridSpriteData GridToSpriteData => MatchThreeState.IsLevelInfinte ? gridToSpriteDataInfinite : gridToSpriteData;

    /// <summary>A bit for each neighbour that is missing or not playable.</summary>
    public int FrameMask => GridSpriteData.WithoutLooseCorners(
        IfOpen(LeftUpGrid, GridSpriteData.UpLeft) | IfOpen(upGrid, GridSpriteData.Up) | IfOpen(RightUpGrid, GridSpriteData.UpRight)
        | IfOpen(leftGrid, GridSpriteData.Left) | IfOpen(rightGrid, GridSpriteData.Right)
        | IfOpen(LeftDownGrid, GridSpriteData.DownLeft) | IfOpen(downGrid, GridSpriteData.Down) | IfOpen(RightDownGrid, GridSpriteData.DownRight));

    public void ChangeBackgroundTile()
    {
        var sprite = TileSprite;
        if (!isInvisible || GridToSpriteData.TryGetSprite(FrameMask, out sprite))
        {
            gridVisual.Sprite = sprite;
            gridVisual.Enabled = true;
        }
    }

    public void DoGlow()
    {
        glowVisual.KillTweens();
        glowVisual.Enabled = true;
        glowVisual.Color = initialGlowColor;
        glowVisual.FadeTo(0, GlowTime).OnComplete(hideGlow);
    }

    private void HideGlow() => glowVisual.Enabled = false;

    /// <summary>Makes this an exit for collectables.</summary>
    public void ToggleGridCollectable()
    {
        isCollectableGrid = true;
        var marker = GetComponentInChildren<CollectableVisual>(includeInactive: true);
        if (!collectableVisual)
        {
            marker?.SceneObject.SetActive(false);
            return;
        }

        marker ??= Instantiate(collectableVisual);
        marker.SceneObject.SetActive(true);
        marker.Init(this);
    }

    protected override void Start() => initialGlowColor = glowVisual.Color;

    private static int IfOpen(BackgroundTile? neighbour, int bit) => neighbour is { isInvisible: false } ? 0 : bit;
}
