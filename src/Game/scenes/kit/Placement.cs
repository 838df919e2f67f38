namespace Game;

/// <summary>Chained placing of a widget, in the units of a 720×1280 screen with y pointing up.</summary>
public static class Placement
{
    /// <summary>Puts the widget's centre at an offset from its parent's centre.</summary>
    public static T At<T>(this T widget, float x, float y)
        where T : Component => widget.At(Anchor.Center, x, y);

    /// <summary>Puts the widget's centre at an offset from an <see cref="Anchor"/>.</summary>
    public static T At<T>(this T widget, Vector2 anchor, float x, float y)
        where T : Component
    {
        var rect = (RectTransform)widget.Transform;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = new Vector2(x, y);
        return widget;
    }

    public static T Sized<T>(this T widget, float width, float height)
        where T : Component
    {
        ((RectTransform)widget.Transform).Size = new Vector2(width, height);
        return widget;
    }

    public static T Sized<T>(this T widget, float side)
        where T : Component => widget.Sized(side, side);

    /// <summary>Fills the parent, less a margin on each side.</summary>
    public static T Stretched<T>(this T widget, float marginX = 0, float marginY = 0)
        where T : Component
    {
        var rect = (RectTransform)widget.Transform;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        rect.SizeDelta = -2 * new Vector2(marginX, marginY);
        return widget;
    }

    /// <summary>Stretches the widget across its parent's whole width, at the height it stands at and with the height it has.</summary>
    public static T Across<T>(this T widget)
        where T : Component
    {
        var rect = (RectTransform)widget.Transform;
        var height = rect.Size.Y;
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = 0 }, rect.AnchorMax with { X = 1 });
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(0, height), rect.AnchoredPosition with { X = 0 });
        return widget;
    }

    /// <summary>Shifts the widget from where it is.</summary>
    public static T Nudged<T>(this T widget, float x, float y)
        where T : Component
    {
        ((RectTransform)widget.Transform).AnchoredPosition += new Vector2(x, y);
        return widget;
    }
}
