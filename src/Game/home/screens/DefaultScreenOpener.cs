namespace PrimaryMeta;

/// <summary>Opens the state machine's default screen when the scene starts.</summary>
public sealed class DefaultScreenOpener : Component
{
    protected override void Start() => StateMachineHandler.Instance.ChangeState(StateMachineHandler.Instance.defaultPreviousState, false, false, false, 0);
}
