using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>How <see cref="Steps"/> await other steps: those run in place, as part of the same routine.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public readonly struct StepsAwaiter : ICriticalNotifyCompletion
{
    internal StepsAwaiter(Steps steps) => Steps = steps;

    public bool IsCompleted => false;

    internal Steps Steps { get; }

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => throw StepsBuilder.OutsideARoutine();

    public void UnsafeOnCompleted(Action continuation) => throw StepsBuilder.OutsideARoutine();
}
