namespace Game;

public static class MainMenuScreen
{
    public static void Build(StateMachineHandler screens)
    {
        var menu = screens.Screen<BaseState>(EState.MAINMENU);
        WelcomeScreen.AddInvitation(menu);
        AddPlayButton(menu);
        menu.IconButton("home", ButtonColor.Orange, () => Screens.Open(EState.ROOMSELECTION)).Captioned("rooms.title").At(Anchor.BottomLeft, 92, 120);
        menu.IconButton("shop", ButtonColor.Orange, () => Screens.Open(EState.STORE)).Captioned("store.title").At(Anchor.BottomRight, -92, 120);

        menu.IconButton("villa", ButtonColor.Blue).Sized(92).Captioned("collection.button").At(Anchor.TopLeft, 72, -156)
            .LeadingTo(GameScenes.Collection, throughClouds: true);
        menu.IconButton("settings", ButtonColor.Blue, () => Screens.Open(EState.SETTING)).Sized(92).At(Anchor.TopRight, -72, -156);

        var sharing = screens.SceneObject.AddComponent<ShareScreenshot>();
        menu.IconButton("share", ButtonColor.Blue, () => sharing.ShareToApp("")).Sized(92).At(Anchor.TopRight, -176, -156);
        menu.SceneObject.AddComponent<HiddenInSharedPicture>();
    }

    /// <summary>The panel of the next level, or the lives when there are none to play with.</summary>
    private static void OpenLevelPanel() =>
        Screens.Open(!LifeController.Instance || GameProgressHandler.GameProgressData.gameData.lives >= 1 ? EState.MATCHTHREE : EState.LIFEHUD);

    private static void AddPlayButton(BaseState menu)
    {
        var play = menu.TextButton("home.play", ButtonColor.Green, OpenLevelPanel).Sized(340, 128).At(Anchor.Bottom, 0, 112);
        (TextStyle.On(ButtonColor.Green) with { Size = 58 }).ApplyTo(play.GetComponentInChildren<Label>()!);
        play.Picture("UI/pill").Sized(190, 50).At(Anchor.Top, 0, 26).Label("", TextStyle.Outlined with { Size = 28 }).Stretched(16, 6)
            .SceneObject.AddComponent<SavedNumberLabel>(label => (label.read, label.formatKey) = (data => data.currentLevel, "home.level"));
    }
}
