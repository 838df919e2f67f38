/*
 * Converts directions into sides relative to a gravity, vectors and angles. The relative sides all
 * pass through Checked, directly or through one another, so NONE throws there, while ToAngle
 * accepts it and returns 0.
 */
using System.Runtime.CompilerServices;

namespace Game;

// "WRT" is "with respect to" a gravity: the sides of a tile whose items fall that way.
public static partial class GlobalExtensions
{
    /// <summary>
    /// UP can use the last arm because Checked has already thrown for NONE and undefined values.
    /// </summary>
    public static Direction Opposite(this Direction dir) => Checked(dir) switch
    {
        Direction.LEFT => Direction.RIGHT,
        Direction.RIGHT => Direction.LEFT,
        Direction.DOWN => Direction.UP,
        _ => Direction.DOWN,
    };

    /// <summary>
    /// Relies on the declared order LEFT 0, RIGHT 1, DOWN 2, UP 3: DOWN gives 3 - 2 = 1, RIGHT, and
    /// LEFT gives 3 - 0 = 3, UP. Reordering the enum would break this silently.
    /// </summary>
    public static Direction RightDirectionWRT(this Direction gravity) => (Direction)(3 - (int)Checked(gravity));

    public static Direction LeftDirectionWRT(this Direction gravity) => gravity.RightDirectionWRT().Opposite();

    public static Direction UpDirectionWRT(this Direction gravity) => gravity.Opposite();

    public static Direction DownDirectionWRT(this Direction gravity) => Checked(gravity);

    public static Vector3 ToVector3(this Direction dir) => dir switch
    {
        Direction.LEFT => new(-1, 0, 0),
        Direction.RIGHT => new(1, 0, 0),
        Direction.DOWN => new(0, -1, 0),
        Direction.UP => new(0, 1, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(dir), "Only the four sides are directions."),
    };

    public static Direction ToDirection(this GridDirection dir) => dir switch
    {
        GridDirection.Up => Direction.UP,
        GridDirection.Down => Direction.DOWN,
        GridDirection.Left => Direction.LEFT,
        GridDirection.Right => Direction.RIGHT,
        _ => throw new ArgumentOutOfRangeException(nameof(dir), "Only the four sides are directions."),
    };

    /// <summary>The turn, in degrees, that makes a picture drawn for downward gravity point this way.</summary>
    public static float ToAngle(this Direction dir) => dir switch
    {
        Direction.LEFT => -90,
        Direction.RIGHT => 90,
        Direction.UP => 180,
        _ => 0,
    };

    /// <summary>
    /// The range test holds only while the four sides are declared together and NONE comes after
    /// UP.
    /// </summary>
    public static bool IsSide(this Direction dir) => dir is >= Direction.LEFT and <= Direction.UP;

    /// <summary>
    /// The compiler fills in name with the caller's argument text, so the exception names the
    /// caller's own parameter.
    /// </summary>
    private static Direction Checked(Direction dir, [CallerArgumentExpression(nameof(dir))] string name = "") =>
        dir.IsSide() ? dir : throw new ArgumentOutOfRangeException(name, dir, "Only the four sides are directions.");
}
