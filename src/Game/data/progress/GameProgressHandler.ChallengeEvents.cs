/*
 * Gives the rest of the game static access to challenge events, passing calls on to the utilities
 * that Awake creates, so those calls need the component to have woken. The piñata members instead
 * combine the event file's data with the player's level and target count, and fall back to locked,
 * unreached or an empty reward when there is no piñata data. The instance methods serve as
 * listeners, which Subscribe attaches and OnDestroy detaches.
 */
using ChallengeEvents;

namespace Game;

// The timer event, the key streak and the piñata.
public sealed partial class GameProgressHandler
{
    private static ReadDataHandler? readDataHandler;

    /// <summary>
    /// Created on first use and not cleared by OnDestroy, so a later component shares the same
    /// reader.
    /// </summary>
    public static ReadDataHandler EventsReadDataHandler => readDataHandler ??= new ReadDataHandler();

    /// <summary>
    /// With an unlock level of 10, level 9 is locked and level 10 is open. Without piñata data the
    /// level is not read at all.
    /// </summary>
    public static bool IsPinyataUnlocked => Pinyata is { } pinyata && CurrentLevel >= pinyata.UnlockLevel;

    /// <summary>At least, not exactly: a file that lowers the milestone below the count would otherwise never pay again.</summary>
    public static bool IsMilestoneReached => Pinyata is { } pinyata && GameProgressData.activeEvents.targetCount >= pinyata.Milestonelevel;

    /// <summary>
    /// The pattern needs at least one entry and uses only the first. A missing or empty list gives
    /// Keys, which GetRewardCount pairs with 0, so read the two together.
    /// </summary>
    public static RewardType GetRewardType => Pinyata is { Reward: [var first, ..] } ? first.RewardType : RewardType.Keys;

    public static int GetRewardCount => Pinyata is { Reward: [var first, ..] } ? first.Quantity : 0;

    private static PinyataNodeData? Pinyata => EventsReadDataHandler.PinyataData;

    /// <summary>
    /// Task status is kept by the task utility, unlike the event status below.
    /// </summary>
    public static void SetTaskStatus(ChallengeEventType type) => taskDataUtility.SetTaskStatus(type);

    public static void ResetTaskStatus(ChallengeEventType type) => taskDataUtility.ResetTaskStatus(type);

    public static bool GetTaskStatus(ChallengeEventType type) => taskDataUtility.GetTaskStatus(type);

    public static EventCacheData? GetEventCacheData(ChallengeEventType type) => eventsDataUtility.GetEventCacheData(type);

    public static int GetEventCacheDataIndex(ChallengeEventType type) => eventsDataUtility.GetEventCacheDataIndex(type);

    public static bool HasActiveEvents(ChallengeEventType type) => eventsDataUtility.HasActiveEvents(type);

    public static bool IsPopupShown(ChallengeEventType type) => eventsDataUtility.IsPopupShown(type);

    public static bool IsTimerStarted(ChallengeEventType type) => eventsDataUtility.IsTimerStarted(type);

    public static bool IsEventStarted(ChallengeEventType type) => eventsDataUtility.IsEventStarted(type);

    public static bool IsEventSucceded(ChallengeEventType type) => eventsDataUtility.IsEventSucceded(type);

    public static void OnEventDurationEnded(ChallengeEventType type) => eventsDataUtility.OnEventDurationEnded(type);

    public static void OnTimerStarted(ChallengeEventType type) => eventsDataUtility.OnTimerStarted(type);

    /// <summary>Unless forced, an event that has failed, succeeded or been completed stays so.</summary>
    public static void ChangeStatus(ChallengeEventType type, EventStatus status, bool isForce = false)
    {
        if (isForce)
        {
            eventsDataUtility.ChangeStatusForce(type, status);
        }
        else
        {
            eventsDataUtility.ChangeStatus(type, status);
        }
    }

    public void OnChallengeBegin(ChallengeEventType type) => OnTimerStarted(type);

    public void OnTimerEventFinished(ChallengeEventType type) => eventsDataUtility.OnTimerEventFinished(type);

    /// <summary>
    /// Ignores both strings: whatever they say, the event type alone goes to the shorter overload.
    /// </summary>
    public void OnTimerEventFinished(string isEnded, string rewardType, ChallengeEventType eventType) => OnTimerEventFinished(eventType);
}
