namespace SecondaryMeta;

/// <summary>The collect screen. Closing it returns to the catalogue and buys nothing: the purchase is made only at the reveal's end.</summary>
public sealed class CollectTreasureState : BaseState
{
    public override void OnCloseButtonClick(bool goToDefaultState) => StateMachineHandler.Instance.GoToPreviousState(false);
}
