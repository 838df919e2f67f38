/*
 * Tracks how far a panel has come in showing or hiding.
 */
namespace PrimaryMeta;

public enum PopupStatus
{
    None,
    Showing,
    Shown,
    Hiding,
    Hidden,
}
