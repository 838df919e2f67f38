namespace Game;

/// <summary>The villa in the clouds: its zones in the world, the rules and the draw, and the screens over them. Each screen is built in scenes/collection.</summary>
public static class CollectionScene
{
    public const string LayeringChannel = "changeGameManagerUiLayeringOrder";

    public static void Build()
    {
        PersistentServices.AddController();
        var screens = MenuStage.Build("collection", EState.SECONDMETAMENU, opensMenu: false, coversView: true);
        var camera = Scenes.FindByTag(Camera.MainTag)!.RequireComponent<Camera>();
        Scenes.FindByName("Backdrop")!.Transform.SetParent(camera.Transform, keepWorldPlacement: false);
        Scenes.FindByName("Backdrop")!.Transform.LocalPosition = new Vector3(0, 0, 10);

        // The rules listen before the table is read, so that a first visit's zones reach the save.
        var rules = new SceneObject("Collection Rules");
        rules.AddComponent<MetaTwoDataController>();
        rules.AddComponent<GachaController>();
        rules.AddComponent<MetaTwoInputHandler>();
        var villa = new SceneObject("Villa").AddComponent<VillaStage>();
        AddStar();

        villa.menu = CollectionMenuScreen.Build(screens);
        CatalogueScreen.Build(screens);
        CollectScreen.Build(screens);
        InventoryScreen.Build(screens);
        InventoryScreen.BuildItemSelect(screens);
        InventoryScreen.BuildEditMode(screens);
        ZoneRewardScreen.Build(screens);
        CurrencyPopups.BuildKeys(screens);
        LevelTargetPanelScreen.Build(screens);
        LivesScreen.Build(screens);
        StoreScreen.Build(screens);
        SettingsScreen.Build(screens);
        ExitGameScreen.Build(screens);
        DeviceScreens.Build(screens);

        // The tutorial's narrations in the villa play on the story's own stage.
        NarrativeScreen.Build(screens, camera);
        AddSceneChange(screens);
        AddLayering(villa.menu, screens);
        screens.SceneObject.AddComponent<SecondaryMetaStatesHandler>();
        screens.SceneObject.AddComponent<KeyStreakUIHandler>();

        villa.view = camera.SceneObject.AddComponent<CameraTouchInputController>();
    }

    /// <summary>Shown while the clouds close over the villa on the way home: the menu's controls go, and taps stop here.</summary>
    private static void AddSceneChange(StateMachineHandler screens) =>
        screens.Screen<SceneChangeState>(EState.SCENECHANGE).Sheet(Color.Clear).RaycastTarget = true;

    /// <summary>The persistent services' messages are kept above the villa's screens, whatever order those are given.</summary>
    private static void AddLayering(SecondaryMetaMenuState menu, StateMachineHandler screens)
    {
        var channel = menu.changeGameManagerUiLayeringOrder = GameEvent.Named(LayeringChannel);
        var order = screens.RequireComponent<Canvas>();
        screens.SceneObject.AddComponent<GameEventListener>(listener => (listener.Event, listener.Response) = (channel, LiftMessages));

        void LiftMessages()
        {
            if (PopupManager.instance && PopupManager.instance.GetComponent<Canvas>() is { } popups)
            {
                popups.SortingOrder = Math.Max(popups.SortingOrder, order.SortingOrder + 1);
            }
        }
    }

    private static void AddStar()
    {
        var marker = Template.Create("TreasureStar");
        marker.AddComponent<CircleCollider>(collider => collider.Radius = 0.3f);
        marker.AddComponent<ButtonComponent>();
        var bubble = marker.Transform.AddSprite("Bubble", Ui.Art("UI/button_round_orange"), 40);
        bubble.Transform.LocalScale = new Vector3(0.5f);
        bubble.Transform.AddSprite("Star", Ui.Art("UI/star"), 41).Transform.LocalScale = new Vector3(0.78f);
        var bob = new AnimationClip("Normal", 2, isLooping: true).Y("Bubble", (0, 0.3f), (1, 0.42f), (2, 0.3f)).Scale("Bubble", (0, 0.5f), (1, 0.54f), (2, 0.5f));
        marker.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(bob));
        Template.Warm(marker);
        var holder = new SceneObject("Treasure Star");
        holder.AddComponent<TreasureStarHandler>(handler => (handler.treasureStar, handler.starParent) = (marker, holder.Transform));
    }
}
