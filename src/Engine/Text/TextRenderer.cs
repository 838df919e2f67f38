namespace Engine;

/// <summary>Text in the world, outside any canvas. Its font size is in world units.</summary>
public sealed class TextRenderer : Renderer, IColored
{
    public TextLayout Layout { get; } = new() { FontSize = 0.5f, Wrap = false };

    public string Text
    {
        get => Layout.Text;
        set => Layout.Text = value;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The rectangle, around the object's origin, that the text is aligned and wrapped in.</summary>
    public Vector2 Size { get; set; }

    protected internal override void Draw(DrawList list) => Layout.Draw(list, Rect.Around(Vector2.Zero, Size), Transform.LocalToWorld, Color, Material);
}
