namespace Game;

public sealed class DynamicSpawningData;
