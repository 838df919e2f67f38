namespace Game.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnEffectReturnsWhenItsLastParticleDiesAndPlaysAgainFromThePool()
    {
        var item = new SceneObject("Item").Transform;
        item.LocalScale = new Vector3(2);
        foreach (var template in new[] { EffectTemplates.SpecialGlow, EffectTemplates.Blast, EffectTemplates.Confetti })
        {
            var effect = ObjectPool.Spawn(template, Vector3.Zero, 0, item);
            Assert.InRange(host.StepUntil(() => !effect.ActiveSelf), 30, 180);
            Assert.Equal((null, Vector3.One), (effect.Transform.Parent, effect.Transform.LocalScale));

            Assert.Same(effect, ObjectPool.Spawn(template, Vector3.Zero));
            host.Step();
            Assert.All(effect.GetComponentsInChildren<ParticleSystem>(), system => Assert.NotEqual(0, system.ParticleCount));
        }
    }

    [Theory]
    [InlineData(0, true, 9)]
    [InlineData(1.5f, false, 90)]
    public void ATimedReturnWaitsTheGivenTimeOrElseTheEffectsOwn(float time, bool detachesAtOnce, int frames)
    {
        var trail = ObjectPool.Spawn(EffectTemplates.SwipeTrail, Vector3.Zero, 0, new SceneObject("Item").Transform);

        trail.RequireComponent<ParticleSystemAutoDestruct>().DespawnGameobject(time);

        Assert.Equal(detachesAtOnce, trail.Transform.Parent is null);
        Assert.Equal(frames, host.StepUntil(() => !trail.ActiveSelf));
        Assert.Null(trail.Transform.Parent);
    }

    [Fact]
    public void AFlyerTurnsAlongItsMovementAndKeepsItsHeadingAtRest()
    {
        var flyer = new SceneObject().AddComponent<RotationHandler>();
        foreach (var (x, y, heading) in new[] { (3, 3, 0), (3, 5, 90), (3, 5, 90), (4, 4, -45) })
        {
            flyer.Transform.Position = new Vector3(x, y, 0);
            flyer.HandleRotation(flyer.Transform);
            Assert.Equal(heading, flyer.Transform.Rotation, 0.01);
        }
    }
}
