/*
 * Polls the device's visible toast each frame and fades a bubble in or out to match, in unscaled
 * time so that a paused game still shows it. Before a screenshot is rendered, the toast is
 * cancelled and the bubble hidden at once.
 */
using Platform;

namespace Game;

/// <summary>Draws the device's toast, since a desktop has none of its own.</summary>
public sealed class ToastView : Component
{
    private const float FadeSeconds = 0.15f;

    public CanvasGroup bubble = null!;
    public Label label = null!;

    protected override void OnEnable() => ShareScreenshot.OnPreRenderAction += KeepOutOfPicture;

    protected override void OnDisable() => ShareScreenshot.OnPreRenderAction -= KeepOutOfPicture;

    protected override void Update()
    {
        var message = Device.Toasts.Visible;
        // The old text stays while the bubble fades out.
        if (message is not null)
        {
            label.Text = message;
        }

        SetOpacity(Maths.MoveTowards(bubble.Alpha, message is null ? 0 : 1, Time.UnscaledDelta / FadeSeconds));
    }

    private void KeepOutOfPicture()
    {
        // Cancelled first, or the next Update would fade the bubble back in.
        Device.Toasts.Cancel();
        SetOpacity(0);
    }

    private void SetOpacity(float alpha)
    {
        bubble.Alpha = alpha;
        bubble.SceneObject.SetActive(alpha > 0);
    }
}
