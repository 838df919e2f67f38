namespace Engine;

/// <summary>All that a window has to do for the engine.</summary>
public interface IDisplay
{
    void Draw(DrawList frame);

    /// <summary>The frame drawn last.</summary>
    Bitmap ReadPixels();
}
