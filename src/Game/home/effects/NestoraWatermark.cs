namespace Game;

/// <summary>
/// The game's mark, kept behind the room, comes in front of everything while a picture of the screen is taken for
/// sharing, so the shared picture carries it. The engine's sorting layers are numbers, not names.
/// </summary>
public sealed class NestoraWatermark : Component
{
    public int targetOrderOfLayer = 1000;
    public int targetSortingLayer;
    public int initialOrderOfLayer;
    public int initialSortingLayer;

    [NotCloned] private SpriteRenderer? sr;

    protected override void Awake()
    {
        ShareScreenshot.OnPreRenderAction += OnPreRender;
        ShareScreenshot.OnPostRenderAction += OnPostRender;
        sr = GetComponent<SpriteRenderer>();
        if (sr)
        {
            (initialOrderOfLayer, initialSortingLayer) = (sr.SortingOrder, sr.SortingLayer);
        }
    }

    protected override void OnDestroy()
    {
        ShareScreenshot.OnPreRenderAction -= OnPreRender;
        ShareScreenshot.OnPostRenderAction -= OnPostRender;
    }

    private void OnPreRender()
    {
        if (sr)
        {
            (sr.SortingOrder, sr.SortingLayer) = (targetOrderOfLayer, targetSortingLayer);
        }
    }

    private void OnPostRender()
    {
        if (sr)
        {
            (sr.SortingOrder, sr.SortingLayer) = (initialOrderOfLayer, initialSortingLayer);
        }
    }
}
