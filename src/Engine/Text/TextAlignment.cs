/*
 * Lists nine anchors in rows of three, an order TextLayout calculates with.
 */
namespace Engine;

public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
