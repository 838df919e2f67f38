namespace SecondaryMeta;

/// <summary>The placement panel: the bought treasures of one slot, to accept or reject.</summary>
public sealed class Meta2ItemSelectState : BaseState
{
    public override void OnCloseButtonClick(bool goToDefaultState) => StateMachineHandler.Instance.GoToPreviousState(goToDefaultState);
}
