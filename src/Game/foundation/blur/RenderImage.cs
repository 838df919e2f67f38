namespace Game;

/// <summary>Offers the main camera's picture to materials twice: at half size, and blurred by shrinking it to an eighth.</summary>
public sealed class RenderImage : ScreenGrabber
{
    public const string GrabTexture = "_GrabTexture";
    public const string GrabBlurTexture = "_GrabBlurTexture";

    protected override Camera? SourceCamera => Camera.Main;

    protected override CameraCommands Record(Camera camera)
    {
        var full = Temporary(ScreenCopyName, camera, 1);
        var eighth = Temporary("_Temp1", camera, 8);
        var half = Temporary("_Temp2", camera, 2);

        var commands = new CameraCommands("Grab screen and blur");
        commands.Copy(null, full);
        commands.Copy(full, half);
        commands.SetGlobalTexture(GrabTexture, half);
        commands.Copy(full, eighth);
        commands.Copy(eighth, full);
        commands.SetGlobalTexture(GrabBlurTexture, full);
        return commands;
    }
}
