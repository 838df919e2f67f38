/*
 * Watches the scale of one transform each frame and holds it within limits. Update counts the
 * touches, lets ApplyLimits pull an overshooting scale back, and then records which side of the
 * starting scale the gesture went to. That side, kept in zoomState, picks the pair of limits
 * ApplyLimits uses on later frames. The gesture flags are static, so all instances share them and
 * they outlive any one room. Drag events move nothing here; they only switch the room buttons.
 */
namespace Legacy;

/// <summary>
/// A room-selection picture that can be scaled: it keeps the scale between its limits once a gesture is under way, and
/// shows the room buttons again when a drag ends.
/// </summary>
public sealed class ScrollRoom : Component, IDragHandler
{
    public static ScrollRoom? instance;
    public static float zoomCapInPercent = 40;
    public static float initialScaleX = 3000;
    public static float initialScaleY = 1930;
    public static bool isLimitReached;
    public static bool isZoomingIn;
    public static bool isZoomingOut;
    public static bool isTranslationEnabled;
    public static bool isScalingEnabled;
    public static bool isUpperLimitReached;
    public static bool isLowerLimitReached;
    public static string deltaScale = "";
    public static bool checkZoomState = true;

    public Transform[] rooms = [];
    public SceneObject[] roomButtons = [];
    public Vector3 roomsPos;
    public ZoomState zoomState;
    public Transform? quadTransform;
    /// <summary>
    /// Worked out once when the component is created: 3000 * 40 / 100 gives 1200, and 1930 gives
    /// 772 for Y, so later changes to the static percentage do not reach an existing room.
    /// </summary>
    public float capScaleX = initialScaleX * zoomCapInPercent / 100;
    public float capScaleY = initialScaleY * zoomCapInPercent / 100;
    public float preScaleX;

    public enum ZoomState
    {
        state1 = 0,
        state2 = 1,
        defaultState = 2,
    }

    public void OnBeginDrag(PointerEvent pointerEvent) => DisableRoomSelectionButtons();

    public void OnDrag(PointerEvent pointerEvent)
    {
    }

    public void OnEndDrag(PointerEvent pointerEvent) => EnableRoomSelectionButtons();

    public void EnableRoomSelectionButtons()
    {
        foreach (var button in roomButtons)
        {
            button.SetActive(true);
            button.GetComponent<Button>()?.Interactable = true;
        }
    }

    /// <summary>The buttons stay where they are and stop taking taps, so a drag over the picture picks no room.</summary>
    public void DisableRoomSelectionButtons()
    {
        foreach (var button in roomButtons)
        {
            button.GetComponent<Button>()?.Interactable = false;
        }
    }

    public void SelectRoom(int roomID)
    {
    }

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }
    }

    protected override void Start()
    {
        zoomState = ZoomState.defaultState;
        DisableRoomSelectionButtons();
    }

    protected override void Update()
    {
        if (quadTransform is null)
        {
            return;
        }

        var x = quadTransform.LocalScale.X;
        switch (Input.Touches.Length)
        {
            case 0:
                // With no finger down, the next scale change may choose a side again.
                checkZoomState = true;
                if (x == initialScaleX)
                {
                    zoomState = ZoomState.defaultState;
                }

                if (x == initialScaleX - zoomCapInPercent)
                {
                    isTranslationEnabled = false;
                }

                isZoomingIn = isZoomingOut = false;
                break;
            case 1:
                if (x == initialScaleX)
                {
                    isTranslationEnabled = false;
                }

                break;
            default:
                isTranslationEnabled = true;
                break;
        }

        // Uses the scale read at the top of the frame, so a correction made here is seen as x only
        // on the next frame.
        ApplyLimits(x);
        // Zero means no scale has been recorded yet, so the first frame only stores one.
        if (preScaleX != 0 && !isLimitReached)
        {
            if (x != preScaleX && checkZoomState)
            {
                // A scale of 3300 gives state1 and 2700 gives state2; clearing checkZoomState
                // keeps that side until the fingers are lifted.
                zoomState = x > initialScaleX ? ZoomState.state1 : x < initialScaleX ? ZoomState.state2 : ZoomState.defaultState;
                checkZoomState = false;
            }
            else if (x == preScaleX)
            {
                isZoomingIn = isZoomingOut = false;
            }
        }

        // While a limit holds, the overshooting scale is not recorded as the previous one.
        if (!isLimitReached)
        {
            preScaleX = x;
        }
    }

    private void ApplyLimits(float x)
    {
        // state2 runs from 1800 by 1158 up to the starting 3000 by 1930, and state1 from there up
        // to 4200 by 2702.
        var (low, high) = zoomState switch
        {
            ZoomState.state2 => ((initialScaleX - capScaleX, initialScaleY - capScaleY), (initialScaleX, initialScaleY)),
            ZoomState.state1 => ((initialScaleX, initialScaleY), (initialScaleX + capScaleX, initialScaleY + capScaleY)),
            _ => ((0f, 0f), (0f, 0f)),
        };
        if (zoomState == ZoomState.defaultState)
        {
            return;
        }

        if (isZoomingIn)
        {
            // Landing exactly on the limit changes no flag, so the limit stays reached until the
            // scale moves back inside it.
            if (x > high.Item1)
            {
                (isLimitReached, isUpperLimitReached) = (true, true);
                SetScale(high);
            }
            else if (x < high.Item1)
            {
                (isLimitReached, isLowerLimitReached) = (false, false);
            }
        }
        else if (isZoomingOut)
        {
            if (x < low.Item1)
            {
                (isLimitReached, isLowerLimitReached) = (true, true);
                SetScale(low);
            }
            else if (x > low.Item1)
            {
                (isLimitReached, isUpperLimitReached) = (false, false);
            }
        }
    }

    private void SetScale((float X, float Y) scale) => quadTransform!.LocalScale = new Vector3(scale.X, scale.Y, quadTransform.LocalScale.Z);
}
