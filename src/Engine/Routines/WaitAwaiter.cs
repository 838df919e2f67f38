using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>How <see cref="Steps"/> await a <see cref="Wait"/>: the routine that runs them does the waiting.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public readonly struct WaitAwaiter : ICriticalNotifyCompletion
{
    internal WaitAwaiter(Wait wait) => Wait = wait;

    /// <summary>Always false: even a condition that holds is asked by the routine, once, as in an enumerator's.</summary>
    public bool IsCompleted => false;

    internal Wait Wait { get; }

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => throw StepsBuilder.OutsideARoutine();

    public void UnsafeOnCompleted(Action continuation) => throw StepsBuilder.OutsideARoutine();
}
