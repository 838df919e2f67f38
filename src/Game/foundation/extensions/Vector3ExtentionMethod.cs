namespace Game;

public static class Vector3ExtentionMethod
{
    /// <summary>Whatever is not the unit vector down, up or left counts as right.</summary>
    public static Direction ToDirection(this Vector3 dir) =>
        Maths.Approximately(dir, -Vector3.UnitY) ? Direction.DOWN
        : Maths.Approximately(dir, Vector3.UnitY) ? Direction.UP
        : Maths.Approximately(dir, -Vector3.UnitX) ? Direction.LEFT
        : Direction.RIGHT;

    public static Direction ToRevereseDirection(this Vector3 dir) => (-dir).ToDirection();
}
