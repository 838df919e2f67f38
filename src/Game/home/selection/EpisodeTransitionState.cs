using NarrativeTool;

namespace PrimaryMeta;

/// <summary>The camera's way between the rooms and the episode area; once it has arrived, the next room is set up.</summary>
public sealed class EpisodeTransitionState : BaseState
{
    /// <summary>The camera's x over the episode area.</summary>
    public const float EpisodeX = 56.17f;
    private const float FarSize = 15;
    private const float ZoomTime = 1.3f;
    private const float PanTime = 1;

    public float maxWidth = 8;
    public float maxHeight = 5.4f;
    public Camera? roomsCamera;
    public float targetSize;

    /// <summary>The largest view of the screen's shape inside the episode area.</summary>
    public static float FitSize(float maxWidth, float maxHeight, float aspect) =>
        maxHeight * 2 * aspect <= maxWidth * 2 ? maxHeight : maxWidth * 2 / aspect * 0.5f;

    /// <summary>Kept on under the narrative, the panel may still count as shown: each request is a new journey out.</summary>
    public override void ShowPanel(bool showWithAnimation)
    {
        if (PopupStatus == PopupStatus.Shown)
        {
            PopupStatus = PopupStatus.Hidden;
        }

        base.ShowPanel(showWithAnimation);
    }

    public void SetCameraOrthoSize()
    {
        targetSize = FitSize(maxWidth, maxHeight, Aspect);
        roomsCamera?.OrthographicSize = targetSize;
    }

    public void RoomsToSplash() => Move(0, EpisodeX, targetSize, null);

    public void SplashToRooms() => Move(EpisodeX, 0, PanoramaCamera.OrthoDefaultSize, null);

    public void ActivateRoom()
    {
        if (!SeasonsHandler.Instance)
        {
            return;
        }

        var decoration = GameProgressHandler.GameProgressData.primaryMetaData;
        SeasonsHandler.Instance.ActivateRoom(decoration.currentSeasonIndex, decoration.CurrentActiveTaskSeasonData.currentRoomIndex);
    }

    protected override void Awake() => targetSize = FitSize(maxWidth, maxHeight, Aspect);

    protected override void OnEnable()
    {
        base.OnEnable();
        OnHiddenEvent += OnStateHidden;

        // Once per enabling; removed first so that the lasting subscription is never doubled.
        Controller.OnNarrativeActivatedEvent -= OnRoomIntroNarrativeStarted;
        Controller.OnNarrativeDeactivatedEvent -= OnHideState;
        Controller.OnNarrativeActivatedEvent += OnRoomIntroNarrativeStarted;
        Controller.OnNarrativeDeactivatedEvent += OnHideState;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnHiddenEvent -= OnStateHidden;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Controller.OnNarrativeActivatedEvent -= OnRoomIntroNarrativeStarted;
        Controller.OnNarrativeDeactivatedEvent -= OnHideState;
    }

    protected override void StartShowTween()
    {
        targetSize = FitSize(maxWidth, maxHeight, Aspect);
        OnShownEvent += OnStateShown;
        Move(0, EpisodeX, targetSize, OnShown);
        RoomCameraEvents.EpisodeCamZoomOut(true);
    }

    protected override void StartHideTween() => Move(EpisodeX, 0, PanoramaCamera.OrthoDefaultSize, OnHidden);

    private static float Aspect => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 9f / 16;

    /// <summary>
    /// The panel stays on only under the room's introduction, which brings it back before it is left. The main menu
    /// never stands in the episode area, so a panel still held on when the menu is asked for goes back to the rooms:
    /// animated when it is the screen being left, at once when another screen has covered it.
    /// </summary>
    protected override void OnStateChangeStarted(EState current, EState going)
    {
        if (going != EState.MAINMENU || !isForceOn)
        {
            return;
        }

        isForceOn = false;
        if (current != state && PopupStatus != PopupStatus.Hidden)
        {
            BackToRooms();
        }
    }

    private void OnStateShown()
    {
        isForceOn = true;
        OnShownEvent -= OnStateShown;
        StartRoutine(SetNewRoomOnceArrived());
    }

    // The set-up may ask for the next screen, which the state machine takes only once this switch has ended.
    private static IEnumerator<Wait> SetNewRoomOnceArrived()
    {
        yield return Wait.Until(() => !StateMachineHandler.Instance.IsInTransition);
        if (SeasonsHandler.Instance)
        {
            SeasonsHandler.Instance.SetNewRoom();
        }
    }

    private void OnStateHidden() => RoomCameraEvents.EpisodeCamZoomOut(false);

    private void BackToRooms()
    {
        if (roomsCamera is { } camera && camera)
        {
            camera.KillTweens();
            camera.Transform.KillTweens();
            camera.Transform.Position = camera.Transform.Position with { X = 0 };
            camera.OrthographicSize = PanoramaCamera.OrthoDefaultSize;
        }

        HidePanel(false);
    }

    private void OnRoomIntroNarrativeStarted(NarrativeType type)
    {
        if (type == NarrativeType.EpisodeIntro)
        {
            isForceOn = true;
        }
    }

    private void OnHideState(NarrativeType type)
    {
        if (type == NarrativeType.GameIntro)
        {
            isForceOn = true;
        }
        else if (type == NarrativeType.EpisodeIntro)
        {
            isForceOn = false;
        }
    }

    private void Move(float fromX, float toX, float size, Action? done)
    {
        if (!roomsCamera)
        {
            done?.Invoke();
            return;
        }

        var camera = roomsCamera!;
        camera.Transform.Position = camera.Transform.Position with { X = fromX };
        camera.KillTweens();
        camera.Transform.KillTweens();
        Tweens.Sequence(this)
            .Append(camera.OrthographicSizeTo(FarSize, ZoomTime))
            .Append(camera.Transform.MoveXTo(toX, PanTime))
            .Append(camera.OrthographicSizeTo(size, ZoomTime))
            .OnComplete(done);
    }
}
