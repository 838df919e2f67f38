namespace Legacy;

/// <summary>
/// The room scene's controller: a splash the first time the scene opens in a run, the zoom in on play, and the
/// signals that start the daily-reward check and the dialogue chain.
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
