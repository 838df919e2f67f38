using System.Globalization;

namespace Legacy;

/// <summary>
/// The room scene's controller: a splash the first time the scene opens in a run, the zoom in on play, and the
/// signals that start the daily-reward check and the dialogue chain; the goals popup before a level, and the back key
/// handed to the scene's channels.
/// </summary>
public sealed class RoomSelectController : Component
{
    public static bool isSplashShown;
    public static bool isfirstTime = true;

    public static event Action? OnRoomActivatedEvent;
    public static event Action<int>? OnDialogShownEvent;

    public AudioClip? popSelectSfx;
    public SceneObject? splashScreen;
    public SceneObject? levelTargetPopup;
    public SceneObject? boosterBuyPopup;
    public Label? levelTargetPopupLevelNumber;

    public void PlayButton()
    {
        Camera.Main?.OrthographicSize = 13;
        StartRoutine(ZoomIn());
        StartRoutine(FadeSplash());
        isfirstTime = false;
        PlayPopSelectSFX();
    }

    public void OnRoomActivated() => OnRoomActivatedEvent?.Invoke();

    public void OnDialogAppeared() => OnDialogShownEvent?.Invoke(GlobalData.DialogTaskId);

    public const string BoosterBuyOpenedChannel = "OnBoosterBuyPanelOpened";
    public const string BoosterBuyClosedChannel = "OnBoosterBuyPanelClosed";

    /// <summary>The goals or the booster stock is over the room, and the back key is theirs.</summary>
    public bool IsPopupOpen => levelTargetPopup is { ActiveSelf: true } || boosterBuyPopup is { ActiveSelf: true };

    public void LoadLevelData()
    {
        PlayPopSelectSFX();
        LevelDataReader.LoadLevel(GameProgressHandler.CurrentLevel, OnFinish);
    }

    public void OnFinish(LevelData levelData)
    {
        levelTargetPopupLevelNumber?.Text = GameProgressHandler.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        levelTargetPopup?.SetActive(true);
        AnimationManager.canBack = false;
        var animator = SettingState.Child(levelTargetPopup, 0)?.GetComponent<Animator>();
        animator?.SetTrigger("show");
        levelTargetPopup?.GetComponent<LevelTargetUI>()?.OnTargetInit(levelData.MergedTargets);
        Game.Timer.Schedule(this, (animator?.PlayingClipCount() ?? 0) + 0.2f, () => AnimationManager.canBack = true);
    }

    public void CloseLevelTargetPanelPopup()
    {
        if (levelTargetPopup is { ActiveSelf: true } && AnimationManager.canBack)
        {
            levelTargetPopup.GetComponent<AnimationManager>()?.CloseDialog();
        }
    }

    public void OpenBoosterBuyPopup() => boosterBuyPopup?.SetActive(true);

    public void CloseBoosterBuyPopup() => boosterBuyPopup?.SetActive(false);

    public void PlayPopSelectSFX() => SoundManager.Instance.PlaySound(popSelectSfx, false, 0.7f);

    protected override void Start()
    {
        if (isSplashShown || !isfirstTime)
        {
            splashScreen?.SetActive(false);
            OnRoomActivated();
            return;
        }

        isSplashShown = true;
        splashScreen?.GetComponent<Animator>()?.SetTrigger("Hide");
    }

    /// <summary>The back key goes to the channels listened to on this object, in their order; an open booster shop takes it alone.</summary>
    protected override void Update()
    {
        if (!Input.KeyDown(Key.Back))
        {
            return;
        }

        var shopOpen = boosterBuyPopup is { ActiveSelf: true };
        foreach (var listener in SceneObject.Components.OfType<GameEventListener>().ToArray())
        {
            var channel = listener.Event;
            if (channel?.Name == BoosterBuyOpenedChannel)
            {
                break;
            }

            if (!shopOpen || channel?.Name == BoosterBuyClosedChannel)
            {
                channel?.Raise();
            }
        }
    }

    private IEnumerator<Wait> ZoomIn()
    {
        yield return Wait.Seconds(0.1f);
        if (Camera.Main is { } camera)
        {
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.OrthographicSizeTo(GlobalData.cameraOrthoSize, 0.6f);
        }

        yield return Wait.Seconds(1);
        OnRoomActivated();
    }

    private IEnumerator<Wait> FadeSplash()
    {
        var group = splashScreen?.GetComponent<CanvasGroup>();
        while (group is not null && group.Alpha > 0)
        {
            group.Alpha = MathF.Max(0, group.Alpha - 0.1f);
            if (group.Alpha < float.Epsilon)
            {
                splashScreen!.SetActive(false);
            }

            yield return Wait.Frame;
        }
    }
}
