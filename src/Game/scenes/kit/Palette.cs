/*
 * Each property builds its colour anew on each read, and Dimmer derives from Night, so a change to
 * Night also tints the dimmers.
 */
namespace Game;

/// <summary>The interface's colours, as in art/README.md.</summary>
public static class Palette
{
    public static Color Body => Color.Hex(0x6B3F22);

    public static Color Secondary => Color.Hex(0x9A7250);

    public static Color Good => Color.Hex(0x36961F);

    public static Color Warning => Color.Hex(0xD8323F);

    public static Color Reward => Color.Hex(0xFFD84A);

    public static Color Outline => Color.Hex(0x3D2A48);

    public static Color RibbonOutline => Color.Hex(0x8C1F3C);

    public static Color Night => Color.Hex(0x22143A);

    public static Color Dimmer => Night.WithAlpha(0.65f);

    /// <summary>
    /// Gives a button's caption an outline in a dark shade of its face; Grey and any undefined
    /// value fall to the last arm.
    /// </summary>
    public static Color OutlineOn(ButtonColor button) => Color.Hex(button switch
    {
        ButtonColor.Green => 0x246B18,
        ButtonColor.Blue => 0x174C96,
        ButtonColor.Orange => 0x96430A,
        ButtonColor.Red => 0x841528,
        _ => 0x59596Bu,
    });
}
