using Stored = Game.DataToMultipleKeysAdapter.DataWithMultipleKeys;

namespace Game;

/// <summary>
/// The save of formats 1 and 2. Its seasons hold their rooms; its other records only lack members of today's
/// stored shapes, and so are read as those.
/// </summary>
[Serializable]
public sealed class OldData
{
    public Stored.GameData? gameData;
    public PrimaryMetaData? primaryMetaData;
    public Stored.AnalyticsData? analyticsData;
    public Stored.ActiveEventsData? activeEvents;

    [Serializable]
    public sealed class PrimaryMetaData
    {
        public int currentSeasonIndex;
        public SeasonData[] seasonsData = [];
        public int numberofSeasonsUnlocked;
        public int currentTaskAt;
        public List<string> previousTasks = [];
        public bool isAnyNewTaskAdded;
        public string? playerName;
    }

    [Serializable]
    public sealed class SeasonData
    {
        public int currentRoomIndex;
        public int numberOfUnlockedRooms;
        public Stored.RoomData[] roomsData = [];
        public bool seasonCompleted;
    }
}
