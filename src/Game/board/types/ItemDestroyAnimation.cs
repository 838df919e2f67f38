namespace Game;

/// <summary>How a destroyed item, or a layer of a blocker, leaves the board.</summary>
public enum ItemDestroyAnimation
{
    CENTERSCALEINFADE,
    SCALEINFADE,
    MOVEAWAYSCALEOUTFADE,
    SPRINGMOVE,
    SCALEOUTFADE,
    MOVEAWAYFADE,
    NONE,
}
