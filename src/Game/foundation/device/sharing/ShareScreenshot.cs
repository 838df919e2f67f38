using System.Diagnostics.CodeAnalysis;

namespace Game;

/// <summary>Shares a picture of the screen.</summary>
public sealed class ShareScreenshot : Component
{
    [NotCloned]
    [SuppressMessage("Performance", "CA1859", Justification = "The handler stands behind its interface, as the design has it.")]
    private readonly IScreenshotHandler screenshotHandler = new RenderTextureScreenshotHandler();

    /// <summary>The moment to hide what should not be in the picture.</summary>
    public static event Action? OnPreRenderAction;

    /// <summary>Raised even when there is no picture, so that nothing stays hidden.</summary>
    public static event Action? OnPostRenderAction;

    /// <param name="appName">The package name of the application to aim at; empty for any.</param>
    public void ShareToApp(string? appName)
    {
        OnPreRenderAction?.Invoke();
        screenshotHandler.SetOnPostScreenshot(path =>
        {
            Log.Error("file path ::" + path);
            SharedPicture.Share(path, string.IsNullOrEmpty(appName) ? null : appName);
            OnPostRenderAction?.Invoke();
        }).TakeScreenshot(this);
    }
}
