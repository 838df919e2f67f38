namespace PrimaryMeta;

/// <summary>A room's row in a season file; only the first is read.</summary>
[Serializable]
public sealed class RoomProperties
{
    /// <summary>The progress value the room starts at.</summary>
    public int StartFlipValue;
    public int EndFlipValue;
}
