namespace Engine;

/// <summary>The text widget. Size, alignment, outline and the like are on its <see cref="Layout"/>.</summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    public TextLayout Layout { get; } = new();

    public string Text
    {
        get => Layout.Text;
        set => Layout.Text = value;
    }

    protected override void Draw(DrawList list, Color tint) => Layout.Draw(list, RectTransform.Rect, Transform.LocalToWorld, Color * tint, Material);
}
