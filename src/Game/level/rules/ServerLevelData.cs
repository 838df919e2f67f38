namespace Game;

/// <summary>One row of the downloaded level table: the tuning of one built-in level.</summary>
public sealed class ServerLevelData
{
    public int LevelNo;
    public int Moves;

    /// <summary>A goal each, in the form of <see cref="TargetText"/>; for a level of several boards one per board, separated by ",".</summary>
    public string? TargetOne;
    public string? TargetTwo;
    public string? TargetThree;

    /// <summary>The refill table, in the form of <see cref="LevelsDataExtensions.DeserializeToSpawnData"/>.</summary>
    public string? SpawningProbability;
    public int Stars;
    public int RewardCoins;
    public Difficuilty Difficuilty;
}
