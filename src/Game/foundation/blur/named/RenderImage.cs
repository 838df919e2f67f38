namespace BlurrRenderImage;

/// <summary>Offers a chosen camera's picture to materials, at half size and under a chosen name.</summary>
public sealed class RenderImage : ScreenGrabber
{
    public Camera? m_Cam;
    public string globalTextureName = "";

    protected override Camera? SourceCamera => m_Cam;

    protected override CameraCommands Record(Camera camera)
    {
        var half = Temporary(ScreenCopyName, camera, 2);
        var commands = new CameraCommands("Grabing screen and blur");
        commands.Copy(null, half);
        commands.SetGlobalTexture(globalTextureName, half);
        return commands;
    }
}
