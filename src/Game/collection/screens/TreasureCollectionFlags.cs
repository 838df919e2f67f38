/*
 * Uses separate bits, so one treasure can carry several flags together.
 */
namespace SecondaryMeta;

[Flags]
public enum TreasureCollectionFlags
{
    NONE = 0,
    ZONE_COMEPLETION = 1,
    CATEGORY_COMPLETION = 2,
    NEW_CARD = 4,
}
