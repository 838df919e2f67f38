using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Base of scene objects and components. A destroyed one compares equal to null and is false in a
/// boolean test. <c>?.</c>, <c>??</c> and <c>is null</c> cannot be overloaded and do not know this.
/// </summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    internal bool IsDestroyed { get; set; }

    /// <summary>Waiting for its destruction at the end of the frame.</summary>
    internal bool IsDoomed { get; set; }

    public static implicit operator bool([NotNullWhen(true)] EngineObject? target) => target is { IsDestroyed: false };

    public static bool operator ==(EngineObject? left, EngineObject? right) =>
        right is null ? !left : left is null ? right.IsDestroyed : ReferenceEquals(left, right);

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>Destroys an object or a component at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0)
    {
        if (target)
        {
            Host.Current.Lifecycle.QueueDestroy(target, delay);
        }
    }

    /// <summary>Copies a template or a live object under a parent, keeping its local placement.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : EngineObject => Cloner.Instantiate(original, parent, null, null);

    /// <summary>Copies a template or a live object to a world position, where it stands before it wakes.</summary>
    public static T Instantiate<T>(T original, Vector3 position, float rotation = 0, Transform? parent = null)
        where T : EngineObject => Cloner.Instantiate(original, parent, position, rotation);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal abstract void DestroyNow();
}
