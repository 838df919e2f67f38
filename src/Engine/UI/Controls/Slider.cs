/*
 * Pointer positions become a fraction of the track, then a value, and the Value setter passes that
 * to SetValueSilently, which moves the fill and handle. Only the setter raises the change hook;
 * the silent path lets Scrollbar mirror its view each frame without driving it back.
 */
namespace Engine;

/// <summary>A value along its rectangle, from the left or from the bottom. Not interactable, it is a progress bar.</summary>
public class Slider : Control, IDragHandler
{
    private float current;

    public event Action<float>? ValueChanged;

    public Axis Axis { get; set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    /// <summary>Its fill amount follows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>A child whose anchors follow the value.</summary>
    public RectTransform? Handle { get; set; }

    public float Value
    {
        // Clamped on reading too, because the range may have changed since the value was stored.
        get => Math.Clamp(current, MinValue, MaxValue);
        set
        {
            var before = Value;
            SetValueSilently(value);
            // Compares clamped values, so setting 5 on a slider already at its maximum of 1 raises
            // nothing.
            if (Value != before)
            {
                OnValueChanged();
            }
        }
    }

    public float NormalizedValue => Maths.InverseLerp(MinValue, MaxValue, current);

    public void SetValueSilently(float value)
    {
        current = Math.Clamp(value, MinValue, MaxValue);
        Fill?.FillAmount = NormalizedValue;
        if (Handle)
        {
            Handle.AnchorMin = Handle.AnchorMin.WithElement((int)Axis, NormalizedValue);
            Handle.AnchorMax = Handle.AnchorMax.WithElement((int)Axis, NormalizedValue);
        }
    }

    public override void OnPointerDown(PointerEvent pointerEvent)
    {
        base.OnPointerDown(pointerEvent);
        OnDrag(pointerEvent);
    }

    public void OnDrag(PointerEvent pointerEvent)
    {
        if (AcceptsInput)
        {
            var (track, along) = (RectTransform.Rect, (int)Axis);
            var fraction = Maths.InverseLerp(track.Min[along], track.Max[along], RectTransform.ScreenToLocal(pointerEvent.Position)[along]);
            // On a track from -50 to 50, a pointer at 25 gives 0.75, or 7.5 in a range of 0 to 10.
            Value = float.Lerp(MinValue, MaxValue, fraction);
        }
    }

    protected virtual void OnValueChanged() => ValueChanged?.Invoke(Value);

    protected override void OnEnable()
    {
        base.OnEnable();
        SetValueSilently(current);
    }
}
