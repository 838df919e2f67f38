namespace Game;

/// <summary>Returns a pooled effect once its particles have died, or after a lifetime.</summary>
public sealed class ParticleSystemAutoDestruct : Component
{
    public float lifeTime;
    public bool callDespawnAfterLifeTime;

    private ParticleSystem? ps;

    /// <summary>Returns the effect after <paramref name="time"/>; with 0, leaves it behind now and returns it after its own lifetime.</summary>
    public void DespawnGameobject(float time)
    {
        Transform.LocalScale = Vector3.One;
        if (time == 0)
        {
            Transform.SetParent(null);
        }
        else
        {
            lifeTime = time;
        }

        // Its particles may have died, and sent it back, already.
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(DespawnAfterLifeTime());
        }
    }

    protected override void OnEnable()
    {
        if (callDespawnAfterLifeTime)
        {
            StartRoutine(DespawnAfterLifeTime());
        }
        else
        {
            ps = GetComponent<ParticleSystem>();
        }
    }

    protected override void Update()
    {
        if (ps && !ps.IsAlive)
        {
            Transform.SetParent(null);
            Transform.LocalScale = Vector3.One;
            ObjectPool.Despawn(SceneObject);
        }
    }

    private async Steps DespawnAfterLifeTime()
    {
        await Wait.Seconds(lifeTime);
        Transform.SetParent(null);
        ObjectPool.Despawn(SceneObject);
    }
}
