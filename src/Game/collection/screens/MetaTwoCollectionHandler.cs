/*
 * Works out what label a card deserves by supposing that its treasure is bought next.
 * CheckTreasureForCatalogueIndicators gathers flags from the two completion checks, and
 * GetLabelForFlag reduces them to one text.
 */
namespace SecondaryMeta;

/// <summary>The label a card wears: what buying its treasure would complete.</summary>
public static class MetaTwoCollectionHandler
{
    /// <summary>
    /// The order matters: GetLabelForFlag picks its text by position.
    /// </summary>
    public static readonly string[] flagLabels = ["Zone Complete", "Category Complete", "New Card", ""];

    public static TreasureCollectionFlags CheckTreasureForCatalogueIndicators(ZoneData zone, CategoryData category, TreasureData treasure)
    {
        if (treasure.isBought)
        {
            return TreasureCollectionFlags.NONE;
        }

        var flags = TreasureCollectionFlags.NEW_CARD;
        if (IsCategoryComplete(category, treasure))
        {
            flags |= TreasureCollectionFlags.CATEGORY_COMPLETION;
            // Asked only once the slot itself would be complete, so the zone flag is never set
            // without that condition.
            if (IsZoneComplete(zone, treasure))
            {
                flags |= TreasureCollectionFlags.ZONE_COMEPLETION;
            }
        }

        // A slot with a single treasure loses the category flag but keeps a zone flag found
        // through it: 7 becomes 5.
        return category.treasures.Count < 2 ? flags & ~TreasureCollectionFlags.CATEGORY_COMPLETION : flags;
    }

    /// <summary>Every other treasure of the slot is bought.</summary>
    public static bool IsCategoryComplete(CategoryData category, TreasureData treasure)
    {
        foreach (var other in category.treasures)
        {
            // The treasure itself is skipped, so a lone unbought one counts as completing its
            // slot.
            if (other.index != treasure.index && !other.isBought)
            {
                return false;
            }
        }

        return !treasure.isBought;
    }

    /// <summary>The zone is not decorated yet and every other slot of it holds a placed treasure.</summary>
    public static bool IsZoneComplete(ZoneData zone, TreasureData treasure)
    {
        if (zone.isDecorated)
        {
            return false;
        }

        foreach (var other in zone.categories)
        {
            if (other.index != treasure.categoryIndex && !other.isItemAdded)
            {
                return false;
            }
        }

        return !treasure.isBought;
    }

    /// <summary>
    /// Tested from the widest completion down, so 5 gives "Zone Complete", while NONE falls through
    /// to the last entry.
    /// </summary>
    public static string GetLabelForFlag(TreasureCollectionFlags flags) =>
        flags.HasFlag(TreasureCollectionFlags.ZONE_COMEPLETION) ? flagLabels[0]
        : flags.HasFlag(TreasureCollectionFlags.CATEGORY_COMPLETION) ? flagLabels[1]
        : flags.HasFlag(TreasureCollectionFlags.NEW_CARD) ? flagLabels[2]
        : flagLabels[3];
}
