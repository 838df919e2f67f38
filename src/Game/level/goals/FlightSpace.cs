namespace Game;

/// <summary>Collected pieces fly from the board, in the world, to cells that may stand on the screen's interface.</summary>
public static class FlightSpace
{
    /// <summary>Where a transform stands in the world; the point the board's camera shows there, for one on the screen's interface.</summary>
    public static Vector3 WorldOf(Transform? target)
    {
        if (target is null)
        {
            return Vector3.Zero;
        }

        return IsOnScreen(target) && Camera.Main is { } camera ? camera.ScreenToWorld(target.Position.ToVector2()) : target.Position;
    }

    /// <summary>A point of the world as a child of <paramref name="layer"/> has to be placed to be seen there.</summary>
    public static Vector3 PlaceOf(Vector3 world, Transform? layer) =>
        layer is not null && IsOnScreen(layer) && Camera.Main is { } camera ? camera.WorldToScreen(world).ToVector3() : world;

    private static bool IsOnScreen(Transform target) => target.GetComponentInParent<Canvas>() is { Mode: CanvasMode.Overlay };
}
