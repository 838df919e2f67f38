namespace Legacy;

/// <summary>
/// The older room-makeover meta, on its own menus: the room seen whole with its HUD, the task screens and variant cards,
/// room selection, settings, the daily gift, the opening cut-scene and the guided dialogue. Nothing in the game's flow
/// leads here; it opens from a start option and, for developers, from the settings.
/// </summary>
public static class LegacyScene
{
    public static void Build()
    {
        PersistentServices.AddController();
        GlobalData.cameraOrthoSize = RoomBuilder.HalfHeight;
        var camera = Stage.AddMainCamera();
        camera.OrthographicSize = GlobalData.cameraOrthoSize;
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Background = Color.Hex(0x3B2F5C);

        var canvas = Ui.Canvas("Legacy Screens");
        var ui = canvas.SceneObject;
        var menus = ui.AddComponent<MenuSystem>();
        ui.AddComponent<RoomsData>();
        var manager = ui.AddComponent<RoomsManager>();
        var (rooms, records) = LegacyRooms.Build(item => ui.GetComponent<EditModeState>()?.OnClickEditButton(item));
        manager.roomTaskObject = records;
        ui.AddComponent<ParseRoomData>(parse => parse.textData = Resources.LoadText("Legacy/Rooms") ?? "");
        var activator = ui.AddComponent<OnStartRoomActivator>(activator => activator.rooms = rooms);
        ui.AddComponent<RoomScenePopupsManager>();

        var selected = ui.AddComponent<SelectedRoomState>();
        var hud = LegacyHud.Build(canvas, selected, manager, menus);
        var task = LegacyTaskScreens.BuildTaskScreen(canvas, manager, hud);
        LegacyTaskScreens.BuildTaskPanel(canvas, manager);
        LegacyTaskScreens.BuildUpgradeCards(canvas, manager);
        LegacyTaskScreens.BuildCompletion(canvas, task, hud);
        LegacyMenus.Build(canvas, hud, activator);
        LegacyHud.BuildEditMode(canvas, manager, selected);
        var handler = LegacyGift.Build(canvas, hud);
        var dialogue = LegacyIntro.Build(canvas);
        LegacyIntro.BuildSplash(canvas, dialogue, handler);
        LegacyLevelPopups.Build(canvas, ui.GetComponent<RoomSelectController>()!);
        ZoomPan.AddTo(camera, ui.GetComponent<RoomScenePopupsManager>()!);

        // The selected room first: the menus' first switch leaves it, then enters it.
        menus.states = [.. ui.Components.OfType<MenuState>()];
        menus.states.Remove(selected);
        menus.states.Insert(0, selected);
    }
}
