namespace Engine;

/// <summary>Advances the running tweens in the order they were made and pools the ended ones.</summary>
internal sealed class TweenRunner(int seed)
{
    private readonly List<TweenState?> running = [];
    private readonly Stack<TweenState> pool = [];

    /// <summary>
    /// Routes apart from the states: few tweens need one, and a shake's long lists, grown once, would otherwise go back
    /// with whatever state it had and be grown again by the next shake on another.
    /// </summary>
    private readonly Stack<Route> routes = [];

    /// <summary>The routes of paths, each taken as the longest there is: a long flight needs a route that an earlier one grew.</summary>
    private readonly List<Route> pathRoutes = [];

    /// <summary>The lists of sequences' children, apart for the same reason.</summary>
    private readonly Stack<List<TweenState>> childLists = [];
    private int made;
    private int routesMade;
    private int childListsMade;

    /// <summary>How many states out of the pool, nested ones included, tween each target; most objects have none, and need no search.</summary>
    private readonly Dictionary<object, int> statesByTarget = new(ReferenceEqualityComparer.Instance);

    /// <summary>Shakes have a generator of their own, so that they never shift the game's chances.</summary>
    public Random Random { get; set; } = new(seed);

    public Tween Start(object? target, Property? property, Vector4 end, float duration)
    {
        var state = pool.TryPop(out var spare) ? spare : Create();
        state.Reset(target, property, end, duration);
        running.Add(state);
        return new Tween(state);
    }

    public Route TakeRoute() => routes.TryPop(out var spare) ? spare : CreateRoute(isForPaths: false);

    public Route TakePathRoute()
    {
        if (pathRoutes.Count == 0)
        {
            return CreateRoute(isForPaths: true);
        }

        var longest = 0;
        for (var i = 1; i < pathRoutes.Count; i++)
        {
            longest = pathRoutes[i].Capacity > pathRoutes[longest].Capacity ? i : longest;
        }

        var route = pathRoutes[longest];
        pathRoutes[longest] = pathRoutes[^1];
        pathRoutes.RemoveAt(pathRoutes.Count - 1);
        return route;
    }

    public void GiveBack(Route route)
    {
        route.Clear();
        if (route.IsForPaths)
        {
            pathRoutes.Add(route);
        }
        else
        {
            routes.Push(route);
        }
    }

    public List<TweenState> TakeChildren()
    {
        if (childLists.TryPop(out var spare))
        {
            return spare;
        }

        childListsMade++;
        childLists.EnsureCapacity(childListsMade);
        return [];
    }

    public void GiveBack(List<TweenState> children)
    {
        children.Clear();
        childLists.Push(children);
    }

    /// <summary>Leaves a tween to the sequence that adopts it.</summary>
    public void Release(TweenState state) => running[running.LastIndexOf(state)] = null;

    public void Advance()
    {
        // Tweens that callbacks start here take their first step in the next frame.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { IsAlive: true } state)
            {
                Advance(state);
            }
        }

        RecycleEnded();
    }

    /// <summary>Called by a state whenever it takes a target or lets one go.</summary>
    public void Retarget(object? from, object? to)
    {
        if (from is not null && statesByTarget.TryGetValue(from, out var count))
        {
            if (count <= 1)
            {
                statesByTarget.Remove(from);
            }
            else
            {
                statesByTarget[from] = count - 1;
            }
        }

        if (to is not null)
        {
            statesByTarget[to] = statesByTarget.GetValueOrDefault(to) + 1;
        }
    }

    public bool IsRunningOn(object target)
    {
        if (!statesByTarget.ContainsKey(target))
        {
            return false;
        }

        foreach (var state in running)
        {
            if (state?.Find(target) is not null)
            {
                return true;
            }
        }

        return false;
    }

    public void End(object target, bool complete)
    {
        if (!statesByTarget.ContainsKey(target))
        {
            return;
        }

        for (int i = 0, count = running.Count; i < count; i++)
        {
            while (running[i]?.Find(target) is { } state)
            {
                if (complete)
                {
                    state.Complete();
                }

                state.Kill();
            }
        }
    }

    public TweenState? FindOtherWobble(TweenState wobble)
    {
        foreach (var state in running)
        {
            if (state is not null && state != wobble && state.WobblesSameValueAs(wobble))
            {
                return state;
            }
        }

        return null;
    }

    private static void Advance(TweenState state)
    {
        try
        {
            state.Advance();
        }
        catch (Exception exception)
        {
            state.Kill();
            Host.Current.ReportFault(exception, state.Target);
        }
    }

    // The pools can hold everything ever made, so that giving back never grows them in the middle of an effect.
    private TweenState Create()
    {
        made++;
        pool.EnsureCapacity(made);
        return new TweenState(this);
    }

    private Route CreateRoute(bool isForPaths)
    {
        routesMade++;
        routes.EnsureCapacity(routesMade);
        pathRoutes.EnsureCapacity(routesMade);
        return new Route(isForPaths);
    }

    private void RecycleEnded()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i] is { IsAlive: true })
            {
                running[kept++] = running[i];
            }
            else
            {
                running[i]?.Recycle(pool);
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }
}
