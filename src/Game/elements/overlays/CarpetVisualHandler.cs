namespace Game;

/// <summary>Draws the tile's share of the carpet, joined to the carpet on the tiles around it.</summary>
public sealed class CarpetVisualHandler : Component
{
    private const float GrowTime = 0.3f;
    private static readonly Func<BackgroundTile?, bool> HasCarpet = static tile => tile is { IsCarpetEnabled: true };

    public GridSpriteData carpetSpriteData = new();
    public GridSpriteData carpetSpriteOuterData = new();
    public SpriteRenderer carpetVisual = null!;
    public BackgroundTile grid = null!;
    public int sortingOrder = -5;

    private Action<bool>? onActivated;
    private Action? onAdjacent;
    private Action? redraw;
    private double redrawAt;

    // A handle rather than a search of every running tween: a rocket carpets a whole row at once.
    private Tween grow;
    private SpecialElement? special;
    private bool isRedrawPending;

    public void OnCarpetActivated(bool shouldReflectTarget)
    {
        ActivateCarpet(shouldReflectTarget);
        ChangeVisual();
    }

    public void ActivateCarpet(bool shouldReflectTarget)
    {
        grow.Kill();
        carpetVisual.Transform.LocalPosition = Vector3.Zero;
        carpetVisual.Transform.LocalScale = Vector3.Zero;
        grow = carpetVisual.Transform.ScaleTo(1, GrowTime).OnComplete(redraw ??= ChangeVisual);
        // Looked up once: a rocket carpets a whole row at once.
        if (shouldReflectTarget && (special ??= GetComponent<SpecialElement>()) is { } counted)
        {
            counted.ReflectTarget();
        }
    }

    /// <summary>A burst of carpet around the tile redraws it once, a moment after the last of it.</summary>
    public void OnAdjacentCarpetActivated()
    {
        // One waiting redraw per tile, pushed back by each new neighbour: a rocket's row reaches each tile up to three times.
        redrawAt = Time.Game + GrowTime;
        if (!isRedrawPending)
        {
            isRedrawPending = true;
            StartRoutine(RedrawLater());
        }
    }

    public void ChangeVisual()
    {
        if (carpetSpriteData.TryGetSprite(AutoTiledBlockVisual.Mask(grid, HasCarpet), out var sprite))
        {
            carpetVisual.Sprite = sprite;
            carpetVisual.Enabled = true;
            carpetVisual.SortingOrder = sortingOrder;
        }

        if (!grid.IsCarpetEnabled)
        {
            carpetVisual.Sprite = null;
            carpetVisual.Enabled = false;
        }
    }

    public void ChangeOuterVisual()
    {
        if (!grid.IsCarpetEnabled && carpetSpriteOuterData.TryGetSprite(AutoTiledBlockVisual.CornerMask(AutoTiledBlockVisual.Mask(grid, HasCarpet)), out var sprite))
        {
            carpetVisual.Sprite = sprite;
            carpetVisual.SortingOrder = sortingOrder + 1;
            carpetVisual.Transform.LocalScale = Vector3.One;
            carpetVisual.Enabled = true;
        }
    }

    protected override void Awake()
    {
        grid = GetComponentInParent<BackgroundTile>()!;
        grid.carpetVisual = this;
        sortingOrder = carpetVisual.SortingOrder;
    }

    protected override void OnEnable()
    {
        grid.OnCarpetActivatedEvent += onActivated ??= OnCarpetActivated;
        grid.OnAdjacentCarpetActivatedEvent += onAdjacent ??= OnAdjacentCarpetActivated;
    }

    protected override void OnDisable()
    {
        // Routines stop with the object; the next neighbour must start a fresh one.
        isRedrawPending = false;
        grid.OnCarpetActivatedEvent -= onActivated;
        grid.OnAdjacentCarpetActivatedEvent -= onAdjacent;
    }

    private IEnumerator<Wait> RedrawLater()
    {
        for (var left = GrowTime; left > 0; left = (float)(redrawAt - Time.Game))
        {
            yield return Wait.Seconds(left);
        }

        isRedrawPending = false;
        ChangeVisual();
        ChangeOuterVisual();
    }
}
