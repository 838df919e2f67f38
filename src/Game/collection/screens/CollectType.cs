/*
 * Tells a single catalogue purchase from the two kinds of chest, which selects the reveal's
 * animations.
 */
namespace SecondaryMeta;

public enum CollectType
{
    Item = 0,
    SingleItemChest = 1,
    MultipleItemChest = 2,
}
