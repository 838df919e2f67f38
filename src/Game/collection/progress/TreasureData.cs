namespace Game;

[Serializable]
public sealed class TreasureData
{
    public string treasureName = "";
    public int index = -1;
    public int categoryIndex = -1;
    public int categoryBucket = -1;
    public int zoneIndex = -1;
    public bool isBought;
    public int stars = -1;
    public int cost = -1;
    public int flipValue = -1;
    public bool isInstalled;
    public int priority = -1;
    public string dependents = "";

    // The draw's marks, never stored: on the list of recent draws, and taken (a card, or in the chest).
    internal int repeatMark, takenMark;

    public TreasureData()
    {
    }

    public TreasureData(TreasureData treasure)
    {
        (treasureName, index, categoryIndex, categoryBucket, zoneIndex) = (treasure.treasureName, treasure.index, treasure.categoryIndex, treasure.categoryBucket, treasure.zoneIndex);
        (isBought, stars, cost, flipValue, isInstalled, priority, dependents) = (treasure.isBought, treasure.stars, treasure.cost, treasure.flipValue, treasure.isInstalled, treasure.priority, treasure.dependents);
    }

    /// <summary>A treasure is known by where it sits; a card or a chest entry is a copy of the record's own.</summary>
    public bool IsSameAs(TreasureData other) => zoneIndex == other.zoneIndex && categoryIndex == other.categoryIndex && index == other.index;

    public bool ExistsIn(List<TreasureData>? list)
    {
        if (list is null)
        {
            return false;
        }

        foreach (var entry in list)
        {
            if (IsSameAs(entry))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>No treasure depends on another yet.</summary>
    public DependentsValues AssignDependentsValues() => new(-1, -1);

    public readonly record struct DependentsValues(int dependentZoneIndex, int dependentCategoryIndex);
}
