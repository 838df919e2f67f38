/*
 * Checks where sparks are placed along a collider's outline and when they burst. Piece builds
 * furniture from an outline written as text, Outline opens a scene with one such piece and returns
 * its component, and Active counts the sparks now playing. The first test computes the points
 * directly, while the others let a task's finish animation, or the lack of a task, decide.
 */
using System.Globalization;
using ParticleAroundObjectEdges = PrimaryMeta.ParticleAroundObjectEdges;

namespace Game.Tests;

/// <summary>Bought furniture bursts into sparks at regular steps along its outline.</summary>
public sealed class OutlineParticlesTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Steps restart at each corner, and the corner itself is added even when the step does not
    /// divide the edge. With 0.3 on a line of length 1 the way out gives 0.3, 0.6, 0.9, 1 and the
    /// way back 0.7, 0.4, 0.1, 0. A step of 0 gives no points and logs an error.
    /// </summary>
    [Theory]
    [InlineData("0,0 1,0 1,1 0,1", 0.25f, "0.25,0 0.5,0 0.75,0 1,0 1,0.25 1,0.5 1,0.75 1,1 0.75,1 0.5,1 0.25,1 0,1 0,0.75 0,0.5 0,0.25 0,0")]
    [InlineData("0,0 1,0", 0.3f, "0.3,0 0.6,0 0.9,0 1,0 0.7,0 0.4,0 0.1,0 0,0")]
    [InlineData("2,3", 0.3f, "2,3")]
    [InlineData("", 0.3f, "")]
    [InlineData("0,0 1,0", 0, "")]
    public void TheStepsWalkEveryEdgeAndCloseTheOutline(string outline, float step, string expected)
    {
        // The piece stands away from the origin, so points left in local space would miss the
        // expected text once the offset is subtracted.
        var sparks = Outline(outline, step, at: new Vector3(10, 20, 0));
        sparks.ChachedSpawnPoints(0);

        Assert.Equal(expected, string.Join(' ', sparks.points.Select(point => FormattableString.Invariant($"{MathF.Round(point.X - 10, 3)},{MathF.Round(point.Y - 20, 3)}"))));
        Assert.Equal(step <= 0, host.Logged.Any(line => line.Message.Contains("must be positive", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheTasksFinishedAnimationBurstsEveryPointFromThePool()
    {
        FakeDecorationTask task = null!;
        ParticleAroundObjectEdges sparks = null!;
        host.OpenScene(() =>
        {
            task = new SceneObject("Task").AddComponent<FakeDecorationTask>();
            sparks = Piece(task.Transform, "0,0 1,0 1,1 0,1", 0.25f);
        });
        host.Step();
        task.FinishAnimation();
        host.Step();
        var burst = Active();
        // Two seconds outlast the sparks, so the second animation starts with none alive.
        host.StepSeconds(2);
        var after = Active();
        task.FinishAnimation();
        host.Step();

        // Four edges of length 1 at a step of 0.25 make 16 points. The list still holds 16 after
        // the second burst, so points are not added twice.
        Assert.Equal((16, 0, 16), (burst, after, Active()));
        Assert.Equal(16, sparks.points.Count);
    }

    [Fact]
    public void FurnitureWithoutATaskNeverBursts()
    {
        host.OpenScene(() => Piece(null, "0,0 1,0 1,1 0,1", 0.25f));
        host.Step(2);

        Assert.Equal(0, Active());
    }

    private static int Active() => Scenes.FindAll<ParticleSystem>().Count(system => system.SceneObject.ActiveInHierarchy && system.IsAlive);

    private static ParticleAroundObjectEdges Piece(Transform? parent, string outline, float step)
    {
        var piece = new SceneObject("Piece", parent);
        piece.AddComponent<PolygonCollider>(collider => collider.Points = Points(outline));
        return piece.AddComponent<ParticleAroundObjectEdges>(sparks => (sparks.particleTemplate, sparks.dstOffset) = (EffectTemplates.OutlineSpark, step));
    }

    /// <summary>
    /// Dropping empty entries turns "" into no points, where parsing it would throw.
    /// </summary>
    private static Vector2[] Points(string outline) =>
        [.. outline.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(',')).Select(xy => new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture)))];

    private ParticleAroundObjectEdges Outline(string outline, float step, Vector3 at)
    {
        ParticleAroundObjectEdges sparks = null!;
        host.OpenScene(() =>
        {
            sparks = Piece(null, outline, step);
            sparks.Transform.Position = at;
        });
        return sparks;
    }
}
