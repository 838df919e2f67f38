/*
 * The capture runs as a routine on the caller's component, so the callback must be set before the
 * frame ends.
 */
namespace Game;

/// <summary>Captures the current frame once it has been drawn.</summary>
public sealed class RenderTextureScreenshotHandler : IScreenshotHandler
{
    private Action<string?>? onPostScreenshot;

    public void TakeScreenshot(Component component) => component.StartRoutine(Capture());

    /// <summary>
    /// Replaces the previous callback and returns the handler itself, so that TakeScreenshot can be
    /// chained.
    /// </summary>
    public IScreenshotHandler SetOnPostScreenshot(Action<string?>? callback)
    {
        onPostScreenshot = callback;
        return this;
    }

    private IEnumerator<Wait> Capture()
    {
        yield return Wait.EndOfFrame;
        var path = SharedPicture.Capture();
        onPostScreenshot?.Invoke(path);
    }
}
