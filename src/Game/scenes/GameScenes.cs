namespace Game;

/// <summary>The game's scenes by build index.</summary>
public static class GameScenes
{
    public const int Loading = 0;
    public const int Home = 2;
    public const int Level = 3;
    public const int Collection = 4;

    /// <summary>The older room-makeover meta, which no path of the game leads into.</summary>
    public const int Legacy = 5;

    public const string HomeName = "NewSelectRoom";
    public const string LevelName = "GameScene";
    public const string CollectionName = "SecondaryMeta";
    public const string LegacyName = "SelectRoom";

    public static IReadOnlyList<SceneDescription> All { get; } =
    [
        new(Loading, "Loading", LoadingScene.Build),
        new(Home, HomeName, HomeScene.Build),
        new(Level, LevelName, LevelScene.Build),
        new(Collection, CollectionName, CollectionScene.Build),
        new(Legacy, LegacyName, global::Legacy.LegacyScene.Build),
    ];
}
