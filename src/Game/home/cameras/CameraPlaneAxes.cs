namespace Game;

/// <summary>The world plane a touch camera moves over.</summary>
public enum CameraPlaneAxes
{
    XY_2D_SIDESCROLL = 0,
    XZ_TOP_DOWN = 1,
}
