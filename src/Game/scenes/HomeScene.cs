namespace Game;

/// <summary>The player's room, with the menus around it. Each screen is built in scenes/home.</summary>
public static class HomeScene
{
    public static void Build()
    {
        PersistentServices.AddController();
        var screens = MenuStage.Build("home", EState.MAINMENU);
        TaskStar.Build();
        MainMenuScreen.Build(screens);
        RoomSelectionScreen.Build(screens);
        SettingsScreen.Build(screens);
        StoreScreen.Build(screens);
        ExitGameScreen.Build(screens);
    }
}
