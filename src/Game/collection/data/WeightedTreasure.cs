namespace SecondaryMeta;

/// <summary>A row of a draw table: the treasure and the running total of the weights up to it.</summary>
public readonly record struct WeightedTreasure(TreasureData treasure, float cumulativeProbability, float probability);
