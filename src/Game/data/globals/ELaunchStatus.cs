/*
 * Numbers the launch stages upward from -1, which makes GameLaunched 0.
 */
namespace Game;

public enum ELaunchStatus
{
    FirstLaunch = -1,
    GameLaunched,
    GameIntroShown,
    LaunchedInRoomScene,
}
