/*
 * Lays out the saved records as plain classes with public fields and no behaviour. GameData,
 * PrimaryMetaData, RoomData, AnalyticsData, ActiveEventsData and SecondaryMetaData are held by no
 * other record here, and the remaining ones nest inside them, as zones hold categories and
 * categories hold treasures under SecondaryMetaData. Every array and list starts empty, not null,
 * whereas the fields marked nullable start as null and need a test before use.
 */
using ChallengeEvents;

namespace Game;

public sealed partial class DataToMultipleKeysAdapter
{
    /// <summary>
    /// The stored shape of every record: names, order and defaults are the file format. A field added to a live
    /// record is saved only once it is added here too.
    /// </summary>
    public static class DataWithMultipleKeys
    {
        [Serializable]
        public sealed class GameData
        {
            /// <summary>
            /// The order within one declaration counts as well: a name put between lives and coins
            /// would shift all that follow.
            /// </summary>
            public int lives, coins, stars, gold, keys, currentLevel, playerFlipValue, keyFlipValue;
            public bool[] boostersUnlockStatus = [], powerupsUnlockStatus = [];
            public SelectableBoosterData[] boostersData = [];
            public PowerupData[] powerupsData = [];
            /// <summary>
            /// Stored under exactly this spelling, so changing it would cut the field off from
            /// existing saves.
            /// </summary>
            public long timeSinceLastLiveRecieved;
            public int consecutiveWinCount;
            public Reward[] rewards = [];
            public bool rateUsFill;
        }

        [Serializable]
        public sealed class SelectableBoosterData
        {
            public bool isUnlocked;
            public int boostersCount;
        }

        [Serializable]
        public sealed class PowerupData
        {
            public bool isUnlocked;
            public int powerupsCount;
        }

        [Serializable]
        public sealed class Reward
        {
            /// <summary>
            /// Type is a plain int, where RewardData holds the RewardType enum. CopyHelper.Rebuild
            /// converts between the two when paired fields differ in this way.
            /// </summary>
            public int Type, Quantity;
        }

        [Serializable]
        public sealed class PrimaryMetaData
        {
            public int currentSeasonIndex;
            public SeasonData[] seasonsData = [];
            public int numberofSeasonsUnlocked, currentTaskAt;
            public List<string> previousTasks = [];
            public bool isAnyNewTaskAdded;
            public string? playerName;
        }

        [Serializable]
        public sealed class SeasonData
        {
            public int currentRoomIndex, numberOfUnlockedRooms;
            public bool seasonCompleted;
        }

        [Serializable]
        public sealed class RoomData
        {
            public bool isIntroFinished, isFinishNarrativeShown, isRoomRewardStateShown;
            public int currentTaskIndex;
            public List<int> currentTasksIds = [], remainingTasksIds = [];
            public TaskData[] tasksData = [];
            public bool allTaskCompleted;
            /// <summary>
            /// The question mark covers both names, so either string may be null, unlike the
            /// strings of AnalyticsData, which start empty.
            /// </summary>
            public string? playerName, tasksSequence;
        }

        [Serializable]
        public sealed class TaskData
        {
            public List<int> purchasedIndices = [];
            /// <summary>
            /// Starts at -1, which is no valid index, so a task without a selection differs from
            /// one whose first entry, 0, was selected.
            /// </summary>
            public int selectedIndex = -1;
            public bool isNarrativeShown;
        }

        [Serializable]
        public sealed class AnalyticsData
        {
            public string str_InstallDate = "", str_PreviouslyPlayed = "";
            /// <summary>
            /// The 1 belongs to totalPlayedDaysCount alone; the other counters on this line start
            /// at 0.
            /// </summary>
            public int sessionCount, totalPlayedDaysCount = 1, installDaysCount, totalStarsUsed, totalPurchaseCompleted;
            public float totalPurchaseAmountInDollars;
            public int levelFailedTimes, levelAbandonedTimes, iapCoins, adCoins, gameCoins, iapKeys, adKeys, gameKeys;
        }

        [Serializable]
        public sealed class ActiveEventsData
        {
            public List<EventCacheData> ActiveEventsCacheData = [];
            public int eventCurrentState, targetCount;
            /// <summary>
            /// Only isRewardAdded starts as true; isUnlocked starts as false.
            /// </summary>
            public bool isUnlocked, isRewardAdded = true;
        }

        [Serializable]
        public sealed class EventCacheData
        {
            /// <summary>
            /// The three times of this record are kept as text and start empty, so a reader has to
            /// allow for one that was not filled in.
            /// </summary>
            public string startTime = "";
            public float timeSpan;
            public string currentDayTime = "";
            public int status, eventType, taskToComplete, taskDone;
            public string eventEndTime = "";
            public RewardData[] rewards = [];
        }

        [Serializable]
        public sealed class RewardData
        {
            public RewardType RewardType;
            public int WinningCount, Quantity;
        }

        [Serializable]
        public sealed class SecondaryMetaData
        {
            public List<ZoneData> zones = [];
            /// <summary>
            /// Null until something sets it, unlike zones, which can be looped over from the start.
            /// </summary>
            public GachaData? gacha;
            /// <summary>
            /// Starts at -1, so a save with no progress can be told from one that stands at 0.
            /// </summary>
            public int onboardingProgress = -1;
        }

        [Serializable]
        public sealed class GachaData
        {
            /// <summary>
            /// Each name gets an empty list of its own, so adding to one does not touch the other.
            /// </summary>
            public List<TreasureData> repeatTreasures = [], catalogueTreasures = [];
            public string? targetDate;
            public int currentZoneIndex;
        }

        [Serializable]
        public sealed class ZoneData
        {
            public string zoneName = "";
            public int index;
            public bool isZoneRewardStateShown, isCompletelyUnlocked, isDecorated, isUnlocked;
            public float progress, fillAmount;
            public bool isItemRecentlyAdded;
            public List<CategoryData> categories = [];
            public List<CategoryTreasureIndices> categoryTreasureIndicesList = [];
        }

        [Serializable]
        public sealed class CategoryTreasureIndices
        {
            public int categoryIndex, treasureIndex;
        }

        [Serializable]
        public sealed class CategoryData
        {
            public string categoryName = "";
            public int index, zoneIndex;
            public bool isItemAdded, isItemUnlocked, isCompletelyUnlocked;
            public List<TreasureData> treasures = [];
            /// <summary>
            /// May be null. It is a record of its own beside the treasures list, so after loading
            /// it need not be the same object as the list's entry, and a change to one may have to
            /// be made to both.
            /// </summary>
            public TreasureData? addedTreasure;
        }

        [Serializable]
        public sealed class TreasureData
        {
            public string treasureName = "";
            /// <summary>
            /// Treasures also sit in GachaData's lists, where no enclosing category or zone tells
            /// their place, so these indices have to be kept in step with where the treasure
            /// belongs.
            /// </summary>
            public int index, categoryIndex, categoryBucket, zoneIndex;
            public bool isBought;
            public int stars, cost, flipValue;
            public bool isInstalled;
            public int priority;
            public string dependents = "";
        }
    }
}
