namespace Game;

/// <summary>How a label looks. Vary one with <c>with</c>, as in <c>TextStyle.Body with { Size = 40 }</c>.</summary>
public readonly record struct TextStyle(float Size, Color Color, Color? Outline = null, TextAlignment Alignment = TextAlignment.Center)
{
    /// <summary>On a panel.</summary>
    public static TextStyle Body => new(32, Palette.Body);

    /// <summary>Small print on a panel.</summary>
    public static TextStyle Note => new(25, Palette.Secondary);

    /// <summary>On a backdrop, a dimmer or a pill.</summary>
    public static TextStyle Outlined => new(34, Color.White, Palette.Outline);

    /// <summary>On a ribbon.</summary>
    public static TextStyle Title => new(44, Color.White, Palette.RibbonOutline);

    public static TextStyle On(ButtonColor button) => new(40, Color.White, Palette.OutlineOn(button));

    public void ApplyTo(Label label)
    {
        label.Color = Color;
        label.Layout.FontSize = Size;
        label.Layout.Alignment = Alignment;
        label.Layout.ShrinkToFit = true;
        if (Outline is { } outline)
        {
            label.Layout.OutlineColor = outline;
            label.Layout.OutlineWidth = Size * 0.085f;
        }
    }
}
