/*
 * Triggers components on the home scene and checks the lines they leave in AnalyticsQueue. The
 * constructor waits until both the AWS side and the saved progress are ready, then empties the
 * queue so that events of the start do not mix in. A test sets up the shared progress data or a
 * popup, sets off the component and reads the result through Drained. That call empties the queue,
 * so each one sees just what was raised since the last.
 */
using System.Text.Json;
using ChallengeEvents;

namespace Game.Tests;

/// <summary>The challenge, streak and popup moments the hub reports, raised by the components that own them.</summary>
public sealed class AnalyticsTriggerTests : IDisposable
{
    private readonly GameHost host = new(options => options with { Seed = 1 });

    public AnalyticsTriggerTests()
    {
        Scenes.Load(GameScenes.Home);
        host.StepUntil(() => AWS.AWSInit.isAmazonInitialized && GameProgressHandler.IsProgressLoaded, 600);
        AnalyticsQueue.Drain([]);
    }

    private static Data Progress => GameProgressHandler.GameProgressData;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALostLevelMovesTheStreakDownAndReportsItWithItsStartTime()
    {
        // Two of three tasks are done, so the loss has progress to take away; the start time is an
        // easily recognised text that must come back in the event.
        Progress.activeEvents.AddToEvents(new RoomEventCacheData { eventType = ChallengeEventType.KeyStreak, startTime = "streak-start", taskToComplete = 3, taskDone = 2, status = EventStatus.Running });

        new SceneObject("Streak").AddComponent<RewardHandler>().OnLevelFail();

        Assert.Equal(["game serve_streak_event movedown,streak-start"], Drained());
    }

    [Fact]
    public void TheTimerEventsRewardIsReportedWithItsTypeAndNothingWithoutARecord()
    {
        var state = Scenes.Find<TimerEventState>(includeInactive: true)!;
        Progress.gameData.rewards = [new Reward { Type = RewardType.Coins, Quantity = 50 }];
        state.GiveReward();
        // The reward is given here with no running event to name, so nothing may be reported for
        // it.
        Assert.DoesNotContain(Drained(), line => line.StartsWith("game timer_event", StringComparison.Ordinal));

        Progress.activeEvents.AddToEvents(new RoomEventCacheData { eventType = ChallengeEventType.CompleteTask, startTime = "task-start", taskToComplete = 3, status = EventStatus.Running });
        // Filled again so that the second call has a reward of its own, whatever the first one did
        // with the list.
        Progress.gameData.rewards = [new Reward { Type = RewardType.Coins, Quantity = 50 }];
        state.GiveReward();
        Assert.Contains("game timer_event reward,task-start,Coins", Drained());
    }

    [Fact]
    public void TheNoInternetPopupIsReportedWhenItOpens()
    {
        var popup = Scenes.Find<InternetNotifyState>(includeInactive: true)!.SceneObject;
        // Switching it off first makes the later activation a real change; the queue is emptied in
        // between so that only the opening is compared.
        popup.SetActive(false);
        Drained();

        popup.SetActive(true);

        Assert.Equal(["game popup no_internet"], Drained());
    }

    /// <summary>What was raised since the last call: channel, name and the event's own values, trailing blanks and zeros left out.</summary>
    private static List<string> Drained()
    {
        List<string> lines = [];
        AnalyticsQueue.Drain(lines);
        return [.. lines.Select(line =>
        {
            var sent = JsonDocument.Parse(line).RootElement;
            // An event lacking either block is shown by channel and name alone. Otherwise
            // attributes and metrics are joined by a blank, and TrimEnd below removes it when no
            // metric is left.
            var values = sent.TryGetProperty("Attributes", out var attributes) && sent.TryGetProperty("Metrics", out var metrics)
                ? Custom(attributes, "a_custom") + " " + Custom(metrics, "m_custom") : "";
            return $"{sent.GetProperty("Channel").GetString()} {sent.GetProperty("Name").GetString()} {values}".TrimEnd();
        })];
    }

    /// <summary>
    /// Reversing, skipping and reversing again cuts blanks and zeros from the end only. Values "a",
    /// "", "b", "0" become "a,,b", so a gap in the middle still shows its position.
    /// </summary>
    private static string Custom(JsonElement values, string prefix) =>
        string.Join(",", values.EnumerateObject().Where(p => p.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(p => p.Value.ToString()).Reverse().SkipWhile(v => v is "" or "0").Reverse());
}
