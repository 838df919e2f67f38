namespace Game;

public enum DynamicSpawnEnum
{
    OnCertainMovesFinished,
    OnTargetFinished,
}

/// <summary>Changes a spawn probability when the moves left, or what is left of that type's goal, reach a value.</summary>
public sealed class DynamicSpawningData
{
    public DynamicSpawnEnum dynamicSpawnEnum;
    public int movesOrTargetValue;

    /// <summary>True makes the value below the new probability; false changes the probability by that percentage of itself.</summary>
    public bool shouldReset;
    public int probabilityReflectionValue;
}
