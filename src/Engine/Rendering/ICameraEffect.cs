namespace Engine;

/// <summary>Works on a camera's picture once the camera has drawn everything.</summary>
public interface ICameraEffect
{
    void Apply(DrawList list);
}
