/*
 * Keys that PopUpHandler matches against its popUpObjects to find a popup.
 */
namespace PrimaryMeta;

public enum PopupStates
{
    NONE,
    LIFEPOPUP,
    INAPPPOPUP,
    SETTINGS,
}
