using System.Globalization;

namespace PrimaryMeta;

/// <summary>The last screen of a finished room: the decorated room revealed over its bare picture with a before/after slider.</summary>
public sealed class RoomCompletionState : BaseState
{
    public SceneObject? roomReveal;
    public SceneObject? roomRewardUI;
    public SceneObject? panel;

    /// <summary>The divider that follows the slider.</summary>
    public SceneObject? roomSliderGroup;
    public CanvasGroup? roomRewardCanvasGroup;
    public CanvasGroup? roomRewardCanvasGroupUI;

    /// <summary>The room's bare picture, drawn on the far side of the divider.</summary>
    public SpriteRenderer? roomDefaultRenderer;
    public Label? lerpedFlipValue;
    public Label? initialFlipvalue;
    public Label? finalFlipValue;
    public Slider? oldNewSlider;
    public Button? finishRoom;
    public float sliderTime = 1.2f;
    public float fadeTime = 0.2f;

    /// <summary>The world x of the divider at slider 0 and at slider 1.</summary>
    public Vector2 bounds;
    public Vector3 defaultPosition;

    private Tween sweep;

    /// <summary>The player has taken hold of the slider: the sweep makes way and the reward follows at once.</summary>
    private bool isTakenOver;

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    private static Room? CurrentRoom => SeasonsHandler.Instance ? SeasonsHandler.Instance.CurrentSeason?.rooms.ElementAtOrDefault(SeasonsHandler.CurrentRoomIndex) : null;

    /// <summary>The room's flip value before its tasks, after those done, and at a point in between.</summary>
    public static (int Old, int New) FlipValues(int seasonIndex, int roomIndex, RoomData room)
    {
        var old = RoomReadDataHandler.StartFlipValue(seasonIndex, roomIndex);
        var last = room.allTaskCompleted ? room.currentTaskIndex : room.currentTaskIndex - 1;
        var rows = RoomReadDataHandler.Instance?.GetRoomReadData(seasonIndex, roomIndex) ?? [];
        return (old, old + rows.Take(Math.Max(last + 1, 0)).Sum(row => row.FlipValue));
    }

    /// <summary>The world x of the divider for a slider value; the value is held to 0..1.</summary>
    public static float DividerX(Vector2 bounds, float value) => bounds.X + (Math.Clamp(value, 0, 1) * (bounds.Y - bounds.X));

    /// <summary>The room's own bounds when they span its middle; otherwise its picture's width, which is what the divider crosses.</summary>
    public static Vector2 DividerBounds(Room? room)
    {
        if (!room)
        {
            return new Vector2(-RoomBuilder.HalfWidth, RoomBuilder.HalfWidth);
        }

        var middle = room!.Transform.Position.X;
        return room.bounds.X < middle && middle < room.bounds.Y ? room.bounds : new Vector2(middle - room.width, middle + room.width);
    }

    public static int Between(int old, int next, float value) => (int)MathF.Round(old + ((next - old) * Math.Clamp(value, 0, 1)), MidpointRounding.ToEven);

    public void Init()
    {
        var room = CurrentRoom;
        if (roomDefaultRenderer)
        {
            // Over the room's own picture: the rooms are drawn centred on their object, which is where the bare picture belongs.
            roomDefaultRenderer!.Transform.Position = room ? room!.Transform.Position : Vector3.Zero;
            roomDefaultRenderer.Sprite = room?.roomImage;
        }

        sweep.Kill();
        isTakenOver = false;
        oldNewSlider?.Value = 0;
        OnSliderValueChanged(0);
        roomSliderGroup?.SetActive(false);
        roomRewardCanvasGroup?.SceneObject.SetActive(false);
        roomRewardCanvasGroupUI?.SceneObject.SetActive(false);
        StartRoutine(SlideRoutine());
        finishRoom?.SceneObject.SetActive(false);
    }

