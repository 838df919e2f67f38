namespace Game;

public interface IScreenshotHandler
{
    /// <param name="component">Runs the capture as a routine.</param>
    void TakeScreenshot(Component component);

    /// <param name="callback">Receives the path of the picture, or none when it could not be written.</param>
    IScreenshotHandler SetOnPostScreenshot(Action<string?>? callback);
}
