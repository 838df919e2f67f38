/*
 * Tweens values of interface widgets through properties made once and shared by every call, so
 * that starting a tween creates no new delegates. A property's getter runs when the tween begins
 * and its setter at each step. Two-dimensional values travel as Vector3, which Tweens.Start
 * accepts, and are cut back on writing.
 */
namespace Engine;

/// <summary>Graphics and canvas groups fade with <see cref="Tweens.FadeTo"/>.</summary>
public static class WidgetTweens
{
    private static readonly Property AnchoredPosition =
        Property.Of<RectTransform>(rect => rect.AnchoredPosition.ToVector3(), (rect, value) => rect.AnchoredPosition = value.ToVector2());

    private static readonly Property SizeDelta =
        Property.Of<RectTransform>(rect => rect.SizeDelta.ToVector3(), (rect, value) => rect.SizeDelta = value.ToVector2());

    /// <summary>
    /// Nothing here clamps: from 0 to 1, a curve value of 1.1 hands 1.1 to FillAmount.
    /// </summary>
    private static readonly Property Fill = Property.Of<Image>(image => image.FillAmount, (image, value) => image.FillAmount = value);

    private static readonly Property SliderValue = Property.Of<Slider>(slider => slider.Value, (slider, value) => slider.Value = value);

    public static Tween AnchoredMoveTo(this RectTransform target, Vector2 position, float duration) =>
        Tweens.Start(target, AnchoredPosition, position.ToVector3(), duration);

    public static Tween SizeDeltaTo(this RectTransform target, Vector2 size, float duration) => Tweens.Start(target, SizeDelta, size.ToVector3(), duration);

    public static Tween FillTo(this Image target, float amount, float duration) => Tweens.Start(target, Fill, amount, duration);

    public static Tween ValueTo(this Slider target, float value, float duration) => Tweens.Start(target, SliderValue, value, duration);
}
