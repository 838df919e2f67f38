/*
 * Emits particles at a steady rate and in timed bursts, moves them and draws them as quads.
 * LateUpdate first ages and moves the particles in the list and then, while IsEmitting holds, adds
 * new ones; Draw only reads the list. Play, Stop and Clear walk the transform tree and act on the
 * systems in it that are enabled and active. Particles are kept in world space or in the emitter's
 * own, as InWorldSpace says, and Spawn and Draw must agree on which.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>An emitter of short-lived sprites, in scaled time. Playing, stopping and clearing include the systems below it.</summary>
public sealed partial class ParticleSystem : Renderer, IColored
{
    [NotCloned] private readonly List<Particle> particles = [];
    [NotCloned] private float time;
    /// <summary>
    /// Particles due but not yet emitted; the fraction carries over from frame to frame.
    /// </summary>
    [NotCloned] private float owed;
    /// <summary>
    /// Null after a start, so that no trail is laid from where the emitter stood in an earlier run.
    /// </summary>
    [NotCloned] private Vector2? lastOrigin;

    [field: NotCloned]
    public bool IsEmitting { get; private set; }

    public int ParticleCount => particles.Count;

    /// <summary>True while this system, or one below it, emits or has particles left.</summary>
    public bool IsAlive => IsAnyAlive(Transform);

    /// <summary>Starts the emission, unless it is under way.</summary>
    public void Play() => ForEachInTree(Transform, static system => system.BeginEmission());

    /// <summary>Ends the emission; the particles live out their lives.</summary>
    public void Stop() => ForEachInTree(Transform, static system => system.IsEmitting = false);

    /// <summary>
    /// Only the lists are emptied, so an emission under way goes on.
    /// </summary>
    public void Clear() => ForEachInTree(Transform, static system => system.particles.Clear());

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        // The width becomes 1 and the height keeps its ratio: a 64 by 32 sprite gives (1, 0.5).
        var proportions = sprite.Size / sprite.Size.X;
        var (rect, uv) = (new Rect(-sprite.Pivot * proportions, proportions), sprite.Uv);
        // World-space particles were converted when they spawned, so the transform must not be
        // applied again.
        var toWorld = InWorldSpace ? Matrix3x2.Identity : Transform.LocalToWorld;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var progress = particle.Age / particle.Lifetime;
            var size = particle.Size * (SizeOverLifetime?.Invoke(progress) ?? 1);
            var color = particle.Color * Color * (ColorOverLifetime?.Evaluate(progress) ?? Color.White);
            list.Quad(sprite.Texture, rect, uv, particle.Placement(size, FacesVelocity) * toWorld, color, Material);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            BeginEmission();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        particles.Clear();
    }

    protected override void LateUpdate()
    {
        var delta = Time.Delta;
        // Moving first keeps the particles born in this frame from ageing in it.
        Move(delta);
        if (IsEmitting)
        {
            Emit(delta);
        }
    }

    private static bool IsAnyAlive(Transform node)
    {
        var isAlive = node.GetComponent<ParticleSystem>() is { IsEmitting: true } or { ParticleCount: > 0 };
        for (var i = 0; !isAlive && i < node.ChildCount; i++)
        {
            isAlive = IsAnyAlive(node.GetChild(i));
        }

        return isAlive;
    }

    private static void ForEachInTree(Transform node, Action<ParticleSystem> visit)
    {
        // A system that is off is skipped, but the walk still goes on to its children.
        if (node.GetComponent<ParticleSystem>() is { Enabled: true, SceneObject.ActiveInHierarchy: true } system)
        {
            visit(system);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            ForEachInTree(node.GetChild(i), visit);
        }
    }

    private void BeginEmission()
    {
        if (!IsEmitting)
        {
            (IsEmitting, time, owed, lastOrigin) = (true, 0, 0, null);
        }
    }

    private void Move(float delta)
    {
        // The exponential keeps drag independent of the frame rate: two steps of 0.01 s slow as
        // much as one of 0.02 s.
        var (slowing, fall) = (MathF.Exp(-Drag * delta), new Vector2(0, -Gravity * delta));
        var all = CollectionsMarshal.AsSpan(particles);
        var living = 0;
        foreach (ref var particle in all)
        {
            particle.Age += delta;
            if (!Time.HasReached(particle.Age, particle.Lifetime))
            {
                particle.Velocity = (particle.Velocity * slowing) + fall;
                particle.Position += particle.Velocity * delta;
                // Survivors close up over the dead in their old order; the write position never
                // passes the read position, so no unread particle is lost.
                all[living++] = particle;
            }
        }

        CollectionsMarshal.SetCount(particles, living);
    }

    private void Emit(float delta)
    {
        // A single run that ends within this frame emits only for the time it has left.
        EmitAtRate(Loop ? delta : MathF.Min(delta, Duration - time));
        EmitBursts(time, time + delta);
        time += delta;
        if (time >= Duration)
        {
            IsEmitting = Loop;
            // The remainder carries into the next lap: with a Duration of 2, a step of 0.2 from
            // 1.9 leaves 0.1, and the bursts from 0 up to 0.1 follow. With a zero Duration the
            // modulo would give NaN.
            time = Duration > 0 ? time % Duration : 0;
            EmitBursts(0, Loop ? time : 0);
        }
    }

    private void EmitAtRate(float seconds)
    {
        owed += Rate * seconds;
        // The margin lets a sum such as 0.9999, short through rounding, count as 1; owed then dips
        // just below zero and evens out later.
        var count = (int)(owed + 1e-3f);
        owed -= count;

        // Spread over the way the emitter came, so that a fast trail has no gaps.
        var origin = Transform.Position.ToVector2();
        var wayBack = (lastOrigin ?? origin) - origin;
        lastOrigin = origin;
        // Farthest back first: a count of 4 gives offsets of 3/4, 2/4, 1/4 and 0 of the way. A
        // count of 0 never reaches the division.
        for (var i = count - 1; i >= 0; i--)
        {
            Spawn(i, count, wayBack * i / count);
        }
    }

    private void EmitBursts(float from, float until)
    {
        foreach (var (at, count) in Bursts)
        {
            // The start is included and the end is not, so a burst on the border between two
            // frames fires once.
            for (var i = 0; at >= from && at < until && i < count; i++)
            {
                Spawn(i, count, Vector2.Zero);
            }
        }
    }

    private void Spawn(int index, int count, Vector2 worldOffset)
    {
        // Particles over the limit are dropped, not postponed, as owed has already been reduced.
        if (particles.Count >= MaxParticles)
        {
            return;
        }

        var random = Host.Current.ParticleRandom;
        var (position, heading) = Shape.Pick(random, index, count);
        var particle = new Particle
        {
            Position = position,
            Velocity = heading * StartSpeed.Pick(random),
            Lifetime = Lifetime.Pick(random),
            Size = StartSize.Pick(random),
            Rotation = StartRotation.Pick(random),
            Spin = Spin.Pick(random),
            Tumble = Tumble.Pick(random),
            Color = StartColor?.Evaluate(random.NextSingle()) ?? Color.White,
        };
        if (InWorldSpace)
        {
            // Convert before adding the offset, which is already in world units.
            particle.MoveToWorld(Transform);
            particle.Position += worldOffset;
        }

        particles.Add(particle);
    }
}
