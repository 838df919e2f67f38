using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Builds <see cref="Steps"/> for the compiler. Unlike a task's builder it does not run the method when it is called:
/// the steps begin when a routine starts them or other steps await them, as an enumerator's would.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct StepsBuilder
{
    private StepsBox? box;

    public readonly Steps Task => new(box!);

    public static StepsBuilder Create() => default;

    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine
    {
        var pooled = StepsBox<TMachine>.Rent();

        // Set before the copy, so that the pooled machine knows its own state.
        box = pooled;
        pooled.Machine = machine;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "The compiler calls it on the builder.")]
    public readonly void SetStateMachine(IAsyncStateMachine machine)
    {
    }

    public readonly void SetResult() => box!.Routine!.Finish();

    public readonly void SetException(Exception exception) => box!.Routine!.Throw(exception);

    public readonly void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine => Await(ref awaiter);

    public readonly void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion
        where TMachine : IAsyncStateMachine => Await(ref awaiter);

    internal static NotSupportedException OutsideARoutine() => new("A Wait or Steps is awaited only by the steps of a routine.");

    private readonly void Await<TAwaiter>(ref TAwaiter awaiter)
    {
        var routine = box!.Routine!;
        if (typeof(TAwaiter) == typeof(WaitAwaiter))
        {
            routine.Suspend(Unsafe.As<TAwaiter, WaitAwaiter>(ref awaiter).Wait);
        }
        else if (typeof(TAwaiter) == typeof(StepsAwaiter))
        {
            routine.Nest(box, Unsafe.As<TAwaiter, StepsAwaiter>(ref awaiter).Steps.Unstarted);
        }
        else
        {
            throw OutsideARoutine();
        }
    }
}
