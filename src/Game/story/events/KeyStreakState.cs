namespace Game;

/// <summary>The key streak's popup: its goal, its tiers and the time left. Its buttons are the streak handler's.</summary>
public sealed class KeyStreakState : BaseState
{
    public KeyStreakUIHandler? handler;

    public override void OnCloseButtonClick(bool goToDefaultState) => handler?.OnCloseButtonClick();
}
