namespace Engine.Tests;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost host = new() { DrawsFrames = true };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(20, 0, false, 1000, 10)]
    [InlineData(20, 0, true, 1000, 22)]
    [InlineData(0, 4, false, 1000, 8)]
    [InlineData(0, 4, true, 1000, 20)]
    [InlineData(20, 4, true, 15, 15)]
    public void EmitsByRateAndBurstsForItsDuration(float rate, int burst, bool loop, int most, int expected)
    {
        var system = Emitter(system =>
        {
            (system.Rate, system.Loop, system.MaxParticles) = (rate, loop, most);
            (system.Duration, system.Lifetime, system.Bursts) = (0.5f, 10, [(0, burst), (0.25f, burst)]);
        });

        host.StepSeconds(1.1f);

        Assert.Equal(expected, system.ParticleCount);
        Assert.Equal(loop, system.IsEmitting);
    }

    [Fact]
    public void ATreeLivesUntilItsLastParticleDiesAndIsStoppedAndClearedAsOne()
    {
        var root = Emitter(system => (system.Duration, system.Lifetime) = (0.1f, 0.1f));
        var child = Emitter(system => (system.Loop, system.Rate) = (true, 60), root.Transform);
        host.StepSeconds(2);
        root.Stop();
        Assert.Equal(60, host.StepUntil(() => !root.IsAlive));

        root.Play();
        host.Step();
        Assert.Equal((1, 2), (root.ParticleCount, child.ParticleCount));
        root.Clear();
        Assert.Equal((0, 0), (root.ParticleCount, child.ParticleCount));
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 1)]
    public void AParticleFliesFallsShrinksAndFades(bool inWorldSpace, float expectedX)
    {
        var camera = new SceneObject().AddComponent<Camera>();
        var system = Emitter(system =>
        {
            (system.Shape, system.StartSpeed, system.Gravity, system.InWorldSpace) = (EmissionShape.Cone(0, 0), 2, 8, inWorldSpace);
            system.SizeOverLifetime = life => 1 - life;
            system.ColorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0));
        });
        host.Step();
        system.Transform.Position = new Vector3(-2, 0, 0);
        host.Step(30);

        var corners = host.LastFrame.Vertices.ToArray();
        var quad = Rect.FromCorners(camera.ScreenToWorld(corners[0].Position).ToVector2(), camera.ScreenToWorld(corners[2].Position).ToVector2());
        Assert.Equal(expectedX, quad.Center.X, 0.01);
        Assert.Equal(-1, quad.Center.Y, 0.05);
        Assert.Equal(0.5, quad.Width, 0.01);
        Assert.InRange(corners[0].Color >> 24, 126u, 129u);
    }

    [Fact]
    public void RunningAllocatesNothingAndLeavesTheGamesLuckAlone()
    {
        new SceneObject().AddComponent<Camera>();
        var system = Emitter(system => (system.Loop, system.Rate, system.StartSpeed) = (true, 300, (1, 2)));
        host.StepSeconds(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(2);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(new Random(host.Options.Seed).NextSingle(), Rng.Value);
    }

    private static ParticleSystem Emitter(Action<ParticleSystem> configure, Transform? parent = null) =>
        new SceneObject("Emitter", parent).AddComponent<ParticleSystem>(system =>
        {
            (system.Sprite, system.Bursts) = (Sprite.White, [(0, 1)]);
            configure(system);
        });
}
