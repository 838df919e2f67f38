/*
 * Marks how far a reveal has got, which decides what the next tap does.
 */
namespace SecondaryMeta;

public enum CollectState
{
    None = 0,
    Collecting = 1,
    ShowingCollected = 2,
    Hidden = 3,
}
