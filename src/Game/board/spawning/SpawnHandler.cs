namespace Game;

public sealed class SpawnHandler
{
    public SpawnHandler(List<LevelSpawningProbabilityData> rows)
    {
    }
}
