namespace Game;

/// <summary>Widens a strip to fit its items, and lets it scroll when there are too many.</summary>
public sealed class DynamicScrollView : Component
{
    public ScrollView scrollView = null!;
    public int maxItemCount;
    public SceneObject scrollViewContent = null!;
    public RectTransform scrollViewParent = null!;
    public float correctingFactor;

    /// <summary>One item, for its width.</summary>
    public RectTransform prefabScrollRect = null!;
    public GridLayout contentLayoutGroup = null!;

    private Vector2 originalSizeDelta;

    protected override void OnEnable()
    {
        originalSizeDelta = scrollViewParent.SizeDelta;
        ChangeScrollViewSize();
    }

    protected override void OnDisable() => scrollViewParent.SizeDelta = originalSizeDelta;

    private void ChangeScrollViewSize()
    {
        var (itemWidth, spacing) = (prefabScrollRect.Size.X, contentLayoutGroup.Spacing.X);
        var count = scrollViewContent.Transform.ChildCount;
        var shown = Math.Min(count, maxItemCount);
        scrollView.Horizontal = count > maxItemCount;

        // Half of the next item peeks in, to show that there is more.
        var peek = scrollView.Horizontal ? (itemWidth / 2) + spacing : 0;
        scrollViewParent.SizeDelta += new Vector2(peek + (shown * itemWidth) + (Math.Max(0, shown - 1) * spacing), 0);
    }
}
