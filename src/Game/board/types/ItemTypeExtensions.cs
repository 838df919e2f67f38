/*
 * Sorts item types by numeric range, so inserting or renumbering values in ItemType changes the
 * answers, and maps paint colours to matchable kinds.
 */
namespace Game;

public static class ItemTypeExtensions
{
    /// <summary>One of the six matchable kinds.</summary>
    public static bool IsNormal(this ItemType itemType) => itemType <= ItemType.TV;

    /// <summary>One of the four specials.</summary>
    public static bool IsBooster(this ItemType itemType) => itemType is >= ItemType.ROCKET and <= ItemType.RAINBOW;

    /// <summary>
    /// None and undefined values give NONE, which is neither normal nor a booster.
    /// </summary>
    public static ItemType ToItemType(this PaintType paintType) => paintType switch
    {
        PaintType.Red => ItemType.MUG,
        PaintType.Orange => ItemType.SOFA,
        PaintType.Green => ItemType.BOOK,
        PaintType.Pink => ItemType.TEAPOT,
        PaintType.Blue => ItemType.TV,
        PaintType.Yellow => ItemType.TOASTER,
        _ => ItemType.NONE,
    };
}
