/*
 * Lets tests read the order in which the engine calls a component. Each override goes through
 * Note, which adds to Calls and then runs Hook if the callback's name matches; probes given the
 * same list show their order relative to each other.
 */
using System.Runtime.CompilerServices;

namespace Engine.Tests;

/// <summary>Writes down its callbacks, and runs an action in one of them.</summary>
public sealed class Probe : Component
{
    public List<string> Calls { get; set; } = [];

    public (string Callback, Action<Probe> Action)? Hook { get; set; }

    public static Probe Add(string name = "", List<string>? calls = null, Transform? parent = null, (string, Action<Probe>)? hook = null) =>
        new SceneObject(name, parent).AddComponent<Probe>(probe => (probe.Calls, probe.Hook) = (calls ?? [], hook));

    protected override void Awake() => Note();

    protected override void OnEnable() => Note();

    protected override void Start() => Note();

    protected override void Update() => Note();

    protected override void LateUpdate() => Note();

    protected override void OnDisable() => Note();

    protected override void OnDestroy() => Note();

    /// <summary>
    /// The compiler fills in the name of the calling override, so Hook must use exactly that name,
    /// such as "OnEnable".
    /// </summary>
    private void Note([CallerMemberName] string callback = "")
    {
        // A probe named "a" writes "a.Awake", a nameless one "Awake". Noting comes before the
        // hook, so whatever the hook sets off is listed after it.
        Calls.Add(Name == "" ? callback : $"{Name}.{callback}");
        if (Hook is { } hook && hook.Callback == callback)
        {
            hook.Action(this);
        }
    }
}
