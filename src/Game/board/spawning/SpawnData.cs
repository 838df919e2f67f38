/*
 * Holds one type's percentage, its count on the board and the window derived from the percentage,
 * which counts the arrivals announced by the handler it was made for.
 */
using Global.ProbabilityManager;

namespace Game;

/// <summary>The running state of one item type that has a spawn rule.</summary>
public sealed class SpawnData
{
    public int spawnedCount;
    public int probability;

    /// <summary>Negative for no limit.</summary>
    public int maxOnBoard;
    public List<DynamicSpawningData>? dynamicSpawningDatas;
    public ProbabilityData probabilityData;

    public SpawnData(int probability, int maxOnBoard, List<DynamicSpawningData>? dynamicSpawningDatas, SpawnHandler handler)
    {
        this.probability = probability;
        this.maxOnBoard = maxOnBoard;
        this.dynamicSpawningDatas = dynamicSpawningDatas;
        probabilityData = ProbabilityHandler.CalculateProbability(probability);
        handler.OnItemSpawnedEvent += probabilityData.OnItemSpawned;
    }

    public bool IsAtMaximum => maxOnBoard >= 0 && spawnedCount >= maxOnBoard;

    /// <param name="changeInProbability">A percentage of the current probability.</param>
    public void ModifyProbability(int changeInProbability) => ResetProbabilityData(probability + (probability * changeInProbability / 100));

    /// <summary>
    /// Clamping keeps the window valid: 80 raised by 50 percent gives 120, stored as 100, or 1 in
    /// 1. The same window object is refilled, so its subscription and counters survive the change.
    /// </summary>
    public void ResetProbabilityData(int probability)
    {
        this.probability = Math.Clamp(probability, 0, 100);
        ProbabilityHandler.CalculateProbability(this.probability, probabilityData);
    }
}
