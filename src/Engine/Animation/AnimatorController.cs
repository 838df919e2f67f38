namespace Engine;

/// <summary>
/// An animator's states and the ways between them. A state is a clip and goes by the clip's name.
/// Every call describes the layer added last; the first layer is there from the start.
/// </summary>
public sealed class AnimatorController : Asset
{
    internal List<LayerGraph> Layers { get; } = [new(1)];

    internal HashSet<string> Triggers { get; } = [];

    /// <summary>Bool, int and float parameters with their first values.</summary>
    internal Dictionary<string, float> Values { get; } = [];

    /// <summary>Where the layer begins. Without it, the layer plays nothing until a transition is taken.</summary>
    public AnimatorController Start(AnimationClip clip)
    {
        Layers[^1].Start = clip;
        return State(clip);
    }

    /// <summary>A state that only <see cref="Animator.Play"/> leads to.</summary>
    public AnimatorController State(AnimationClip clip)
    {
        Layers[^1].States[clip.Name] = clip;
        return this;
    }

    /// <summary>Declares a trigger that leads to a state, from any state unless one is given.</summary>
    public AnimatorController On(string trigger, AnimationClip to, AnimationClip? from = null)
    {
        Triggers.Add(trigger);
        return Add(new Transition(from, to, Trigger: trigger));
    }

    /// <summary>Goes to a state while a test of the parameters holds, from any other state unless one is given.</summary>
    public AnimatorController When(Func<Animator, bool> condition, AnimationClip to, AnimationClip? from = null) =>
        Add(new Transition(from, to, Condition: condition));

    /// <summary>Goes on to another state when a clip ends.</summary>
    public AnimatorController After(AnimationClip from, AnimationClip to)
    {
        Layers[^1].Followers[from] = to;
        return State(from).State(to);
    }

    public AnimatorController Parameter(string name, float firstValue = 0)
    {
        Values[name] = firstValue;
        return this;
    }

    /// <summary>Adds a layer that plays at the same time and is laid over the earlier ones by its weight.</summary>
    public AnimatorController Layer(float weight = 1)
    {
        Layers.Add(new LayerGraph(weight));
        return this;
    }

    private AnimatorController Add(Transition transition)
    {
        Layers[^1].Transitions.Add(transition);
        return State(transition.To);
    }

    internal sealed record Transition(AnimationClip? From, AnimationClip To, string? Trigger = null, Func<Animator, bool>? Condition = null);

    internal sealed class LayerGraph(float weight)
    {
        public float Weight => weight;

        public AnimationClip? Start { get; set; }

        public Dictionary<string, AnimationClip> States { get; } = [];

        public List<Transition> Transitions { get; } = [];

        public Dictionary<AnimationClip, AnimationClip> Followers { get; } = [];
    }
}
