/*
 * Checks the arithmetic behind the timed events by calling the rule methods directly with plain
 * values, without a host or a scene. The rows of each theory sit on the edges of a rule: the
 * moment a window closes, a count just short of a tier, a negative or huge number. Expected values
 * are written out by hand, so a changed rule shows up as the row it breaks.
 */
using ChallengeEvents;

namespace Game.Tests;

/// <summary>The events' rules over plain values: start windows, conditions, tiers, level keys and the countdown texts.</summary>
public sealed class EventRulesTests
{
    // 2026-12-26 is a Saturday.
    private static readonly DateTime Saturday = new(2026, 12, 26);

    /// <summary>
    /// Weekdays count from Sunday as 0, so 5 is Friday. From Saturday noon the latest Friday is the
    /// 25th, and 72 hours from its midnight end on the 28th; on Thursday the 31st the answer is
    /// still the 28th, a window already over. Neither the order of the days nor a repeated one
    /// matters: on Monday the 28th { 3, 1 } picks Monday, and 30 hours lead to 06:00 on the 29th.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 72f, 0, 12, "2026-12-28T00:00:00")]
    [InlineData(new[] { 5 }, 72f, 5, 12, "2026-12-28T00:00:00")]
    [InlineData(new[] { 1, 3 }, 24f, 4, 8, "2026-12-31T00:00:00")]
    [InlineData(new[] { 3, 3 }, 24f, 4, 8, "2026-12-31T00:00:00")]
    [InlineData(new[] { 3, 1 }, 30f, 2, 8, "2026-12-29T06:00:00")]
    [InlineData(new[] { 6 }, 0f, 0, 0, "2026-12-26T00:00:00")]
    [InlineData(new[] { 6 }, 1.5f, 0, 23, "2026-12-26T01:30:00")]
    public void AWindowOpensAtMidnightOfTheLatestListedWeekdayAndLastsItsHours(int[] days, float hours, int daysAfterSaturday, int hour, string finish) =>
        Assert.Equal(DateTime.Parse(finish, System.Globalization.CultureInfo.InvariantCulture), Events.FinishTime(Saturday.AddDays(daysAfterSaturday).AddHours(hour), days, hours));

    /// <summary>
    /// The closing moment still counts as open: a window of zero hours admits midnight itself but
    /// not one o'clock, and 24 hours from Saturday admit Sunday at 00:00. The second half of the
    /// tuple is a definition whose Status is left false, which may not start at any of these times.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 72f, 0, 12, true)]
    [InlineData(new[] { 5 }, 72f, 5, 12, false)]
    [InlineData(new[] { 6 }, 0f, 0, 0, true)]
    [InlineData(new[] { 6 }, 0f, 0, 1, false)]
    [InlineData(new[] { 6 }, 24f, 1, 0, true)]
    public void AnEventMayStartWhileItsWindowIsOpen(int[] days, float hours, int daysAfterSaturday, int hour, bool open)
    {
        var definition = new Events { Status = true, Days = days, Duration = hours };
        var now = Saturday.AddDays(daysAfterSaturday).AddHours(hour);
        Assert.Equal((open, false), (definition.CanStartAt(now, 1, 0), new Events { Days = days, Duration = hours }.CanStartAt(now, 1, 0)));
    }

    /// <summary>
    /// A positive value asks for more than itself, a negative one for less than its size: 10 holds
    /// at level 11 but not 10, and -10 holds at 9 but not 10. Zero differs by type: for stars it
    /// means at least one, while for levels it does not hold even at 500. An unknown type does not
    /// block the event.
    /// </summary>
    [Theory]
    [InlineData(ECondition.Level, 10, 11, 0, true)]
    [InlineData(ECondition.Level, 10, 10, 0, false)]
    [InlineData(ECondition.Level, -10, 9, 0, true)]
    [InlineData(ECondition.Level, -10, 10, 0, false)]
    [InlineData(ECondition.Level, 0, 500, 0, false)]
    [InlineData(ECondition.Star, 0, 1, 1, true)]
    [InlineData(ECondition.Star, 0, 1, 0, false)]
    [InlineData(ECondition.Star, -5, 1, 4, true)]
    [InlineData(ECondition.Star, -5, 1, 5, false)]
    [InlineData((ECondition)7, 3, 1, 0, true)]
    public void AConditionsSignPicksItsComparison(ECondition type, int value, int level, int stars, bool holds) =>
        Assert.Equal(holds, new Condition { Type = type, Value = value }.Holds(level, stars));

