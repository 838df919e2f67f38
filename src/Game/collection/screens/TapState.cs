/*
 * Gives blocked and unblocked taps the fixed values 0 and 1.
 */
namespace SecondaryMeta;

public enum TapState
{
    Blocked = 0,
    Unblocked = 1,
}
