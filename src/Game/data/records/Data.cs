namespace Game;

/// <summary>The player's whole progress. Whoever changes a field saves through <see cref="GameProgressHandler"/>.</summary>
[Serializable]
public sealed class Data(int numberOfSeasons, int[] numberOfRoomsInSeason, int[][] numberOfTasks)
{
    public GameData gameData = new();
    public PrimaryMetaData primaryMetaData = new(numberOfSeasons, numberOfRoomsInSeason, numberOfTasks);
    public AnalyticsData analyticsData = new();
    public SecondaryMetaData secondaryMetaData = new();
    public ActiveEventsData activeEvents = new();
}
