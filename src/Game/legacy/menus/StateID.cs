/*
 * Gives MenuSystem the ids it looks screens up by; zero, the default value, marks no real screen
 * and is refused by DeleteState.
 */
namespace Legacy;

/// <summary>The screens of the older room-makeover menus.</summary>
public enum StateID
{
    NullStateID = 0,
    SeasonSelectionState = 1,
    RoomSelectionState = 2,
    SelectedRoomState = 3,
    StoreMenuState = 4,
    InGameState = 5,
    TaskState = 6,
    ClientBioState = 7,
    SettingState = 8,
    MainMenuState = 9,
    DeathMenuState = 10,
    PauseMenuState = 11,
    UpgradeState = 12,
    EditModeState = 13,
}
