/*
 * Duplicates a scene object with its descendants in two passes driven by a CopyPlan. The first
 * makes blank objects and components and files each under its slot; the second fills the
 * components' fields through ClonedType, which calls back into MapObject and Map for values that
 * may refer to something copied. Map picks the treatment by kind of value and recurses through
 * arrays, collections and records. An instance serves one copy, because its tables tie each
 * original to a single counterpart.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Copies an object tree field by field. References into the tree, method delegates included, are
/// redirected to the copy; collections and plain records are copied; assets and outside objects are shared.
/// </summary>
internal sealed class Cloner
{
    private readonly CopyPlan plan;
    /// <summary>
    /// Copies by slot: components come first, scene objects follow from components.Length on.
    /// </summary>
    private readonly EngineObject[] made;

    /// <summary>Arrays, collections and records copied on the way, made only when there are some.</summary>
    private Dictionary<object, object>? others;

    private Cloner(SceneObject original)
    {
        plan = CopyPlan.Of(original);
        made = new EngineObject[plan.SlotCount];
    }

    /// <summary>
    /// Accepts a scene object or one of its components; either way the whole object is copied and
    /// the counterpart of what was passed comes back. Placement applies only when both position and
    /// rotation are given.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, float? rotation)
        where T : EngineObject
    {
        var source = original as SceneObject ?? ((Component)(EngineObject)original).SceneObject;
        var cloner = new Cloner(source);
        var root = cloner.CopyInactive(parent);
        if (position is { } place && rotation is { } angle)
        {
            root.Transform.Position = place;
            root.Transform.Rotation = angle;
        }

        // Comes after placement, so that Awake and OnEnable find the copy where it belongs. An
        // original that is itself inactive yields an inactive copy.
        root.SetActive(source.ActiveSelf);
        cloner.plan.TryGetSlot(original, out var slot);
        return (T)cloner.made[slot];
    }

    /// <summary>The copy stands under the parent, or at the root of the active scene, and has not woken.</summary>
    public static SceneObject CopyInactive(SceneObject original, Transform? parent) => new Cloner(original).CopyInactive(parent);

    /// <summary>The copy of an object of the tree, or the object itself if it is from outside.</summary>
    public EngineObject? MapObject(EngineObject? value) => value is not null && plan.TryGetSlot(value, out var slot) ? made[slot] : value;

    /// <summary>What the copy holds in place of a value of the original.</summary>
    public object? Map(object? value) => value switch
    {
        null or Routine => null,
        Tween => default(Tween),
        Sequence => default(Sequence),
        ValueType or string or Asset => value,
        _ when TryGetCopy(value, out var copy) => copy,
        EngineObject => value,
        Delegate handlers => Rebind(handlers),
        Array array => CopyArray(array),
        _ when ClonedType.Of(value.GetType()) is { IsCollection: true } => CopyCollection(value),
        _ => CopyRecord(value),
    };

    private SceneObject CopyInactive(Transform? parent)
    {
        var (objects, components, first) = (plan.Objects, plan.Components, plan.FirstComponents);
        var offset = components.Length;
        for (var i = 0; i < objects.Length; i++)
        {
            var original = objects[i];
            // The first component slot of an object is its transform; the rest, up to the next
            // object's first slot, are attached below.
            var transform = (Transform)Blank(first[i]);
            transform.ReserveChildren(original.Transform.ChildCount);
            // Reads an entry made earlier in this loop, so the plan must list parents before their
            // children. A negative index marks the root.
            var above = plan.Parents[i] < 0 ? null : ((SceneObject)made[offset + plan.Parents[i]]).Transform;
            var copy = new SceneObject(original.Name, above, transform, scene: null, first[i + 1] - first[i])
            {
                Tag = original.Tag, Layer = original.Layer,
            };
            copy.SetActive(original.ActiveSelf);
            made[offset + i] = copy;
            for (var c = first[i] + 1; c < first[i + 1]; c++)
            {
                copy.Attach(Blank(c));
            }
        }

        // Waits until every slot is filled, since a field may point to a component or object later
        // in the tree.
        for (var c = 0; c < components.Length; c++)
        {
            plan.Types[c].CopyFields(components[c], made[c], this);
        }

        var root = (SceneObject)made[offset];
        // Switched off before it joins a scene or parent, so that nothing wakes before the caller
        // activates it.
        root.SetActive(false);
        if (parent is null)
        {
            root.MoveToRootOf(Scenes.Active);
        }
        else
        {
            root.Transform.SetParent(parent, keepWorldPlacement: false);
        }

        return root;
    }

    private Component Blank(int slot)
    {
        var copy = (Component)plan.Types[slot].Make();
        // CopyFields skips the state declared in Component, so this flag is carried over by hand.
        // The copy has not woken, so the setter runs no callback.
        copy.Enabled = plan.Components[slot].Enabled;
        made[slot] = copy;
        return copy;
    }

    /// <summary>
    /// Looks among the slots of the tree first, then among what was copied on the way.
    /// </summary>
    private bool TryGetCopy(object original, [NotNullWhen(true)] out object? copy)
    {
        if (original is EngineObject && plan.TryGetSlot(original, out var slot))
        {
            copy = made[slot];
            return true;
        }

        copy = null;
        return others?.TryGetValue(original, out copy) == true;
    }

    /// <summary>
    /// Keyed by identity, so two equal but separate records stay separate, while one referred to
    /// twice is copied once. Call it before filling the copy: a cycle then meets the entry instead
    /// of recursing without end.
    /// </summary>
    private void Remember(object original, object copy) => (others ??= new(ReferenceEqualityComparer.Instance))[original] = copy;

    /// <summary>
    /// Treats each handler of a multicast delegate by itself. Static handlers, and those whose
    /// target has no copy at this point, are kept as they are.
    /// </summary>
    private Delegate? Rebind(Delegate handlers) => Delegate.Combine(Array.ConvertAll(
        handlers.GetInvocationList(),
        handler => handler.Target is { } target && TryGetCopy(target, out var copy)
            ? Delegate.CreateDelegate(handler.GetType(), copy, handler.Method)
            : handler));

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        Remember(original, copy);
        // Clone is shallow, which is enough for an int[]. By array covariance this test also
        // matches a string[] or Component[], whose elements are then mapped one by one.
        if (copy is object?[] references)
        {
            for (var i = 0; i < references.Length; i++)
            {
                references[i] = Map(references[i]);
            }
        }

        return copy;
    }

    private object CopyCollection(object original)
    {
        var copy = ClonedType.Of(original.GetType()).MakePublicly();
        Remember(original, copy);
        if (original is IDictionary map)
        {
            // Keys are mapped too, so a map keyed by components of the tree ends up keyed by their
            // copies.
            foreach (DictionaryEntry entry in map)
            {
                ((IDictionary)copy).Add(Map(entry.Key)!, Map(entry.Value));
            }
        }
        else
        {
            foreach (var element in (IList)original)
            {
                ((IList)copy).Add(Map(element));
            }
        }

        return copy;
    }

    private object CopyRecord(object original)
    {
        var type = ClonedType.Of(original.GetType());
        if (type.IsWorkingStorage)
        {
            // Sets, queues and builders are working storage: the copy starts with empty ones.
            return type.HasPublicConstructor ? type.MakePublicly() : original;
        }

        // Running the constructor gives fields marked NotCloned their initial values, as
        // CopyFields leaves them alone. Without a public one no constructor runs, and such fields
        // stay zero or null.
        var copy = type.HasPublicConstructor ? type.MakePublicly() : RuntimeHelpers.GetUninitializedObject(original.GetType());
        Remember(original, copy);
        type.CopyFields(original, copy, this);
        return copy;
    }
}
