using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// What an <c>async Steps</c> method returns: its steps, not yet begun, for <see cref="Component.StartRoutine(Steps)"/>
/// or for other steps to await. Their state comes from a pool and goes back to it when they end, so running them
/// again allocates nothing. They await only a <see cref="Wait"/> or other steps.
/// </summary>
[AsyncMethodBuilder(typeof(StepsBuilder))]
public readonly struct Steps
{
    private readonly StepsBox? box;
    private readonly int generation;

    internal Steps(StepsBox box) => (this.box, generation) = (box, box.Generation);

    /// <summary>The pooled state, once: steps begin only once.</summary>
    internal StepsBox Unstarted => box is { HasBegun: false } && box.Generation == generation
        ? box
        : throw new InvalidOperationException("These steps have begun already.");

    public StepsAwaiter GetAwaiter() => new(this);
}
