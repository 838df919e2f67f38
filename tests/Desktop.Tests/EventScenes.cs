/*
 * Stages the timer event, the key streak and the pinyata for pictures in the home or in a level. A
 * Stager waits for the main menu or for play, writes the event into the saved progress with Begin,
 * or sets the pinyata's fields directly, and then opens the popup or announces a win. The event
 * data must be written before the screen that reads it is opened. Some stages go through the
 * handlers' own timers and buttons, since their pictures lie behind a popup.
 */
using System.Reflection;
using ChallengeEvents;
using Game;
using PrimaryMeta;

namespace Desktop.Tests;

/// <summary>The challenge events staged for pictures: the timer event's popup new, paying and on the menu, the key streak's popup, its plant before a level, its warning at a quit and its step on the result screen.</summary>
public static class EventScenes
{
    public const int TimerPopup = 60;
    public const int TimerReward = 61;
    public const int TimerButton = 62;
    public const int StreakPopup = 63;
    public const int StreakPanel = 64;
    public const int StreakWarning = 65;
    public const int StreakResult = 66;
    public const int PinyataResult = 67;

    public static IEnumerable<SceneDescription> All =>
    [
        new(TimerPopup, GameScenes.HomeName, () => InHome(Stage.TimerPopup)),
        new(TimerReward, GameScenes.HomeName, () => InHome(Stage.TimerReward)),
        new(TimerButton, GameScenes.HomeName, () => InHome(Stage.TimerButton)),
        new(StreakPopup, GameScenes.HomeName, () => InHome(Stage.StreakPopup)),
        new(StreakPanel, GameScenes.HomeName, () => InHome(Stage.StreakPanel)),
        new(StreakWarning, GameScenes.LevelName, () => InLevel(Stage.StreakWarning)),
        new(StreakResult, GameScenes.LevelName, () => InLevel(Stage.StreakResult)),
        new(PinyataResult, GameScenes.LevelName, () => InLevel(Stage.PinyataResult)),
    ];

    private enum Stage
    {
        TimerPopup,
        TimerReward,
        TimerButton,
        StreakPopup,
        StreakPanel,
        StreakWarning,
        StreakResult,
        PinyataResult,
    }

    private static void InHome(Stage stage)
    {
        StoryScenes.BuildHomeWithoutStory();
        new SceneObject("Stager").AddComponent<Stager>(stager => stager.stage = stage);
    }

    private static void InLevel(Stage stage)
    {
        // An override set earlier wins over level 1.
        LevelScene.LevelOverride ??= 1;
        LevelScene.Build();
        new SceneObject("Stager").AddComponent<Stager>(stager => stager.stage = stage);
    }

    /// <summary>
    /// Puts one event of the given type into the active events, started three hours ago and ending
    /// in two days, with done out of target tasks finished.
    /// </summary>
    private static void Begin(ChallengeEventType type, EventStatus status, int done, int target)
    {
        var now = Time.Now;
        var events = GameProgressHandler.GameProgressData.activeEvents.ActiveEventsCacheData;
        // An entry of the same type is removed first, so the staged one is the sole event of its
        // type.
        events.RemoveAll(entry => entry.eventType == type);
        // The key streak pays keys at 2, 4 and 6 wins: 50 << 0 = 50, 50 << 1 = 100 and 50 << 2 =
        // 200. Other types get no rewards.
        events.Add(new RoomEventCacheData
        {
            eventType = type, status = status, taskDone = done, taskToComplete = target, timeSpan = 24 * 3600,
            startTime = StoredDate.ToText(now.AddHours(-3)), currentDayTime = StoredDate.ToText(now), eventEndTime = StoredDate.ToText(now.AddDays(2)),
            rewards = type == ChallengeEventType.KeyStreak
                ? [.. new[] { 2, 4, 6 }.Select((count, i) => new RewardData { RewardType = RewardType.Keys, WinningCount = count, Quantity = 50 << i })]
                : [],
        });
    }

    private sealed class Stager : Component
    {
        public Stage stage;

