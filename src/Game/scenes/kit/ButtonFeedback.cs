/*
 * Pointer events drive one scale tween, held in dip, and each new scaling kills the one before it.
 * Pressing and clicking respond only while the control accepts input.
 */
namespace Game;

/// <summary>Dips a button under the finger and sounds its click.</summary>
public sealed class ButtonFeedback : Component, IPressHandler, IClickHandler
{
    private const float PressedScale = 0.93f;
    private const float ClickVolume = 0.7f;

    public AudioClip? clip = Clips.Tap;

    private Tween dip;

    private bool IsLive => RequireComponent<Control>().AcceptsInput;

    public void OnPointerDown(PointerEvent pointerEvent)
    {
        if (IsLive)
        {
            ScaleTo(PressedScale, 0.06f, Ease.OutQuad);
        }
    }

    /// <summary>
    /// Not gated by IsLive, so a button disabled during the press still springs back.
    /// </summary>
    public void OnPointerUp(PointerEvent pointerEvent) => ScaleTo(1, 0.2f, Ease.OutBack);

    public void OnPointerClick(PointerEvent pointerEvent)
    {
        if (IsLive)
        {
            SoundManager.Instance.PlaySound(clip, false, ClickVolume);
        }
    }

    protected override void OnDisable()
    {
        // Killed before the reset, or a running tween could overwrite the full scale.
        dip.Kill();
        Transform.LocalScale = Vector3.One;
    }

    private void ScaleTo(float scale, float seconds, Ease ease)
    {
        dip.Kill();
        dip = Transform.ScaleTo(scale, seconds).SetEase(ease).SetUnscaled();
    }
}
