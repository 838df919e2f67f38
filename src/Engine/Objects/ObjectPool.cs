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

        while (idle.TryPop(out var reused))
        {
            if (reused && !reused.IsDoomed && reused.PoolMembership is { } membership)
            {
                membership.IsIdle = false;
                reused.Transform.SetParent(parent, keepWorldPlacement: false);
                reused.Transform.Position = position;
                reused.Transform.Rotation = rotation;
                reused.Transform.LocalScale = template.Transform.LocalScale;
                reused.SetActive(true);
                return reused;
            }
        }

        var created = EngineObject.Instantiate(template, position, rotation, parent);
        created.PoolMembership = new Membership(idle);
        created.SetActive(true);
        return created;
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

    internal sealed class Membership(Stack<SceneObject> idle)
    {
        public Stack<SceneObject> Idle => idle;

        public bool IsIdle { get; set; }
    }
}
