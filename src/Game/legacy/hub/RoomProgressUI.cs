/*
 * Plays the room-complete sequence each time the panel is enabled. Init resets the groups and
 * starts ShowSlider, which fades the banner and then hands over to OnRoomTaskCompleted. That moves
 * the slider, whose ValueChanged event wipes the old picture and places the sparkle. When the
 * slider's sequence ends, ShowReward fades in the reward and reveals the finish button.
 */
namespace Legacy;

/// <summary>The room-complete panel: a banner, then a slider that wipes from the old room to the new one and back, then the reward.</summary>
public sealed class RoomProgressUI : Component
{
    public static float prevValue;

    public CanvasGroup? roomCompleteCanvasGroup;
    public CanvasGroup? roomSliderCanvasGroup;
    public CanvasGroup? roomRewardCanvasGroup;
    public CanvasGroup? roomRewardCanvasGroupUI;
    public Image? oldRoomImage;
    public Transform? sliderParticle;
    public Transform? handle;
    public Sprite?[] oldRoomSprites = [];
    public Slider? oldNewSlider;
    public Button? closeButton;
    public Button? finishRoom;
    public float sliderTime = 1.2f;
    public float fadeTime = 0.2f;
    public float particleStartPos = -355;
    /// <summary>
    /// Must differ from particleStartPos, since offset is one divided by their difference.
    /// </summary>
    public float particleEndPos = 355;
    public float difference;
    public float offset;

    /// <summary>Where the sparkle stands for a fill of the old picture, with the defaults −355 at 1 and 355 at 0.</summary>
    public static float SparkleX(float fill, float startPos, float offset)
    {
        // Dividing by offset multiplies by start minus end, −710 with the defaults. A fill of 0.5
        // gives −355 + 355 = 0; a fill of 0.75 gives −532.5 + 352 = −180.5, the 3 pushing the
        // sparkle outwards.
        var at = startPos + (fill > 0.65f ? 3 : fill < 0.35f ? -3 : 0);
        return (fill / offset) - at;
    }

    public void Init()
    {
        // One panel serves every room of the scene: the picture is the shown room's, else the first.
        var room = OnStartRoomActivator.roomIndex < oldRoomSprites.Length ? OnStartRoomActivator.roomIndex : 0;
        oldRoomImage?.Sprite = oldRoomSprites.Length > 0 ? oldRoomSprites[room] : oldRoomImage?.Sprite;
        oldNewSlider?.Value = 0;
        Show(roomCompleteCanvasGroup, true);
        Show(roomSliderCanvasGroup, false);
        Show(roomRewardCanvasGroup, false);
        Show(roomRewardCanvasGroupUI, false);
        StartRoutine(ShowSlider());
        finishRoom?.SceneObject.SetActive(false);
    }

    public IEnumerator<Wait> ShowSlider()
    {
        if (roomCompleteCanvasGroup is { } banner)
        {
            banner.Alpha = 0;
            banner.FadeTo(1, fadeTime);
            yield return Wait.Seconds(fadeTime);
            banner.FadeTo(0, fadeTime);
            yield return Wait.Seconds(fadeTime);
            Show(banner, false);
        }

        Show(roomSliderCanvasGroup, true);
        Show(roomRewardCanvasGroupUI, true);
        if (roomSliderCanvasGroup is { } slider)
        {
            slider.Alpha = 0;
            slider.FadeTo(1, fadeTime);
        }

        // With a banner and the default fadeTime, the slider starts to move 0.6 seconds after the
        // routine begins.
        yield return Wait.Seconds(fadeTime);
        OnRoomTaskCompleted();
    }

    public void OnRoomTaskCompleted()
    {
        if (oldNewSlider is { } slider)
        {
            // Goes to 1, back to 0 and rests at the middle: 1.2 + 1.2 + 0.6 = 3 seconds by
            // default, and only then the reward.
            Tweens.Sequence(slider).Append(slider.ValueTo(1, sliderTime)).Append(slider.ValueTo(0, sliderTime)).Append(slider.ValueTo(0.5f, sliderTime / 2))
                .OnComplete(ShowReward);
        }
    }

    public void OnSliderValueChanged(float value)
    {
        // The fill runs against the slider: a value of 0.25 leaves 0.75 of the old picture.
        var fill = 1 - Math.Clamp(value, 0, 1);
        oldRoomImage?.FillAmount = fill;
        if (sliderParticle is not { } sparkle)
        {
            return;
        }

        // Clamping gives exact ends, so comparing with 0 and 1 is reliable; there the sparkle
        // hides and prevValue keeps the last fill between them.
        if (fill is 0 or 1)
        {
            sparkle.SceneObject.SetActive(false);
            return;
        }

        sparkle.SceneObject.SetActive(true);
        sparkle.LocalPosition = new Vector3(SparkleX(fill, particleStartPos, offset), sparkle.LocalPosition.Y, 0);
        prevValue = fill;
    }

    public void ShowReward() => StartRoutine(Reward());

    public void OnClose() => MenuSystem.instance?.onBackClicked();

    protected override void Start() => (difference, offset) = (particleStartPos - particleEndPos, 1 / (particleStartPos - particleEndPos));

    /// <summary>
    /// The offset is set before Init because SparkleX divides by it, and the handler is added first
    /// so that it is in place when Init resets the slider.
    /// </summary>
    protected override void OnEnable()
    {
        (difference, offset) = (particleStartPos - particleEndPos, 1 / (particleStartPos - particleEndPos));
        oldNewSlider?.ValueChanged += OnSliderValueChanged;
        Init();
    }

    protected override void OnDisable() => oldNewSlider?.ValueChanged -= OnSliderValueChanged;

    private static void Show(CanvasGroup? group, bool shown) => group?.SceneObject.SetActive(shown);

    private IEnumerator<Wait> Reward()
    {
        roomSliderCanvasGroup?.FadeTo(0, fadeTime);
        yield return Wait.Seconds(fadeTime);
        Show(roomSliderCanvasGroup, false);
        if (roomRewardCanvasGroup is { } reward)
        {
            // Made transparent before it is shown, so it does not appear at full strength ahead of
            // its fade.
            reward.Alpha = 0;
            Show(reward, true);
            reward.FadeTo(1, fadeTime);
        }

        yield return Wait.Seconds(fadeTime);
        finishRoom?.SceneObject.SetActive(true);
    }
}
