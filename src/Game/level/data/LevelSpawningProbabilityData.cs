namespace Game;

/// <summary>One row of a level's refill table.</summary>
public sealed class LevelSpawningProbabilityData
{
    public ItemType itemType;

    /// <summary>In percent.</summary>
    public int probability;

    /// <summary>Negative for no limit.</summary>
    public int maxOnBoard;
    public List<DynamicSpawningData> dynamicSpawningDatas = [];

    public LevelSpawningProbabilityData()
    {
    }

    public LevelSpawningProbabilityData(ItemType itemType, int probability, int maxOnBoard) =>
        (this.itemType, this.probability, this.maxOnBoard) = (itemType, probability, maxOnBoard);
}