    public void OnSliderValueChanged(float value)
    {
        if (oldNewSlider is { IsPressed: true } && !isTakenOver)
        {
            TakeOver();
        }

        value = Math.Clamp(value, 0, 1);
        defaultPosition.X = DividerX(bounds, value);
        if (roomSliderGroup)
        {
            roomSliderGroup!.Transform.Position = defaultPosition;
        }

        if (roomDefaultRenderer)
        {
            // The bare room shows only on the far side of the divider.
            var half = (CurrentRoom?.height ?? RoomBuilder.HalfHeight) * 2;
            roomDefaultRenderer!.ClipRect = new Rect(new Vector2(defaultPosition.X, -half), new Vector2(Math.Max(bounds.Y - defaultPosition.X, 0), half * 2));
        }

        var (old, next) = FlipValues(Decoration.currentSeasonIndex, SeasonsHandler.CurrentRoomIndex, Decoration.CurrentRoomData);
        initialFlipvalue?.Text = "$" + old.ToString(CultureInfo.InvariantCulture);
        finalFlipValue?.Text = "$" + next.ToString(CultureInfo.InvariantCulture);
        lerpedFlipValue?.Text = "$" + Between(old, next, value).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowReward() => StartRoutine(RewardRoutine());

    public void OnFinishBtnClick()
    {
        RoomCameraEvents.RoomCompletionFinished();
        panel?.SetActive(false);
        roomReveal?.SetActive(false);
        if (SeasonsHandler.Instance)
        {
            var handler = SeasonsHandler.Instance;
            foreach (var room in handler.CurrentSeason?.rooms ?? [])
            {
                if (room)
                {
                    room!.Deactivate();
                }
            }

            handler.ActivateRoom(SeasonsHandler.CurrentSeasonIndex, SeasonsHandler.CurrentRoomIndex);
        }

        EditModeHandler.Instance?.isEditModeActivated = false;
    }

    public void OnClickRewardUIPanel()
    {
        roomReveal?.SetActive(false);
        StateMachineHandler.Instance.ChangeState(EState.CHECKLISTSTATE, true, true, true, 0);
        roomRewardUI?.SetActive(false);
    }

    public void UpdateRoomData()
    {
        if (Decoration.CurrentSeasonData.seasonCompleted)
        {
            Decoration.IncrementSeason();
            GameProgressHandler.SaveData();
        }
    }

    protected override void OnEnable()
    {
        if (SeasonsHandler.Instance)
        {
            SeasonsHandler.Instance.OnEditModeDeactivate();
        }

        base.OnEnable();
        bounds = DividerBounds(CurrentRoom);
        oldNewSlider?.ValueChanged += OnSliderValueChanged;
        Init();
        roomReveal?.SetActive(true);
        panel?.SetActive(true);
        roomRewardUI?.SetActive(false);
        ShareScreenshot.OnPreRenderAction += HideReveal;
        ShareScreenshot.OnPostRenderAction += ShowReveal;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        sweep.Kill();
        oldNewSlider?.ValueChanged -= OnSliderValueChanged;
        roomReveal?.SetActive(false);
        ShareScreenshot.OnPreRenderAction -= HideReveal;
        ShareScreenshot.OnPostRenderAction -= ShowReveal;
    }

    /// <summary>A sweep that went on would pull the slider from under the player's finger.</summary>
    private void TakeOver()
    {
        isTakenOver = true;
        if (sweep.IsActive)
        {
            sweep.Kill();
            ShowReward();
        }
    }

    private void HideReveal() => roomReveal?.SetActive(false);

    private void ShowReveal() => roomReveal?.SetActive(true);

    private IEnumerator<Wait> SlideRoutine()
    {
        if (roomSliderGroup)
        {
            defaultPosition = roomSliderGroup!.Transform.Position;
            defaultPosition.X = DividerX(bounds, 0);
        }

        roomSliderGroup?.SetActive(true);
        roomRewardCanvasGroupUI?.SceneObject.SetActive(true);
        yield return Wait.Seconds(fadeTime);
        if (isTakenOver)
        {
            ShowReward();
        }
        else if (oldNewSlider)
        {
            sweep = Tweens.Sequence(this)
                .Append(oldNewSlider!.ValueTo(1, sliderTime))
                .Append(oldNewSlider.ValueTo(0, sliderTime))
                .Append(oldNewSlider.ValueTo(0.5f, sliderTime * 0.5f))
                .OnComplete(ShowReward);
        }
    }

    private IEnumerator<Wait> RewardRoutine()
    {
        yield return Wait.Seconds(fadeTime);
        roomSliderGroup?.SetActive(false);
        if (roomRewardCanvasGroup)
        {
            roomRewardCanvasGroup!.Alpha = 0;
            roomRewardCanvasGroup.SceneObject.SetActive(true);
            roomRewardCanvasGroup.FadeTo(1, fadeTime);
        }

        yield return Wait.Seconds(fadeTime);
        finishRoom?.SceneObject.SetActive(true);
    }
}
