namespace Game;

/// <summary>The downloaded level table.</summary>
public sealed class ServerLevelDataHolder
{
    /// <summary>In the order of the file, rows that could not be read included.</summary>
    public ServerLevelData[] ServerLevelsData = [];

    public int TotalLevel => ServerLevelsData.Length;
}
