/*
 * Assembles the home scene by calling one builder per screen on a shared state machine, then hands
 * the results to a director, MenuStatesHandler. The services' controller comes first and the room
 * camera is looked up once the menu stage is built, since several later builders take it. The
 * title, the episode transition, the timer button and the menu's own controls are kept along the
 * way because the director needs them, which is why it is added last.
 */
namespace Game;

/// <summary>The player's room, with the menus around it. Each screen is built in scenes/home.</summary>
public static class HomeScene
{
    public static void Build()
    {
        PersistentServices.AddController();
        var screens = MenuStage.Build("home", EState.MAINMENU, opensMenu: false);
        var roomCamera = Scenes.FindByTag(Camera.MainTag)!.RequireComponent<Camera>();
        HomeFlowScreens.BuildTaskStar();
        var editing = screens.SceneObject.AddComponent<EditModeHandler>();
        HomeCameras.Build(roomCamera);
        MainMenuScreen.Build(screens);
        // The main menu is fetched by its state and used as if never null, so it has to be
        // registered before this line and the next.
        InAppPopupScreen.Build(screens, screens.GetStateObjectAcoordingToEnum(EState.MAINMENU)!);
        LevelEditorScreen.Build(screens, screens.GetStateObjectAcoordingToEnum(EState.MAINMENU)!);
        LevelTargetPanelScreen.Build(screens);
        BoosterPopups.BuildBoosterPurchase(screens);
        BoosterPopups.BuildBoosterUnlock(screens);
        CurrencyPopups.BuildStars(screens);
        RoomSelectionScreen.Build(screens);
        CheckListScreen.Build(screens);
        RoomScreens.BuildReward(screens);
        RoomScreens.BuildCompletion(screens);
        HomeFlowScreens.BuildEditMode(screens, editing);
        HomeFlowScreens.BuildVillaTeaser(screens);
        var episode = HomeFlowScreens.BuildEpisodeTransition(screens, roomCamera);
        SettingsScreen.Build(screens);
        StoreScreen.Build(screens);
        LegacyShopScreen.Build(screens);
        NarrativeScreen.Build(screens, roomCamera);
        ExitGameScreen.Build(screens);
        DeviceScreens.Build(screens);
        LivesScreen.Build(screens);
        // The room stage takes the SeasonsHandler from the screens' own object, so that component
        // must be there by now.
        RoomStage.Build(screens.SceneObject.GetComponent<SeasonsHandler>()!);
        new SceneObject("Room Pictures").AddComponent<RoomPictures>(pictures => pictures.layer = Stage.PictureLayer);
        TaskScreens.Build(screens);
        var title = TitleScreen.Build(screens);
        HomeFlowScreens.BuildBanner(screens.RequireComponent<Canvas>());
        var menu = (MenuState)screens.GetStateObjectAcoordingToEnum(EState.MAINMENU)!;
        var (_, timerButton) = EventScreens.Build(screens, menu);
        var star = menu.Picture("UI/star").Sized(70);
        // The star starts hidden and is reached through the director's reference.
        star.SceneObject.SetActive(false);
        screens.SceneObject.AddComponent<MenuStatesHandler>(director =>
        {
            (director.splashState, director.roomsCamera, director.episodeTransitionState) = (title, roomCamera, episode);
            (director.checkListButton, director.timerEventButton, director.starObject) = (menu.buttonCheckList?.Transform, timerButton, star.SceneObject);
        });
    }
}
