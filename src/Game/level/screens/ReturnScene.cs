namespace Game;

/// <summary>Where a level goes back to when it ends.</summary>
public static class ReturnScene
{
    /// <summary>The scene recorded when the level was entered, if it is one to return to; else the home.</summary>
    public static int Index()
    {
        var stored = LocalDataHandler.Api?.Exists<int>(AnimationManager.PreviousSceneIndexKey) == true
            ? LocalDataHandler.Api.Load<int>(AnimationManager.PreviousSceneIndexKey)
            : GameScenes.Home;
        return stored is GameScenes.Home or GameScenes.Collection ? stored : GameScenes.Home;
    }
}
