namespace Game;

/// <summary>The loading scene's controller.</summary>
public sealed class HomeController : BaseController
{
    private const float PermissionPopupDelay = 0.5f;
    private const float ExitWindowSeconds = 3;
    private const float ExitDelay = 1;
    private const int AfterLoader = 1;

    public static HomeController? instance;

    /// <summary>The older loader's bar, in a scene that shows one.</summary>
    public Image? loadingLevel;

    private double exitWindowEnd;

    private static bool MayAskForPermission =>
        !QuenPermissionGranter.IsGrantedWriteExternalStoragePermission && !QuenPermissionGranter.IsNeverAskWriteExternalStoragePermission;

    public static void ShowUpdatePopUp() => ServerDataHandler.instance?.forceUpdatePopup?.SetActive(true);

    public static void DisableUpdatePopUp() => ServerDataHandler.instance?.forceUpdatePopup?.SetActive(false);

    /// <summary>The store page comes from the configuration, so it goes through the links' allow-list.</summary>
    public static void ClickOnForceUpdateButton() => Scenes.Find<ForceUpdateHandler>()?.OpenAppInStore();

    public void showToast(string msg) => AndroidNative.instance?.ShowToast(msg, true);

    /// <summary>For the loader's buttons: index 0 leads straight to the scene after the loader, when the build has one.</summary>
    public void OnClick(int index)
    {
        if (index == 0 && GameScenes.All.Any(static scene => scene.BuildIndex == AfterLoader))
        {
            CUtils.LoadScene(AfterLoader, false, false, false);
        }

        Sound.instance?.PlayButton(Sound.Button.DEFAULT);
    }

    /// <summary>Goes through the fader; the scene change itself accepts only the home, the level and the collection.</summary>
    public void play(int index) => new ButtonGotoScene { sceneIndex = index, useScreenFader = true }.OnButtonClick();

    protected override void Start()
    {
        base.Start();
        if (!instance)
        {
            instance = this;
        }

        if (!ServerDataHandler.isFunctionCalled)
        {
            ServerDataHandler.instance?.GetServerTime();
        }

        // A device that grants the permission without a dialog says so before the popup is due.
        if (MayAskForPermission)
        {
            QuenPermissionGranter.GrantPermissionStatus(QuenPermissionGranter.QuenAndroidPermission.WRITE_EXTERNAL_STORAGE);
            Timer.Schedule(this, PermissionPopupDelay, ExplainPermission);
        }
    }

    protected override void Update()
    {
        if (!Input.KeyDown(Key.Back))
        {
            return;
        }

        if (Time.Game < exitWindowEnd)
        {
            AndroidNative.instance?.CancelToast();

            // This scene may be gone by then.
            Timer.Schedule(DonotDestroyOnLoad.instance!, ExitDelay, Application.Quit);
        }
        else
        {
            exitWindowEnd = Time.Game + ExitWindowSeconds;
            AndroidNative.instance?.ShowToast(Localization.Get("Press again to exit."), true);
        }
    }

    private static void ExplainPermission()
    {
        if (MayAskForPermission)
        {
            Scenes.Find<PermissionsHandler>()?.permisionsPopup?.SetActive(true);
            GlobalData.isCustomPermissionPopupShown = true;
        }
    }
}
