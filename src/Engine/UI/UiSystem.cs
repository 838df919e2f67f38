namespace Engine;

/// <summary>The enabled canvases and layout groups.</summary>
internal sealed class UiSystem
{
    public List<Canvas> Canvases { get; } = [];

    public List<LayoutGroup> Layouts { get; } = [];

    public void Arrange()
    {
        foreach (var canvas in Canvases)
        {
            canvas.Fit();
        }

        foreach (var layout in Layouts)
        {
            // A group inside another is arranged by that one.
            if (layout.Transform.Parent is not RectTransform { Layout: not null })
            {
                layout.Arrange();
            }
        }
    }

    /// <summary>The graphic drawn last among those that take pointers at a screen position.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        (Graphic? Graphic, (float, int, int, float, long) Rank) top = default;
        foreach (var canvas in Canvases)
        {
            var rank = (canvas.EventCamera?.Depth ?? float.MaxValue, canvas.SortingLayer, canvas.SortingOrder, -canvas.Transform.Position.Z, canvas.EnableOrder);
            if ((top.Graphic is null || rank.CompareTo(top.Rank) > 0) && canvas.Raycast(screen) is { } hit)
            {
                top = (hit, rank);
            }
        }

        return top.Graphic;
    }
}
