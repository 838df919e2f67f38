/*
 * Checks values worked out for analytics: event names, streak moves, rounded money, message links,
 * the day counters of a start and stored dates. The naming, streak, money and date tests call
 * static methods directly. The link and start tests each build their own host, because the first
 * needs the device shell that records opened links and the second a clock it can set.
 */
using Platform;
using Swrve;

namespace Game.Tests;

/// <summary>The counters of a start, the CRM channel's names, money rounding and message links.</summary>
public sealed class AnalyticsTests
{
    /// <summary>
    /// Some details are not passed on as they come: an empty match result becomes "abandoned",
    /// "task" becomes "playon", "credits" becomes "feedback" and "powerup_swaptile" gains an s.
    /// "room_complete" goes without a dot and a detail, and "season_complete" gives an empty name.
    /// </summary>
    [Theory]
    [InlineData(SwrveAnalyticsEventName.match_complete, "success", "match_complete.success")]
    [InlineData(SwrveAnalyticsEventName.match_complete, "fail", "match_complete.fail")]
    [InlineData(SwrveAnalyticsEventName.match_complete, "", "match_complete.abandoned")]
    [InlineData(SwrveAnalyticsEventName.use_consumable, "booster_lavalamp", "use_consumable.booster_lavalamp")]
    [InlineData(SwrveAnalyticsEventName.use_consumable, "powerup_swaptile", "use_consumable.powerup_swaptiles")]
    [InlineData(SwrveAnalyticsEventName.get_consumable, "life", "get_consumable.life")]
    [InlineData(SwrveAnalyticsEventName.get_consumable, "", "get_consumable.life")]
    [InlineData(SwrveAnalyticsEventName.coin_sunk, "booster", "coin_sunk.booster")]
    [InlineData(SwrveAnalyticsEventName.coin_sunk, "task", "coin_sunk.playon")]
    [InlineData(SwrveAnalyticsEventName.coin_sourced, "daily_reward", "coin_sourced.game_currency")]
    [InlineData(SwrveAnalyticsEventName.coin_sourced, "iap_currency", "coin_sourced.iap_currency")]
    [InlineData(SwrveAnalyticsEventName.ui_button_click, "fblogin_settings", "ui_button_click.fblogin_settings")]
    [InlineData(SwrveAnalyticsEventName.ui_button_click, "credits", "ui_button_click.feedback")]
    [InlineData(SwrveAnalyticsEventName.room_complete, "", "room_complete")]
    [InlineData(SwrveAnalyticsEventName.season_complete, "", "")]
    public void TheCrmChannelNamesEachEventByItsDetail(SwrveAnalyticsEventName eventName, string detail, string sent) =>
        Assert.Equal(sent, Swrve.AnalyticsManager.GetEventName(eventName, detail));

    /// <summary>
    /// The rows give the target first, while StreakStatus takes the number done first. Nothing done
    /// moves the player down, 1 up to the target moves up, and more than the target, such as 5 of
    /// 3, stays.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "stay")]
    [InlineData(3, 0, "movedown")]
    [InlineData(3, 2, "moveup")]
    [InlineData(3, 3, "moveup")]
    public void TheStreakStatusSaysWhereThePlayerMoved(int target, int done, string status) =>
        Assert.Equal(status, AWS.AnalyticsManager.StreakStatus(done, target));

    /// <summary>
    /// 0.125 is 12.5 cents and goes down to the even 12, while 0.135 is about 13.5 and goes up to
    /// the even 14.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.135f, 0.14f)]
    [InlineData(4.99f, 4.99f)]
    public void MoneyIsRoundedToCentsHalvesToEven(float dollars, float reported) => Assert.Equal(reported, RaisedEvent.Money(dollars));

    [Fact]
    public void AMessageLinkOfTheGamesOwnSchemeIsOnlyReadAndAnyOtherGoesThroughTheAllowList()
    {
        using var host = new GameHost();
        var opened = ((DryRunShell)Device.Shell).Opened;
        Device.Settings.allowedLinkHosts = ["example.org"];

        // A key without a value and one with two equals signs are both kept with an empty value,
        // so "c=2=3" gives ("c", "").
        Assert.Equal([("a", "1"), ("b", ""), ("c", "")], SwrveManager.HandleDeeplink("cosycorners://open?a=1&b&c=2=3"));
        SwrveManager.HandleDeeplink("not a link");
        SwrveManager.HandleDeeplink("https://elsewhere.example/offer");
        SwrveManager.HandleDeeplink("file:///etc/passwd");
        // None of the four links so far may reach the shell: the game's own scheme is only parsed,
        // and the others are malformed or not on the allow list.
        Assert.Empty(opened);
        SwrveManager.GetInstance().OnAction("https://example.org/offer");
        Assert.Equal(["https://example.org/offer"], opened);
    }

    /// <summary>
    /// Install days count the first day: 30 days ago gives 30 + 1 = 31. A gap of ten days adds one
    /// played day, not ten. The last row has dates in the future, as after a clock set back: no new
    /// day is counted, and -2 + 1 gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 1, false)]
    [InlineData(0, 0, 2, 1, 1, false)]
    [InlineData(1, 1, 1, 2, 2, true)]
    [InlineData(10, 30, 1, 2, 31, true)]
    [InlineData(-1, -2, 1, 1, -1, false)]
    public void AStartCountsItsSessionAndANewDayOnce(int daysSincePlayed, int daysSinceInstall, int starts, int playedDays, int installDays, bool isNewDay)
    {
        using var host = new GameHost();
        var today = Time.Now.Date;
        var record = new AnalyticsData
        {
            str_InstallDate = StoredDate.ToText(today.AddDays(-daysSinceInstall)),
            str_PreviouslyPlayed = StoredDate.ToText(today.AddDays(-daysSincePlayed)),
            sessionCount = starts - 1,
        };
        var newDays = 0;
        void Count() => newDays++;
        AnalyticsData.GetSessionDataEvent += Count;
        // Keeps the date but moves the time to 00:01, far from the next midnight, so the date
        // cannot change while the test runs.
        host.WallClock.Now = host.WallClock.Now.Date.AddMinutes(1);
        record.SetSessionData();
        // The event is static and outlives the host, so a handler left on it would go on being
        // called in later tests.
        AnalyticsData.GetSessionDataEvent -= Count;

        Assert.Equal((starts, playedDays, installDays, isNewDay ? 1 : 0), (record.sessionCount, record.totalPlayedDaysCount, record.installDaysCount, newDays));
        Assert.Equal(StoredDate.ToText(Time.Now.Date), record.str_PreviouslyPlayed);
    }

    /// <summary>
    /// Month first, day first and ISO order must all give the same date; 14 cannot be a month,
    /// which tells the first two apart.
    /// </summary>
    [Theory]
    [InlineData("3/14/2030 12:00:00 AM")]
    [InlineData("14.03.2030 00:00:00")]
    [InlineData("2030-03-14T00:00:00")]
    public void AnOldSavesDateTextStillReads(string text) => Assert.Equal(new DateTime(2030, 3, 14), StoredDate.Parse(text));
}
