namespace Game;

public static class SpawnerTemplates
{
    public static SpawnerPrefabData Create() => new() { spawnerPrefab = Template.Create("Spawner").AddComponent<ItemSpawner>() };
}