    /// <summary>
    /// The result is the tier's index, or -1 when no tier has exactly that count or when two share
    /// it, as in { 2, 2, 6 } at 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 4, 6 }, 2, 0)]
    [InlineData(new[] { 2, 4, 6 }, 3, -1)]
    [InlineData(new[] { 2, 4, 6 }, 6, 2)]
    [InlineData(new[] { 2, 2, 6 }, 2, -1)]
    [InlineData(new int[0], 1, -1)]
    public void OnlyASingleTierAtTheCountPays(int[] counts, int count, int tier) =>
        Assert.Equal(tier, KeyStreakRules.TierAt(Tiers(counts), count));

    /// <summary>
    /// The win adds one to the streak but the count stops at the target: 5 becomes 6, and 6 or 9
    /// also give 6.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 1)]
    [InlineData(5, 6, 6)]
    [InlineData(6, 6, 6)]
    [InlineData(9, 6, 6)]
    public void PastItsTargetTheStreakPaysTheTopTierAgain(int streak, int target, int count) =>
        Assert.Equal(count, KeyStreakRules.CountAfterWin(streak, target));

    /// <summary>
    /// Counts the tiers at or below the wins, so 3 wins pass only the tier at 2, and 8 wins pass
    /// all three.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 4, 6 }, 0, 0)]
    [InlineData(new[] { 2, 4, 6 }, 3, 1)]
    [InlineData(new[] { 2, 4, 6 }, 4, 2)]
    [InlineData(new[] { 2, 4, 6 }, 8, 3)]
    public void TheFallingBarTakesAFlowerPerTierReached(int[] counts, int wins, int flowers) =>
        Assert.Equal(flowers, KeyStreakRules.TiersReached(Tiers(counts), wins));

    /// <summary>
    /// The two payments are independent: the strike starts at three wins, the chest comes when the
    /// next level divides by ten, and seven wins before level 30 earn both.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, 0)]
    [InlineData(2, 3, 0, 0)]
    [InlineData(3, 4, 10, 0)]
    [InlineData(1, 20, 0, 50)]
    [InlineData(7, 30, 10, 50)]
    public void LevelsPayKeysFromTheThirdWinInARowAndAChestAtEachTenth(int winsInARow, int nextLevel, int strike, int chest) =>
        Assert.Equal((strike, chest), KeyStreakRules.LevelKeys(winsInARow, nextLevel, 10, 50));

    /// <summary>
    /// 90061 seconds are 1 day, 1 hour, 1 minute and 1 second, and the second is dropped once hours
    /// are shown. Negative time reads as zero. The huge value is capped at what a billion seconds
    /// give: 11574 days use 999,993,600 of them, and the 6400 left are 1 hour 46 minutes. The icon
    /// uses the worded form for days only.
    /// </summary>
    [Theory]
    [InlineData(90061, "1d:01h:01m", "1d:01h:01m", "1 day ", "1 day ")]
    [InlineData(3661, "01h:01m", "01h:01m", "01 hours ", "01h:01m")]
    [InlineData(61, "01m:01", "01m:01s", "01 minutes ", "01m:01")]
    [InlineData(59, "00m:59", "00m:59s", "", "00m:59")]
    [InlineData(-30, "00m:00", "00m:00s", "", "00m:00")]
    [InlineData(1e300, "11574d:01h:46m", "11574d:01h:46m", "11574 day ", "11574 day ")]
    public void CountdownsShowTheirLargestUnits(double seconds, string timer, string streak, string words, string icon) =>
        Assert.Equal(
            (timer, streak, words, icon),
            (TimerUIHandler.GetRemainingTime(seconds), KeyStreakUIHandler.GetRemainingTime(seconds), TimerEventState.GetRemainingTime(seconds), TimerUIHandler.GetRemainingTimeForIcon(seconds)));

