/*
 * Pins down the rules for prices, progress and gifts as tables of inputs and expected results.
 * Each test passes plain values to a static method and compares what comes back, so no host, scene
 * or saved state is needed and the tests can run in any order. The rows mostly sit at the edges of
 * a rule, so a changed limit shows as a single failing row.
 */
using Game;

namespace Legacy.Tests;

/// <summary>The older meta's rules over plain values: prices, progress, the pot and the two daily gifts' calendars.</summary>
public sealed class LegacyRulesTests
{
    /// <summary>
    /// Choosing a star price lowers every star label by one, and STAR :1 turns into COIN :100; coin
    /// labels stay. Choosing a coin price lowers that label alone by 100, but not below 0, so 50
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData("STAR :3|STAR :2|COIN :500|", 0, "STAR :2|STAR :1|COIN :500|")]
    [InlineData("STAR :2|STAR :1|COIN :500|", 1, "STAR :1|COIN :100|COIN :500|")]
    [InlineData("STAR :2|STAR :1|COIN :500|", 2, "STAR :2|STAR :1|COIN :400|")]
    [InlineData("STAR :2|STAR :1|COIN :50|", 2, "STAR :2|STAR :1|COIN :0|")]
    [InlineData("STAR :3|STAR :2|COIN :300|STAR :1", 3, "STAR :2|STAR :1|COIN :300|COIN :100")]
    [InlineData("COIN :100|STAR :1|STAR :4|COIN :0", 0, "COIN :0|STAR :1|STAR :4|COIN :0")]
    public void AChoiceLowersThePricesAsLabelsOnly(string labels, int chosen, string after)
    {
        // Split keeps the empty text after a closing bar, so a list written with one comes back
        // with one. AfterChoice then edits this array in place.
        var values = labels.Split('|');
        VariantPrices.AfterChoice(values, chosen);
        Assert.Equal(after, VariantPrices.Write(values));
    }

    /// <summary>
    /// Missing labels are filled with STAR :1. The fourth slot is written for premium tasks only;
    /// otherwise the caller's value stays, even when the text holds a fourth price.
    /// </summary>
    [Theory]
    [InlineData("STAR :3|STAR :2|COIN :500", true, "STAR :3|STAR :2|COIN :500|STAR :1")]
    [InlineData("STAR :3|STAR :2|COIN :500|COIN :200", true, "STAR :3|STAR :2|COIN :500|COIN :200")]
    [InlineData("STAR :3|STAR :2|COIN :500|COIN :200", false, "STAR :3|STAR :2|COIN :500|kept")]
    [InlineData("STAR :3", false, "STAR :3|STAR :1|STAR :1|kept")]
    [InlineData("", false, "STAR :1|STAR :1|STAR :1|kept")]
    public void StoredPricesAreReadWithAFourthLabelOnlyForPremiumTasks(string text, bool isPremium, string read)
    {
        string[] labels = ["", "", "", "kept"];
        VariantPrices.Read(text, isPremium, labels);
        Assert.Equal(read, VariantPrices.Write(labels));
    }

    /// <summary>
    /// A full bar is 400 wide. 3 of 8 gives 150, less one unit is 149, and 149 / 400 = 37.25 % is
    /// cut to 37%. Empty and full bars lose no unit, and zero tasks give 0.
    /// </summary>
    [Theory]
    [InlineData(3, 8, 149, "37%")]
    [InlineData(4, 8, 199, "49%")]
    [InlineData(0, 8, 0, "0%")]
    [InlineData(8, 8, 400, "100%")]
    [InlineData(0, 0, 0, "0%")]
    public void TheTaskBarRestsAUnitShortBetweenItsEnds(int done, int tasks, float width, string percent)
    {
        var (atRest, next) = TaskProgress.Widths(done, tasks);
        Assert.Equal((width, percent), (atRest, TaskProgress.PercentOf(atRest)));
        Assert.True(next >= atRest);
    }

    /// <summary>
    /// A paidCoins of -1 marks rows that must return null. One empty, unreadable or negative amount
    /// rejects the whole pot, not just its own part.
    /// </summary>
    [Theory]
    [InlineData(false, "200", "1", "2", "3", 200, 1, 2, 3)]
    [InlineData(true, "200", "1", "2", "3", -1, 0, 0, 0)]
    [InlineData(false, "", "1", "2", "3", -1, 0, 0, 0)]
    [InlineData(false, "200", "one", "2", "3", -1, 0, 0, 0)]
    [InlineData(false, "200", "-4", "2", "3", -1, 0, 0, 0)]
    public void APotPaysOnceAndOnlyWholeNumbers(bool rewarded, string coins, string rainbow, string bomb, string rocket, int paidCoins, int paidRainbow, int paidBomb, int paidRocket)
    {
        var pot = RewardPot.Collect(rewarded, coins, rainbow, bomb, rocket);
        Assert.Equal(paidCoins < 0 ? null : new RewardPot.Contents(paidCoins, paidRainbow, paidBomb, paidRocket), pot);
    }

    /// <summary>
    /// Counts hours, not dates: 23 is too early and 24 is due. After 30 hours with punishing on,
    /// day 10 drops to 10 - 10 % 7 = 7; with it off, it stays 10. A claim in the future, at -48
    /// hours, is not due.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true, 0)]
    [InlineData(5, 23, true, false, 5)]
    [InlineData(5, 24, true, true, 5)]
    [InlineData(10, 30, true, true, 7)]
    [InlineData(10, 30, false, true, 10)]
    [InlineData(13, 47, true, true, 7)]
    [InlineData(3, -48, true, false, 3)]
    [InlineData(21, 24, true, true, 21)]
    public void TheGiftIsDueADayAfterTheLastClaimAndAMissedDayGoesBackToTheWeeksStart(int day, int hoursSinceClaim, bool punish, bool due, int dayAfter)
    {
        var now = new DateTime(2030, 3, 31, 20, 0, 0);
        Assert.Equal((due, dayAfter), DailyRewardRules.Check(day, now.AddHours(-hoursSinceClaim), now, punish));
    }

    /// <summary>
    /// SledgeHammer contains two known names and must come out as Hammer, while Sledge alone stays
    /// Sledge. Without a readable number the kind is None too, but an unknown word keeps its
    /// number, as in Kittens_4.
    /// </summary>
    [Theory]
    [InlineData("Coins_50", RewardKind.Coins, 50)]
    [InlineData("RocketnBomb_2", RewardKind.RocketnBomb, 2)]
    [InlineData("SledgeHammer_1", RewardKind.Hammer, 1)]
    [InlineData("Sledge_3", RewardKind.Sledge, 3)]
    [InlineData("null", RewardKind.None, 0)]
    [InlineData("Coins", RewardKind.None, 0)]
    [InlineData("Coins_lots", RewardKind.None, 0)]
    [InlineData("Kittens_4", RewardKind.None, 4)]
    public void ARewardTextNamesItsKindByTheFirstWordOfTheTable(string text, RewardKind kind, int amount)
    {
        var parsed = DailyRewardRules.Parse(text);
        Assert.Equal((kind, amount), (parsed.Kind, parsed.Amount));
    }

    /// <summary>
    /// Counts dates, with weeks starting on days 1, 8 and 15. A skipped date sends day 11 back to
    /// 11 - (11 - 1) % 7 = 8, while the next date keeps the day even across a month or year end.
    /// The same or an earlier date is not due.
    /// </summary>
    [Theory]
    [InlineData(0, false, "2030-03-05", "2000-01-01", true, 1, true)]
    [InlineData(4, true, "2030-03-06", "2030-03-05", true, 4, true)]
    [InlineData(4, true, "2030-03-07", "2030-03-05", true, 1, true)]
    [InlineData(11, true, "2030-03-07", "2030-03-05", true, 8, true)]
    [InlineData(8, true, "2030-03-07", "2030-03-05", true, 8, true)]
    [InlineData(18, true, "2030-03-09", "2030-03-05", true, 15, true)]
    [InlineData(11, true, "2030-03-09", "2030-03-05", false, 11, true)]
    [InlineData(5, true, "2030-04-01", "2030-03-31", true, 5, true)]
    [InlineData(5, true, "2030-04-02", "2030-03-31", true, 1, true)]
    [InlineData(5, true, "2031-01-01", "2030-12-31", true, 5, true)]
    [InlineData(5, true, "2030-03-05", "2030-03-05", true, 5, false)]
    [InlineData(5, true, "2030-03-04", "2030-03-05", true, 5, false)]
    public void TheOlderGiftCountsCalendarDaysAcrossMonthsYearsAndAClockSetBack(int day, bool hasClaimed, string today, string lastClaim, bool punishing, int dayAfter, bool due)
    {
        var outcome = DailyRewardCalendar.Check(day, hasClaimed, Date(today), Date(lastClaim), punishing);
        Assert.Equal(new DailyRewardCalendar.Outcome(dayAfter, due), outcome);
    }

    /// <summary>
    /// Days count from 1 but weeks and slots from 0: day 21 gives 20 / 7 = 2 and 20 % 7 = 6. It is
    /// the last day, so 1 follows.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 2)]
    [InlineData(7, 0, 6, 8)]
    [InlineData(8, 1, 0, 9)]
    [InlineData(15, 2, 0, 16)]
    [InlineData(21, 2, 6, 1)]
    public void TheOlderCalendarsDaysFallInTheirWeeksAndStartOverAfterTheLast(int day, int category, int slot, int next)
    {
        Assert.Equal((category, slot), DailyRewardCalendar.SlotOf(day));
        Assert.Equal(next, DailyRewardCalendar.After(day));
    }

    /// <summary>
    /// 3725 seconds are 1 h 2 min 5 s, and the hour is dropped, leaving 02:05. With all lives
    /// present the wait is ignored.
    /// </summary>
    [Theory]
    [InlineData(5, 3725, 5, "Full")]
    [InlineData(4, 3725, 5, "02:05")]
    [InlineData(2, 59, 5, "00:59")]
    public void TheLivesTimerShowsMinutesAndSecondsUntilFull(int lives, int wait, int most, string shown) =>
        Assert.Equal(shown, TopHubUI.TimerText(lives, wait, most));

    /// <summary>
    /// Half full is the centre. At 0.9 the wipe has moved 0.4 × 710 = 284, and the sparkle sits 3
    /// units further out, at -287; at 0.2 it is 213 + 3 = 216.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.9f, -287)]
    [InlineData(0.2f, 216)]
    public void TheSparkleFollowsTheWipe(float fill, float x) => Assert.Equal(x, RoomProgressUI.SparkleX(fill, -355, 1 / -710f), 3);

    /// <summary>
    /// The camera may move by half the room less half the view: 5.81 - 3.81 = 2 either way, so 3
    /// becomes 2. In the last row the limit is 3, and 1 is left alone.
    /// </summary>
    [Theory]
    [InlineData(3, 3.81f, 5.81f, 2)]
    [InlineData(-3, 3.81f, 5.81f, -2)]
    [InlineData(1, 2, 5, 1)]
    public void TheRoomCameraIsClampedInsideTheRoom(float at, float halfView, float halfRoom, float clamped) =>
        Assert.Equal(clamped, ZoomPan.Clamp(at, halfView, halfRoom), 3);

    /// <summary>
    /// The invariant culture makes the dates read the same whatever the machine's regional
    /// settings.
    /// </summary>
    private static DateTime Date(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
