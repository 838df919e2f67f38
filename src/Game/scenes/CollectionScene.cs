namespace Game;

/// <summary>The villa in the clouds, where the collection will stand.</summary>
public static class CollectionScene
{
    public static void Build()
    {
        PersistentServices.AddController();
        var screens = MenuStage.Build("collection", EState.SECONDMETAMENU, coversView: true);
        CollectionMenuScreen.Build(screens);
        CurrencyPopups.BuildKeys(screens);
        ExitGameScreen.Build(screens);
        screens.SceneObject.AddComponent<KeyStreakUIHandler>();
    }
}
