/*
 * Keeps one registered component per type T and hands it out through a static accessor. A
 * component can register itself by assigning Me, as PlayFabDemo does in Awake; Get then returns
 * it, and in the creating modes searches the loaded scenes or makes one when nothing is
 * registered. Registration also applies the class's persistence marker, which can keep the object
 * across scene loads or move it under objects named after its namespace. The reference, the lock
 * and the quit flag are static in a generic class, so each T has its own.
 */
using System.Reflection;

namespace kvLanternway;

/// <summary>
/// Decides what Get does when nothing is registered: Precreated returns null, while the other two
/// search the loaded scenes before creating.
/// </summary>
public enum SingletonTypes
{
    Precreated = 0,
    AutoCreate = 1,
    AutoCreateWithPrefab = 2,
}

public readonly record struct PersitantInfo(bool isDoNotDestroy, bool changeHierarchy);

[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public class PersistentSingletonAttribute(bool isPersistent = true, bool isChangeHierarchy = false) : Attribute
{
    public bool isPersistent { get; } = isPersistent;

    public bool isChangeHierarchy { get; } = isChangeHierarchy;
}

[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SingletonPrefabAttribute(string name, bool isPersistent = true, bool isChangeHierarchy = false) : PersistentSingletonAttribute(isPersistent, isChangeHierarchy)
{
    public string name { get; } = name;
}

/// <summary>The built-in object templates that <see cref="SingletonPrefeb{T}"/> makes its instances from, by path.</summary>
public static class BuiltInTemplates
{
    private static readonly Dictionary<string, Func<SceneObject>> Made = [];

    /// <summary>
    /// Registering a path again replaces its maker. A template must be here before a
    /// SingletonPrefeb has to be created from it, or that access throws.
    /// </summary>
    public static void Register(string path, Func<SceneObject> make) => Made[path] = make;

    public static SceneObject? Instantiate(string path) => Made.TryGetValue(path, out var make) ? make() : null;
}

/// <summary>One registered instance at a time, reached through <see cref="Me"/>. The accessor never searches or creates.</summary>
public abstract class Singleton<T> : Component
    where T : Component, new()
{
    private static readonly Lock locked = new();
    private static Type _type = typeof(T);
    private static T? _me;

    /// <summary>Set when the registered instance sees the application quit; a discarded duplicate going away is no quit.</summary>
    public static bool isApplicationQuitting;

    public static T? Me
    {
        get => Get(SingletonTypes.Precreated);
        protected set => Set(value, SingletonTypes.Precreated);
    }

    protected static T? Get() => Get(SingletonTypes.Precreated);

    protected static T? Get(SingletonTypes sType)
    {
        // Tested before the registered instance, so from the quit on the accessor gives null even
        // while the object still exists.
        if (isApplicationQuitting)
        {
            Log.Warning($"[Singleton] Me of '{typeof(T)}' already destroyed on application quit. Won't create again - returning null.");
            return null;
        }

        lock (locked)
        {
            _type = typeof(T);
            // A registered instance that tests false as an engine object counts as absent, so the
            // creating modes go on to replace it.
            if (_me)
            {
                return _me;
            }

            if (sType == SingletonTypes.Precreated)
            {
                return null;
            }

            _me = FindSingleton() ?? (sType == SingletonTypes.AutoCreate ? AutoCreateMe() : AutoCreateFromPrefab());
            // An instance found in a scene, or already sitting on the template, has not been
            // through Set, so its persistence marker is applied here.
            MakePersistent(_me);
            return _me;
        }
    }

    /// <summary>
    /// Null destroys the registered object as well as forgetting it. Another value only replaces
    /// the reference: the earlier instance is not destroyed, and its own OnDestroy later leaves the
    /// new registration alone.
    /// </summary>
    protected static void Set(T? value, SingletonTypes sType)
    {
        if (value is null)
        {
            if (_me && _me!.SceneObject)
            {
                Destroy(_me.SceneObject);
            }

            _me = null;
            return;
        }

        _me = value;
        MakePersistent(value);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_me, this))
        {
            _me = null;
        }
    }

    /// <summary>
    /// A subclass that overrides this must call the base, or the flag stays unset and the creating
    /// accessors may make a new object during shutdown.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (ReferenceEquals(_me, this))
        {
            isApplicationQuitting = true;
        }
    }

    private static T? FindSingleton()
    {
        var found = Scenes.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Warning($"There is more than one instance for [Singleton] of type '{_type}'. Keeping the first named {found[0].SceneObject.Name}. Destroying the others.");
            found.Skip(1).ToList().ForEach(extra => Destroy(extra.SceneObject));
        }

        return found.FirstOrDefault();
    }

    private static T AutoCreateMe()
    {
        var component = new SceneObject().AddComponent<T>();
        Set(component, SingletonTypes.AutoCreate);
        return component;
    }

    /// <summary>
    /// Throws when the class has no prefab marker, the marker's name is empty, or no template is
    /// registered under it. A template without the component is accepted, and the component is
    /// added to it.
    /// </summary>
    private static T? AutoCreateFromPrefab()
    {
        var marker = GetParticularAttribute<SingletonPrefabAttribute>(typeof(T))
            ?? throw new InvalidOperationException($"There is no Prefab Attribute for Singleton of type '{_type}'.");
        if (marker.name.Length == 0)
        {
            throw new InvalidOperationException($"Prefab name is empty for Singleton of type '{_type}'.");
        }

        var made = BuiltInTemplates.Instantiate(marker.name) ?? throw new InvalidOperationException($"Could not find Prefab '{marker.name}' on Resources for Singleton of type \"{_type}\".");
        made.Name = marker.name;
        if (made.GetComponent<T>() is { } component)
        {
            return component;
        }

        Log.Warning($"There wasn't a component of type '{_type}' on prefab '{marker.name}'. Adding new one.");
        var added = made.AddComponent<T>();
        Set(added, SingletonTypes.AutoCreateWithPrefab);
        return added;
    }

    /// <summary>
    /// A class without the marker gets default, both flags false, and its object is left where it
    /// is. The match is on the exact attribute class, so a SingletonPrefabAttribute does not count
    /// here although it derives from the persistent one.
    /// </summary>
    private static PersitantInfo IsPersitant() =>
        GetParticularAttribute<PersistentSingletonAttribute>(typeof(T)) is { } marker ? new PersitantInfo(marker.isPersistent, marker.isChangeHierarchy) : default;

    private static void MakePersistent(T? instance)
    {
        if (!instance)
        {
            return;
        }

        var info = IsPersitant();
        // The hierarchy flag wins when both are set; the object then survives scene loads through
        // its namespace root.
        if (info.changeHierarchy)
        {
            SetParentHer(instance!.SceneObject);
        }
        else if (info.isDoNotDestroy)
        {
            instance!.SceneObject.DontDestroyOnLoad();
        }
    }

    /// <summary>Places the object under a path of objects named after its namespace, the root of which survives scene loads.</summary>
    private static void SetParentHer(SceneObject go)
    {
        // For a type A.B.C the object is renamed C and placed under B, which sits under the root
        // A.
        var parts = typeof(T).FullName!.Split('.');
        go.Name = parts[^1];
        if (parts.Length == 1)
        {
            go.DontDestroyOnLoad();
            return;
        }

        SceneObject? parent = null;
        var prefix = "";
        foreach (var part in parts[..^1])
        {
            var path = prefix + part;
            // The first part must match an object without a parent; a nested object of that name
            // is passed over and a new root is made. Later parts are looked up among direct
            // children only.
            var node = parent is null ? Scenes.FindByName(part) is { Transform.Parent: null } root ? root : null : FindChild(parent, part);
            if (node is null)
            {
                node = new SceneObject(part, parent?.Transform);
            }

            // Applied to a root that was found as well as to a new one, since a found root may
            // still belong to a scene that gets unloaded.
            if (parent is null)
            {
                node.DontDestroyOnLoad();
            }

            (parent, prefix) = (node, path + "/");
        }

        go.Transform.SetParent(parent!.Transform);
    }

    private static SceneObject? FindChild(SceneObject parent, string name) =>
        Enumerable.Range(0, parent.Transform.ChildCount).Select(parent.Transform.GetChild).FirstOrDefault(child => child.Name == name)?.SceneObject;

    /// <summary>Only the class's own markers count, and only one of exactly that class.</summary>
    private static TMarker? GetParticularAttribute<TMarker>(Type type)
        where TMarker : Attribute =>
        type.GetCustomAttributes(false).FirstOrDefault(marker => marker.GetType() == typeof(TMarker)) as TMarker;
}