    /// <summary>
    /// The five texts name the same moment, 10:00 on 16 March 2030. Three hours from it, seen at
    /// 12:00, leave 3600 seconds whatever the current language is.
    /// </summary>
    [Theory]
    [InlineData("2030-03-16T10:00:00", "en-GB")]
    [InlineData("16.03.2030 10:00:00", "de-DE")]
    [InlineData("16.03.2030 10:00:00", "en-US")]
    [InlineData("3/16/2030 10:00:00 AM", "de-DE")]
    [InlineData("16/03/2030 10:00:00", "es-ES")]
    public void ADateStoredBeforeTheLanguageChangedStillCountsDown(string stored, string language)
    {
        // The culture belongs to the running thread, so it is put back in the finally block lest
        // later tests inherit it.
        var (culture, uiCulture) = (System.Globalization.CultureInfo.CurrentCulture, System.Globalization.CultureInfo.CurrentUICulture);
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.CurrentUICulture = new System.Globalization.CultureInfo(language);
            var entry = new RoomEventCacheData { timeSpan = 3 * 3600, startTime = stored };
            Assert.Equal(3600, EventClock.Remaining(entry, new DateTime(2030, 3, 16, 12, 0, 0)));
        }
        finally
        {
            (System.Globalization.CultureInfo.CurrentCulture, System.Globalization.CultureInfo.CurrentUICulture) = (culture, uiCulture);
        }
    }

    [Theory]
    [InlineData(3, "Finish 5 tasks within 1 day to get a chance to win Coins or Hammer or LavaLamp !!")]
    [InlineData(2, "Finish 5 tasks within 1 day to get a chance to win Coins or Hammer !!")]
    [InlineData(1, "Finish 5 tasks within 1 day to get a chance to win Coins !!")]
    [InlineData(0, "Finish 5 tasks within 1 day  !!")]
    public void TheHintNamesTheCandidatesThereAre(int count, string hint)
    {
        string[] names = ["Coins", "Hammer", "LavaLamp"];
        // {1} touches the next word because the duration brings its own trailing space. Without
        // candidates the whole clause about winning goes, which leaves two spaces before the
        // marks.
        Assert.Equal(hint, TimerEventState.Hint("Finish {0} tasks within {1}to get a chance to win {2} or {3} or {4} !!", 5, "1 day ", names[..count]));
    }

    /// <summary>
    /// Only a whole, non-negative number that fits replaces the file's hours; the other rows come
    /// back as 24.
    /// </summary>
    [Theory]
    [InlineData("48", 24, 48)]
    [InlineData("24.5", 24, 24)]
    [InlineData("", 24, 24)]
    [InlineData("-3", 24, 24)]
    [InlineData("99999999999", 24, 24)]
    public void TheTimeSpanExperimentIsReadAsWholeHoursOrLeftAlone(string text, float fileHours, float hours) =>
        Assert.Equal(hours, EventsController.TimeSpanHours(text, fileHours));

    [Theory]
    [InlineData(5, 0, "Beat 5 Levels")]
    [InlineData(5, 4, "Beat 1 Levels")]
    [InlineData(5, 5, "Completed")]
    [InlineData(5, 9, "Completed")]
    public void ThePinyataShowsTheWinsItStillNeeds(int milestone, int count, string text) =>
        Assert.Equal(text, PinyataController.TargetText(milestone, count));

    [Fact]
    public void ThreeCandidatesAreDrawnWithoutKeysAndInEveryOrder()
    {
        // Without the keys three rewards remain, which can be ordered in 3 * 2 * 1 = 6 ways; 200
        // seeded draws must meet them all.
        Reward[] pool = [new() { Type = RewardType.Keys }, new() { Type = RewardType.Coins }, new() { Type = RewardType.Hammer }, new() { Type = RewardType.SwapTile }];
        var random = new Random(3);
        var orders = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            var drawn = TimerRewardHandler.Draw(pool, 3, random);
            Assert.Equal(3, drawn.Length);
            Assert.DoesNotContain(drawn, reward => reward.Type == RewardType.Keys);
            orders.Add(string.Join(',', drawn.Select(reward => reward.Type)));
        }

        Assert.Equal(6, orders.Count);
        // The first three hold the keys and two others, so a draw of three comes back with two
        // instead of repeating one.
        Assert.Equal(2, TimerRewardHandler.Draw(pool[..3], 3, random).Length);
    }

    /// <summary>
    /// Keeps the order of the counts, so an index returned by the rules can be compared with a
    /// position in the row.
    /// </summary>
    private static RewardData[] Tiers(int[] counts) => [.. counts.Select(count => new RewardData { RewardType = RewardType.Keys, WinningCount = count, Quantity = count * 10 })];
}
