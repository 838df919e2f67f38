using System.Diagnostics.CodeAnalysis;

namespace Game;

/// <summary>Questions about an item that may be missing or gone.</summary>
public static class IngameElementExtensions
{
    public static bool IsBooster([NotNullWhen(true)] this IngameElement? item) => item && item.IsBooster;

    public static bool IsMatchable([NotNullWhen(true)] this IngameElement? item, ItemType itemType) => item && item.currentItemType == itemType;

    public static bool HasActiveGrid([NotNullWhen(true)] this IngameElement? item) => item && item.grid.IsActive();

    public static bool IsItemSwipable([NotNullWhen(true)] this IngameElement? item) => item && item.grid.IsItemSwipable();

    /// <summary>The items on the outline of a square around this one, bottom row first.</summary>
    public static List<IngameElement> GetItemWithInDistance(this IngameElement? item, int distance) =>
        item ? [.. item.grid.GetGridWithInDistance(distance, includeCorner: false).Where(tile => tile.item.HasActiveGrid()).Select(tile => tile.item!)] : [];
}
