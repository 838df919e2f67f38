namespace PrimaryMeta;

/// <summary>Bursts a bought piece of furniture into sparks along its outline once the task's purchase animation has finished.</summary>
public sealed class ParticleAroundObjectEdges : Component
{
    /// <summary>Where a step lands on its edge's end.</summary>
    private const float Arrival = 1e-5f;

    private static SceneObject? g;
    private static ParticleSystem? ps;
    private static Gradient? grad;

    /// <summary>Copies made for the pool while the room is set up, started out of sight and returned the next frame.</summary>
    private static readonly List<SceneObject> Warming = [];
    private static readonly Vector3 OutOfSight = new(0, -10000, 0);

    /// <summary>One emitter; it returns itself to the pool once its particles have died.</summary>
    public SceneObject? particleTemplate;

    /// <summary>The step between two emitters along the outline, in the collider's own units.</summary>
    public float dstOffset = 0.02f;
    public Color color1 = new(1, 0.92156863f, 0.015686275f);
    public Color color2 = new(1, 0, 0);
    public List<Vector3> points = [];
    public IDecorationTask? task;
    public PolygonCollider? polygonCollider;

    [NotCloned] private Action<IDecorationTask>? onAnimationFinished;

    public void SpawnParticleAroundEdges(int index)
    {
        ChachedSpawnPoints(index);
        if (particleTemplate is null)
        {
            return;
        }

        if (grad is null || grad.Evaluate(0) != color1 || grad.Evaluate(1) != color2)
        {
            grad = new Gradient(color1, color2);
        }

        foreach (var point in points)
        {
            g = ObjectPool.Spawn(particleTemplate, point);
            ps = g.GetComponent<ParticleSystem>();
            if (ps)
            {
                // Each spark takes its colour at random between the two.
                ps.StartColor = grad;
            }
        }
    }

    public void OnItemSeleted(IDecorationTask task) => SpawnParticleAroundEdges(0);

    /// <summary>Steps along every edge of the outline, closing it, the last point of each edge on its end.</summary>
    public void ChachedSpawnPoints(int index)
    {
        points.Clear();
        if (!polygonCollider || polygonCollider.Points is not { Count: > 0 } outline)
        {
            return;
        }

        // A step of nothing would never reach the end of an edge.
        if (dstOffset <= 0)
        {
            Log.Error("The step between sparks must be positive, not " + dstOffset + ".");
            return;
        }

        var toWorld = polygonCollider.Transform.LocalToWorld;
        var depth = polygonCollider.Transform.Position.Z;
        var walker = outline[0];
        for (var i = 0; i < outline.Count; i++)
        {
            var end = outline[(i + 1) % outline.Count];
            do
            {
                var remaining = end - walker;
                var length = remaining.Length();
                walker = length <= dstOffset + Arrival ? end : walker + (remaining / length * dstOffset);
                points.Add(Vector2.Transform(walker, toWorld).ToVector3(depth));
            }
            while (walker != end);
        }
    }

    protected override void Awake() => polygonCollider ??= GetComponent<PolygonCollider>();

    protected override void Start()
    {
        task ??= GetComponentInParent<IDecorationTask>();
        if (task is not null)
        {
            onAnimationFinished = OnItemSeleted;
            task.OnTaskAnimationFinishedEvent += onAnimationFinished;
            FillPool();
        }
    }

    private static IEnumerator<Wait> ReturnWarmedNextFrame()
    {
        yield return Wait.Frame;
        foreach (var copy in Warming)
        {
            ObjectPool.Despawn(copy);
        }

        Warming.Clear();
    }

    /// <summary>Making and starting the emitters of a first burst in its own frame would stall it; that is done with the room instead.</summary>
    private void FillPool()
    {
        ChachedSpawnPoints(0);
        if (particleTemplate is null || points.Count == 0)
        {
            return;
        }

        foreach (var _ in points)
        {
            Warming.Add(ObjectPool.Spawn(particleTemplate, OutOfSight));
        }

        StartRoutine(ReturnWarmedNextFrame());
    }

    protected override void OnDestroy()
    {
        if (task is not null && onAnimationFinished is not null)
        {
            task.OnTaskAnimationFinishedEvent -= onAnimationFinished;
        }
    }
}
