namespace Game;

/// <summary>The game's scenes by build index.</summary>
public static class GameScenes
{
    public const int Loading = 0;
    public const int Home = 2;
    public const int Level = 3;
    public const int Collection = 4;

    public const string HomeName = "NewSelectRoom";
    public const string LevelName = "GameScene";
    public const string CollectionName = "SecondaryMeta";

    public static IReadOnlyList<SceneDescription> All { get; } =
    [
        new(Loading, "Loading", LoadingScene.Build),
        new(Home, HomeName, HomeScene.Build),
        new(Level, LevelName, LevelScene.Build),
        new(Collection, CollectionName, CollectionScene.Build),
    ];
}
