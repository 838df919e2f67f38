/*
 * Gives the level banner its own state type, adding nothing to BaseState.
 */
namespace Game;

public sealed class LevelBannerState : BaseState;
