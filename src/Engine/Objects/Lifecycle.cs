/*
 * Sorts components into one list per per-frame callback, calls them from there, and holds
 * destruction back until DestroyDoomed runs. Enlist files a component under the callbacks its type
 * overrides. Run first starts the waiting components, then calls one phase's list and drops those
 * no longer active. The Listed flags on each component keep it from entering a list twice, and a
 * Start flag still set there blocks its other callbacks.
 */
using System.Reflection;

namespace Engine;

/// <summary>Keeps the lists of who gets which per-frame callback, and carries out deferred destruction.</summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Index i means the same callback here and in the lists, and ListFor needs these flags to be
    /// consecutive bits from Start upwards.
    /// </summary>
    private static readonly Callback[] PerFrame = [Callback.Start, Callback.FixedUpdate, Callback.Update, Callback.LateUpdate];
    private static readonly Dictionary<Type, Callback> OverriddenByType = [];

    private readonly List<Component>[] lists = [[], [], [], []];
    private readonly List<Component> snapshots = [];
    private readonly List<EngineObject> doomed = [];
    private readonly List<(EngineObject Target, double Due)> delayed = [];

    public void Enlist(Component component)
    {
        var wanted = Overridden(component.GetType()) & ~component.Listed;
        if (component.HasStarted)
        {
            wanted &= ~Callback.Start;
        }

        component.Listed |= wanted;
        for (var i = 0; i < PerFrame.Length; i++)
        {
            if ((wanted & PerFrame[i]) != 0)
            {
                lists[i].Add(component);
            }
        }
    }

    public void StartNewcomers()
    {
        var waiting = ListFor(Callback.Start);
        // Count is read again each turn, so components that a Start call enlists are started in
        // this same pass.
        for (var i = 0; i < waiting.Count; i++)
        {
            var component = waiting[i];
            if (component.IsDoomed || component.SceneObject.IsDoomed)
            {
                // Left marked as waiting, so that it is never updated without having started.
                continue;
            }

            component.Listed &= ~Callback.Start;
            if (component.IsActiveAndEnabled)
            {
                // Set before the call, so that an Enlist from within Start does not queue the
                // component again.
                component.HasStarted = true;
                component.Call(Callback.Start);
            }
        }

        waiting.Clear();
    }

    /// <summary>Calls those that were running when the phase began, dropping from the list those that have stopped.</summary>
    public void Run(Callback phase)
    {
        StartNewcomers();
        var list = ListFor(phase);
        int count = list.Count, kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsActiveAndEnabled)
            {
                component.Listed &= ~phase;
                continue;
            }

            // Closes gaps: if the second of three has stopped, the third moves to index 1 and
            // RemoveRange(2, 1) cuts the leftover, while components added during the calls slide
            // down and stay listed.
            if (kept++ != i)
            {
                list[kept - 1] = component;
            }

            if ((component.Listed & Callback.Start) == 0)
            {
                component.Call(phase);
            }
        }

        list.RemoveRange(kept, count - kept);
    }

    /// <summary>Visits a tree as it stands now, whatever the visits do to it.</summary>
    public void ForEachComponent(SceneObject root, Action<Component> visit)
    {
        // Visits nest, so each one owns the tail of a shared list.
        var start = snapshots.Count;
        root.CollectComponents(snapshots);
        var end = snapshots.Count;
        for (var i = start; i < end; i++)
        {
            visit(snapshots[i]);
        }

        snapshots.RemoveRange(start, end - start);
    }

    public void QueueDestroy(EngineObject target, float delay)
    {
        if (target is Transform)
        {
            Log.Error($"The transform of {target.Name} can only be destroyed with its object.");
        }
        else if (delay > 0)
        {
            // Not doomed until due, so it keeps running and can still be destroyed sooner.
            delayed.Add((target, Time.Game + delay));
        }
        else if (!target.IsDoomed)
        {
            target.IsDoomed = true;
            doomed.Add(target);
        }
    }

    public void DestroyDoomed()
    {
        for (var i = 0; i < delayed.Count; i++)
        {
            if (Time.HasReached(Time.Game, delayed[i].Due))
            {
                QueueDestroy(delayed[i].Target, 0);
                delayed.RemoveAt(i--);
            }
        }

        // Reaches objects that are queued while others are being destroyed, and skips those
        // already gone, such as a child destroyed with its parent.
        for (var i = 0; i < doomed.Count; i++)
        {
            if (doomed[i])
            {
                doomed[i].DestroyNow();
            }
        }

        doomed.Clear();
    }

    private static Callback Overridden(Type type)
    {
        if (!OverriddenByType.TryGetValue(type, out var overridden))
        {
            foreach (var callback in PerFrame)
            {
                // A method still declared by Component itself was not overridden, so its callback
                // gets no list entry.
                var method = type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
                overridden |= method?.DeclaringType == typeof(Component) ? Callback.None : callback;
            }

            OverriddenByType[type] = overridden;
        }

        return overridden;
    }

    /// <summary>
    /// Takes a single flag: Update, two bits above Start, gives index 2.
    /// </summary>
    private List<Component> ListFor(Callback phase) => lists[BitOperations.Log2((uint)phase) - BitOperations.Log2((uint)Callback.Start)];
}
