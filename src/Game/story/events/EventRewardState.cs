namespace Game;

/// <summary>A bare reward screen: its close leads to the room's reward.</summary>
public sealed class EventRewardState : BaseState
{
    public override void OnCloseButtonClick(bool goToDefaultState) => StateMachineHandler.Instance.ChangeState(EState.ROOMREWARDSTATE, true, true, false, 0);
}