/// <summary>The accessor finds the instance in the loaded scenes, or makes one on a new object.</summary>
public abstract class SingletonAuto<T> : Singleton<T>
    where T : Component, new()
{
    /// <summary>
    /// Hides the base accessor but shares its registered instance. Reading Me through
    /// Singleton&lt;T&gt; itself still uses the Precreated mode and creates nothing.
    /// </summary>
    public static new T? Me
    {
        get => Get(SingletonTypes.AutoCreate);
        protected set => Set(value, SingletonTypes.AutoCreate);
    }
}

/// <summary>The accessor finds the instance, or makes one from the built-in template its class's marker names.</summary>
public abstract class SingletonPrefeb<T> : Singleton<T>
    where T : Component, new()
{
    public static new T? Me
    {
        get => Get(SingletonTypes.AutoCreateWithPrefab);
        protected set => Set(value, SingletonTypes.AutoCreateWithPrefab);
    }
}

public static class GameObjectExtensions
{
    /// <summary>
    /// Takes the whole scene object with it, not just the component, so other components on that
    /// object go too. The argument must not be null; PlayFabDemo.ClearItems filters its list before
    /// calling this.
    /// </summary>
    public static void Destroy<T>(T obj)
        where T : Component
    {
        EngineObject.Destroy(obj.SceneObject);
        EngineObject.Destroy(obj);
    }
}