        protected override void Start() => StartRoutine(Run());

        private static void Open(EState state) => StateMachineHandler.Instance.ChangeState(state, true, true, true, 0);

        private IEnumerator<Wait> Run()
        {
            // These three stages are built on a level and the rest on the home; the wait must name
            // the matching state, or the routine would never go on.
            var inLevel = stage is Stage.StreakWarning or Stage.StreakResult or Stage.PinyataResult;
            yield return Wait.Until(() => StateMachineHandler.Instance.IsCurrentState(inLevel ? EState.GAMEPLAYSTATE : EState.MAINMENU));
            yield return Wait.Seconds(0.5f);
            switch (stage)
            {
                case Stage.TimerPopup or Stage.TimerReward or Stage.TimerButton:
                    // The popup is staged as just started with 1 of 3 tasks done, the reward as
                    // succeeded with 3 of 3, and the button as running with 1 of 3.
                    Begin(ChallengeEventType.CompleteTask, stage switch { Stage.TimerPopup => EventStatus.JustStarted, Stage.TimerReward => EventStatus.Succeeded, _ => EventStatus.Running },
                        stage == Stage.TimerReward ? 3 : 1, 3);
                    if (stage == Stage.TimerButton)
                    {
                        // The home's own queue shows the popup of a running event once; closed, the menu keeps its button.
                        Scenes.Find<TimerUIHandler>()!.StartTimer(ChallengeEventType.CompleteTask);
                        // The popup has to be open before it can be closed, so the routine waits
                        // for its state and then half a second more.
                        yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.TIMEREVENT));
                        yield return Wait.Seconds(0.5f);
                        Scenes.Find<TimerUIHandler>()!.OnCloseButtonClick();
                    }
                    else
                    {
                        Open(EState.TIMEREVENT);
                    }

                    break;
                case Stage.StreakPopup:
                    // The target of 6 equals the count of the last reward in Begin.
                    Begin(ChallengeEventType.KeyStreak, EventStatus.JustStarted, 0, 6);
                    Open(EState.KEYSTREAK);
                    break;
                case Stage.StreakPanel:
                    // Three wins of six lie between the rewards at 2 and 4, so the picture has one
                    // step reached and two ahead.
                    Begin(ChallengeEventType.KeyStreak, EventStatus.Running, 3, 6);
                    Scenes.Find<KeyStreakUIHandler>()!.StartTimer(ChallengeEventType.KeyStreak);
                    yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.KEYSTREAK));
                    yield return Wait.Seconds(0.5f);
                    // The panel follows from the popup's button, so the popup is brought up by the
                    // timer and awaited first.
                    Scenes.Find<KeyStreakUIHandler>()!.OnClickLetsGoBtn();
                    break;
                case Stage.StreakWarning:
                    // A running streak must exist before the quit is confirmed, as the warning is
                    // about losing it.
                    Begin(ChallengeEventType.KeyStreak, EventStatus.Running, 3, 6);
                    Open(EState.QUIT);
                    // The quit panel gets a second to open before its quit button is used.
                    yield return Wait.Seconds(1);
                    Scenes.Find<QuitPanelState>()!.OnQuit();
                    break;
                case Stage.PinyataResult:
                    // Unlock level, unlocked flag and target count are set before the win is
                    // announced, so the result screen finds the pinyata open.
                    GameProgressHandler.EventsReadDataHandler.PinyataData!.UnlockLevel = 1;
                    (GameProgressHandler.GameProgressData.activeEvents.isUnlocked, GameProgressHandler.GameProgressData.activeEvents.targetCount) = (true, 2);
                    typeof(MatchThreeController).GetMethod("AnnounceTargetCompleted", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null);
                    break;
                case Stage.StreakResult:
                    Begin(ChallengeEventType.KeyStreak, EventStatus.Running, 3, 6);
                    // The win is announced through a private static method found by name; if it is
                    // renamed, the lookup gives null and the call throws.
                    typeof(MatchThreeController).GetMethod("AnnounceTargetCompleted", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null);
                    break;
            }
        }
    }
}
