namespace Engine;

/// <summary>Reuses copies of templates. A reused object keeps whatever its last user left in its fields.</summary>
public static class ObjectPool
{
    /// <summary>Activates an idle copy, or makes one, at the template's scale. Callbacks see it already in place.</summary>
    public static SceneObject Spawn(SceneObject template, Vector3 position, float rotation = 0, Transform? parent = null)
    {
        var pools = Host.Current.Pools;
        if (!pools.TryGetValue(template, out var idle))
        {
            pools[template] = idle = new Stack<SceneObject>();
        }

        var spawned = TakeIdle(idle) ?? Cloner.CopyInactive(template, parent);
        (spawned.PoolMembership ??= new Membership(idle)).IsIdle = false;
        spawned.Transform.SetParent(parent, keepWorldPlacement: false);
        spawned.Transform.Position = position;
        spawned.Transform.Rotation = rotation;
        spawned.Transform.LocalScale = template.Transform.LocalScale;
        spawned.SetActive(true);
        return spawned;
    }

    public static T Spawn<T>(T template, Vector3 position, float rotation = 0, Transform? parent = null)
        where T : Component => Spawn(template.SceneObject, position, rotation, parent).RequireComponent<T>();

    /// <summary>Deactivates the object for reuse. One that belongs to no pool is destroyed.</summary>
    public static void Despawn(SceneObject? target)
    {
        if (!target || target.PoolMembership is { IsIdle: true })
        {
            return;
        }

        if (target.PoolMembership is { } membership)
        {
            membership.IsIdle = true;
            target.SetActive(false);
            membership.Idle.Push(target);
        }
        else
        {
            target.SetActive(false);
            EngineObject.Destroy(target);
        }
    }

    /// <summary>Takes an object out of pooling for good.</summary>
    public static void Release(SceneObject target) => target.PoolMembership = null;

    /// <summary>Forgets every pool. The objects themselves end with their scene.</summary>
    public static void Clear() => Host.Current.Pools.Clear();

    private static SceneObject? TakeIdle(Stack<SceneObject> idle)
    {
        while (idle.TryPop(out var candidate))
        {
            if (candidate is { IsDestroyed: false, IsDoomed: false, PoolMembership: not null })
            {
                return candidate;
            }
        }

        return null;
    }

    internal sealed class Membership(Stack<SceneObject> idle)
    {
        public Stack<SceneObject> Idle => idle;

        public bool IsIdle { get; set; }
    }
}
