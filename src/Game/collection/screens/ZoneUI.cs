/*
 * Passes treasure previews, placements and resets on to the slots of one zone. EnableTreasure
 * remembers the slot and treasure it shows, and OnTreasureAcceptance and OnTreasureRejection act
 * on that remembered pair, so it has to be called first. ShowRecord redraws the slots from saved
 * data without touching the pair.
 */
namespace SecondaryMeta;

/// <summary>A zone of the villa in the scene: its slots, and the one being decorated.</summary>
public sealed class ZoneUI : Component
{
    public Sprite? zoneImage;
    public List<CategoryUI> categoryObjects = [];
    public int index;
    public int activeCategoryIndex = -1;
    public int activeTreasureIndex = -1;

    public void EnableTreasure(int categoryIndex, int treasureIndex)
    {
        (activeCategoryIndex, activeTreasureIndex) = (categoryIndex, treasureIndex);
        // A slot missing from the scene is skipped, though the pair above is stored all the same.
        categoryObjects.ElementAtOrDefault(categoryIndex)?.EnableTreasure(treasureIndex);
    }

    public void DisableAllTreasures(int categoryIndex) => categoryObjects.ElementAtOrDefault(categoryIndex)?.EnableDirtyVersion();

    public void OnTreasureAcceptance(bool showWithHideAnimation, bool showWithPlacementAnimation, Action? onAnimationEndcallBack) =>
        categoryObjects[activeCategoryIndex].OnTreasureAcceptance(activeTreasureIndex, showWithHideAnimation, showWithPlacementAnimation, onAnimationEndcallBack);

    public void OnTreasureRejection(int previousTreasureIndex)
    {
        // Any other value is the treasure placed earlier, which is shown again and becomes the
        // active one.
        if (previousTreasureIndex == -1)
        {
            DisableAllTreasures(activeCategoryIndex);
        }
        else
        {
            EnableTreasure(activeCategoryIndex, previousTreasureIndex);
        }
    }

    /// <summary>Shows what the record holds: each slot's placed treasure, or its empty look.</summary>
    public void ShowRecord(ZoneData zone)
    {
        foreach (var category in zone.categories)
        {
            if (category is { isItemAdded: true, addedTreasure: { } placed })
            {
                // Calls the slot itself, not this class's EnableTreasure, which would overwrite
                // the active pair.
                categoryObjects.ElementAtOrDefault(category.index)?.EnableTreasure(placed.index);
            }
            else
            {
                DisableAllTreasures(category.index);
            }
        }
    }
}
