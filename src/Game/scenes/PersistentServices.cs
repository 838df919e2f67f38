namespace Game;

/// <summary>The services that live for the whole run. Whichever scene opens first creates them.</summary>
public static class PersistentServices
{
    /// <summary>Every scene begins with this, so that the services wake before the scene's own objects.</summary>
    public static void AddController() => AddController<BaseController>();

    /// <inheritdoc cref="AddController()"/>
    public static T AddController<T>()
        where T : BaseController, new() =>
        new SceneObject("Controller").AddComponent<T>(controller => controller.donotDestroyOnLoad = DonotDestroyOnLoad.instance ? null : CreateTemplate());

    /// <summary>Only with a service to log in to; without one the boot load goes on with the device's save at once, as it always has.</summary>
    private static void AddBackendLogin(Transform parent)
    {
        var settings = GameSettings.Current;
        if (settings.backendAddress.Length == 0)
        {
            return;
        }

        (Platform.Online.PlayFabSettings.ServerAddress, Platform.Online.PlayFabSettings.TitleId) = (settings.backendAddress, settings.backendTitleId);
        var login = new SceneObject(nameof(PlayFabDemo), parent);
        login.AddComponent<AccountAuthenticationDemo>();
        login.AddComponent<PlayerDataDemo>();
        login.AddComponent<PlayFabDemo>();
    }

    private static SceneObject CreateTemplate()
    {
        var root = Template.Create("DonotDestroyOnLoad");
        root.AddComponent<DonotDestroyOnLoad>();
        root.AddComponent<PoolManager>();
        root.AddComponent<RoomReadDataHandler>();
        new SceneObject(nameof(ServerLevelDataHandler), root.Transform).AddComponent<ServerLevelDataHandler>();
        new SceneObject(nameof(IAPReadDataHandler), root.Transform).AddComponent<IAPReadDataHandler>();
        // Before the progress, so that analytics hears the first reading of it.
        root.AddComponent<AWS.AWSInit>();
        root.AddComponent<GameProgressHandler>();
        SoundServices.AddTo(root.Transform);
        MessagePopup.AddTo(root.Transform);
        new SceneObject(nameof(PersistentSceneManager), root.Transform).AddComponent<PersistentSceneManager>();
        FaderOverlays.Build(root.Transform);
        TutorialOverlay.Build(root.Transform);
        DeviceServices.AddTo(root.Transform);
        new SceneObject(nameof(LifeController), root.Transform).AddComponent<LifeController>();
        new SceneObject(nameof(BoosterManager), root.Transform).AddComponent<BoosterManager>();
        new SceneObject(nameof(InAppPurchaser), root.Transform).AddComponent<InAppPurchaser>();
        AddBackendLogin(root.Transform);
        return root;
    }
}
