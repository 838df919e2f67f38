using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The pooled state of one call of an <c>async Steps</c> method, and where it stands in its routine.</summary>
internal abstract class StepsBox
{
    public int Generation { get; private set; }

    public bool HasBegun => Routine is not null;

    /// <summary>The routine that runs the steps, from when they begin.</summary>
    public RoutineState? Routine { get; private set; }

    /// <summary>The steps that await these, and go on when they end.</summary>
    public StepsBox? Caller { get; private set; }

    public void Enter(RoutineState routine, StepsBox? caller) => (Routine, Caller) = (routine, caller);

    public abstract void MoveNext();

    public void Recycle()
    {
        (Routine, Caller) = (null, null);
        Generation++;
        Return();
    }

    protected abstract void Return();
}

/// <summary>The state machine the compiler made of the method, kept here between its waits.</summary>
internal sealed class StepsBox<TMachine> : StepsBox
    where TMachine : IAsyncStateMachine
{
    // Hosts run one at a time on a thread; a pool per thread keeps the steps of two threads' hosts apart.
    [ThreadStatic]
    private static Stack<StepsBox<TMachine>>? pool;

    public TMachine Machine = default!;

    public static StepsBox<TMachine> Rent() => (pool ??= new()).TryPop(out var box) ? box : new();

    public override void MoveNext() => Machine.MoveNext();

    protected override void Return()
    {
        Machine = default!;
        (pool ??= new()).Push(this);
    }
}
