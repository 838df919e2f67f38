/*
 * Checks ray casts, overlap queries and tie-breaking against colliders placed in a headless
 * engine. Each test builds its shapes, through Make or by hand, and asks Physics directly, mostly
 * without stepping a frame, so a query has to see transforms and settings as they stand at that
 * moment. xUnit creates a new instance of the class for each case, so colliders of one case do not
 * reach the next.
 */
namespace Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// A distance cannot be negative, so one float column can hold both hits and misses.
    /// </summary>
    private const float Miss = -1;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The box is 1 wide, so a ray from y = 2 meets its top at 0.5 after 1.5, and a length of
    /// exactly 1.5 still hits. A start inside gives 0 even without a direction. Direction (7, 0)
    /// still gives 99.5, so distance is in world units, not multiples of the direction. The
    /// diamond's corner is 0.707 out: 2 - 0.707 = 1.293. In the cup the ray falls through the
    /// opening to the floor at y = 0.
    /// </summary>
    [Theory]
    [InlineData("box", 0, 2, 0, -1, 5, 1.5f)]
    [InlineData("box", 0, 2, 0, -1, 1.5f, 1.5f)]
    [InlineData("box", 0, 2, 0, -1, 1.4f, Miss)]
    [InlineData("box", 0, 2, 0, 1, 5, Miss)]
    [InlineData("box", 0.6f, 2, 0, -1, 5, Miss)]
    [InlineData("box", 0.2f, 0.2f, 1, 0, 5, 0)]
    [InlineData("box", 0.2f, 0.2f, 0, 0, 5, 0)]
    [InlineData("box", 0, 2, 0, 0, 5, Miss)]
    [InlineData("box", -100, 0, 7, 0, float.PositiveInfinity, 99.5f)]
    [InlineData("diamond", 0, 2, 0, -1, 5, 1.293f)]
    [InlineData("diamond", 0.6f, 0.6f, 1, 0, 5, Miss)]
    [InlineData("circle", -3, -4, 3, 4, 5, 4.5f)]
    [InlineData("circle", 0.45f, 0.45f, 1, 0, 5, Miss)]
    [InlineData("circle", 0.1f, 0, 1, 0, 5, 0)]
    [InlineData("cup", 0, 3, 0, -1, 5, 3)]
    [InlineData("cup", 0, 1, 1, 0, 5, 1)]
    [InlineData("cup", 1.5f, 1, 1, 0, 5, 0)]
    public void ARayStopsAtTheShape(string shape, float x, float y, float dx, float dy, float length, float expected)
    {
        Make(shape);

        var hit = Physics.Raycast(new(x, y), new(dx, dy), length);

        Assert.Equal(expected, hit ? hit.Distance : Miss, 0.001f);
    }

    /// <summary>
    /// At (0.9, 0.9) a box of reach 0.5 has its near corner at (0.4, 0.4). That is inside the
    /// diamond's bounds but outside its edge, where x + y = 0.707. The cup's hollow holds a box or
    /// circle of reach 0.5 around (0, 1) without contact.
    /// </summary>
    [Theory]
    [InlineData("box", 0.9f, 0.9f, 0.5f, true, false)]
    [InlineData("box", 1.1f, 0, 0.5f, false, false)]
    [InlineData("diamond", 0.9f, 0.9f, 0.5f, false, false)]
    [InlineData("diamond", 1.1f, 0, 0.5f, true, true)]
    [InlineData("diamond", 0, 0, 0.1f, true, true)]
    [InlineData("circle", 0.8f, 0.8f, 0.5f, true, false)]
    [InlineData("circle", 0.9f, 0.9f, 0.5f, false, false)]
    [InlineData("cup", 0, 1, 0.5f, false, false)]
    [InlineData("cup", 0, 1, 50, true, true)]
    public void BoxesAndCirclesOverlapTheShapeNotItsBounds(string shape, float x, float y, float reach, bool byBox, bool byCircle)
    {
        Make(shape);
        List<Collider> found = [];

        Physics.OverlapCircle(new(x, y), reach, found);

        // OverlapBox takes the full size and OverlapCircle the radius, hence the doubling. The
        // count also catches a collider listed twice.
        Assert.Equal((byBox, byCircle ? 1 : 0), (Physics.OverlapBox(new(x, y), new(reach * 2)) is not null, found.Count));
    }

    [Fact]
    public void QueriesSeeEveryChangeAtOnce()
    {
        var parent = new SceneObject().Transform;
        var box = new SceneObject("", parent) { Layer = 3 }.AddComponent<BoxCollider>();
        Assert.Same(box, Physics.OverlapPoint(default, 1 << 3));
        Assert.Null(Physics.OverlapPoint(default, ~(1 << 3)));

        parent.Position = new(32, -500, 0);
        Assert.Null(Physics.OverlapPoint(default));
        // Scaled by 4 the box reaches 2 to each side of x = 32, so 33.9 lies just inside.
        parent.LocalScale = new(4);
        Assert.Same(box, Physics.OverlapPoint(new(33.9f, -500)));
        // The offset is scaled too: (-8, 125) times 4 is (-32, 500), which brings the box back to
        // the origin.
        box.Offset = new(-8, 125);
        Assert.Same(box, Physics.OverlapPoint(default));

        box.Enabled = false;
        Assert.Null(Physics.OverlapPoint(default));
        box.Enabled = true;
        // The copy keeps the offset but not the parent's scale, so (8, -125) puts it over the
        // origin. The original has to go, since it is older and would win the tie.
        var copy = EngineObject.Instantiate(box, new Vector3(8, -125, 0));
        EngineObject.Destroy(parent.SceneObject);
        host.Step();
        Assert.Same(copy, Physics.OverlapPoint(default));
    }

    [Fact]
    public void TheNearestWinsAndThenTheOldest()
    {
        var (older, younger) = (Make("box"), Make("box"));
        older.Transform.Position = new(0, -5, 0);
        Assert.Same(younger, Physics.Raycast(new(0, 3), new(0, -1), 10).Collider);

        // Both boxes are now equally far along the ray, so age decides.
        older.Transform.Position = default;
        Assert.Same(older, Physics.Raycast(new(0, 3), new(0, -1), 10).Collider);
        Assert.Same(older, Physics.OverlapPoint(default));

        // For a point query the smaller z comes before age.
        younger.Transform.Position = new(0, 0, -1);
        Assert.Same(younger, Physics.OverlapPoint(default));
    }

    [Fact]
    public void MovingAndAskingAllocatesNothing()
    {
        var box = Make("box");
        List<Collider> found = [];
        long before = 0;
        for (var i = 0; i < 100; i++)
        {
            // The baseline is taken on the second pass, so that one-time costs of the first, such
            // as compiling methods and growing the list, are not counted.
            before = i == 1 ? GC.GetAllocatedBytesForCurrentThread() : before;
            box.Transform.Position += new Vector3(0.3f, -0.7f, 0);
            Physics.Raycast(box.Transform.Position.ToVector2(), Vector2.UnitY, 3);
            Physics.OverlapCircle(box.Transform.Position.ToVector2(), 2, found);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// The diamond is the default box turned by 45 degrees. The cup is concave: a hollow from x =
    /// -1 to 1 and y = 0 to 2, open at the top, which its convex outline would wrongly fill.
    /// </summary>
    private static Collider Make(string shape)
    {
        var owner = new SceneObject(shape) { Transform = { Rotation = shape == "diamond" ? 45 : 0 } };
        return shape switch
        {
            "circle" => owner.AddComponent<CircleCollider>(),
            "cup" => owner.AddComponent<PolygonCollider>(
                cup => cup.Points = [new(-2, -1), new(2, -1), new(2, 2), new(1, 2), new(1, 0), new(-1, 0), new(-1, 2), new(-2, 2)]),
            _ => owner.AddComponent<BoxCollider>(),
        };
    }
}
