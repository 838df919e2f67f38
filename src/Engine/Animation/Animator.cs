namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object's tree. Transitions are taken as soon as a parameter is set.
/// Disabling the component pauses it; deactivating the object sends it back to its start.
/// </summary>
public sealed class Animator : Component
{
    [NotCloned] private readonly List<AnimatorLayer> layers = [];
    [NotCloned] private readonly HashSet<string> pendingTriggers = [];
    [NotCloned] private readonly Dictionary<string, float> values = [];
    [NotCloned] private bool hasPlayed;

    /// <summary>Raised when a clip has played to its end; not by a loop that goes round again, nor by an interrupted clip.</summary>
    public event Action<AnimationClip>? ClipEnded;

    public AnimatorController Controller
    {
        get;
        set
        {
            field = value;
            layers.Clear();
            React();
        }
    } = new();

    public float Speed { get; set; } = 1;

    /// <summary>Ignores the time scale.</summary>
    public bool IsUnscaled { get; set; }

    private List<AnimatorLayer> Layers
    {
        get
        {
            while (layers.Count < Controller.Layers.Count)
            {
                var layer = new AnimatorLayer(this, Controller.Layers[layers.Count]);
                layer.Enter(layer.Graph.Start);
                layers.Add(layer);
            }

            return layers;
        }
    }

    public bool HasParameter(string name) => Controller.Triggers.Contains(name) || Controller.Values.ContainsKey(name);

    /// <summary>The trigger stays set until a transition uses it. One the controller does not know is ignored.</summary>
    public void SetTrigger(string name)
    {
        if (Controller.Triggers.Contains(name))
        {
            pendingTriggers.Add(name);
            React();
        }
    }

    public void ResetTrigger(string name) => pendingTriggers.Remove(name);

    public float GetFloat(string name) => values.TryGetValue(name, out var value) ? value : Controller.Values.GetValueOrDefault(name);

    public int GetInteger(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value)
    {
        values[name] = value;
        React();
    }

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetLayerWeight(int layer, float weight) => Layers[layer].Weight = Maths.Clamp01(weight);

    /// <summary>Starts a state from its beginning, on the first layer that has it.</summary>
    public void Play(string state)
    {
        foreach (var layer in Layers)
        {
            if (layer.Graph.States.TryGetValue(state, out var clip))
            {
                layer.Enter(clip);
                React();
                return;
            }
        }

        Log.Warning($"{Name} has no animation state {state}.");
    }

    /// <summary>The layer's state, also after its clip has ended. None on an inactive object.</summary>
    public AnimationClip? CurrentClip(int layer = 0) => SceneObject.ActiveInHierarchy && layer < Layers.Count ? Layers[layer].Clip : null;

    public float CurrentStateLength(int layer = 0) => CurrentClip(layer)?.Length / Speed ?? 0;

    /// <summary>States never cross-fade, so this is 0 or 1.</summary>
    public int PlayingClipCount(int layer = 0) => CurrentClip(layer) is null ? 0 : 1;

    protected override void OnEnable()
    {
        hasPlayed = true;
        Host.Current.Animators.Add(this);
        React();
    }

    protected override void OnDisable() => Host.Current.Animators.Remove(this);

    private protected override void OnObjectInactive()
    {
        if (hasPlayed)
        {
            hasPlayed = false;
            pendingTriggers.Clear();
            foreach (var layer in layers)
            {
                layer.Enter(layer.Graph.Start);
            }
        }
    }

    internal void Advance()
    {
        var seconds = (IsUnscaled ? Time.UnscaledDelta : Time.Delta) * Speed;
        for (var i = 0; i < Layers.Count && IsActiveAndEnabled; i++)
        {
            layers[i].Advance(seconds);
        }

        React();
    }

    internal void NotifyClipEnded(AnimationClip clip) => Host.Current.Guard(ClipEnded, clip, this);

    private void React()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        TakeTransitions();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            layers[i].Uncover();
        }

        // A single layer lets go of a finished pose, so that tweens may take over; several must keep covering each other.
        for (var i = 0; i < layers.Count && IsActiveAndEnabled; i++)
        {
            layers[i].Pose(holdsLastPose: layers.Count > 1);
        }
    }

    private void TakeTransitions()
    {
        // Every layer gets to see a trigger before it is used up.
        string? used = null;
        foreach (var layer in Layers)
        {
            if (FindTransition(layer, used) is { } transition)
            {
                used ??= transition.Trigger;
                layer.Enter(transition.To);
            }
        }

        if (used is not null)
        {
            pendingTriggers.Remove(used);
        }
    }

    private AnimatorController.Transition? FindTransition(AnimatorLayer layer, string? onlyTrigger)
    {
        foreach (var transition in layer.Graph.Transitions)
        {
            if ((transition.From ?? layer.Clip) != layer.Clip)
            {
                continue;
            }

            if (transition.Trigger is { } trigger
                ? pendingTriggers.Contains(trigger) && trigger == (onlyTrigger ?? trigger)
                : transition.To != layer.Clip && transition.Condition!(this))
            {
                return transition;
            }
        }

        return null;
    }
}
