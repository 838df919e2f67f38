/*
 * Checks the catalogue's daily refresh on a clock that the test sets, then a card's display and
 * the fallback for unusable odds. The field now holds the test's time: Advance moves it and Open
 * copies it into each new host, so the time carries over while the target date comes from the
 * save. Reopen switches the same screen off and on, which makes it compare the clock with the
 * target again.
 */
namespace Game.Tests;

/// <summary>The catalogue screen on the wall clock, its cards, and the odds it is drawn with.</summary>
public sealed class TreasureCatalogueTests : IDisposable
{
    private readonly MemoryPrefsStorage storage = new();
    private DateTime now = new(2026, 12, 1, 10, 0, 0);
    private GameHost host = null!;

    public void Dispose() => host.Dispose();

    private static GachaData Draw => GameProgressHandler.GameProgressData.secondaryMetaData.gacha;

    [Fact]
    public void OpeningSetsTheFirstRefreshADayAheadAndDaysAwayCatchUpOnSchedule()
    {
        var catalogue = Open();
        Assert.Equal("2026-12-02T10:00:00", Draw.targetDate);
        var cards = Cards();
        Assert.Equal("23h:59m", catalogue.UpdateTimer());

        var shuffles = 0;
        CatalogueState.ShuffleCatalogueEvent += () => shuffles++;
        // This is 4 December, 22:00. The refreshes due at 10:00 on the 2nd, 3rd and 4th were
        // missed, hence three shuffles, and the next target keeps to the 10:00 schedule on the
        // 5th.
        Advance(TimeSpan.FromHours(24 * 3.5));
        Reopen(catalogue);
        Assert.Equal((3, "2026-12-05T10:00:00"), (shuffles, Draw.targetDate));
        Assert.NotEqual(cards, Cards());

        // Set back by a week: the catalogue waits one period from now, not a week more, and refreshes nothing.
        Advance(TimeSpan.FromDays(-7));
        Reopen(catalogue);
        // The clock now stands at 27 November, 22:00, and one day on from there is the new target.
        // The old one, 5 December, would have kept the player waiting for over a week.
        Assert.Equal((3, "2026-11-28T22:00:00"), (shuffles, Draw.targetDate));
    }

    [Fact]
    public void TheCountdownRefreshesForFreeAtZeroAndStartsTheNextPeriodFromThen()
    {
        var catalogue = Open();
        var cards = Cards();
        var keys = GameProgressHandler.GameProgressData.gameData.keys;
        // The screen is not reopened, so the refresh has to come from UpdateTimer itself when
        // nothing is left to count down.
        Advance(TimeSpan.FromDays(1));

        Assert.Equal("0m:0s", catalogue.UpdateTimer());

        Assert.NotEqual(cards, Cards());
        Assert.Equal((keys, "2026-12-03T10:00:00"), (GameProgressHandler.GameProgressData.gameData.keys, Draw.targetDate));
    }

    [Fact]
    public void ATargetWrittenInTheDevicesOwnFormIsStillRead()
    {
        Open();
        // Month first: this is 1 December, not 12 January. It lies twelve hours ahead of the
        // clock, so opening has no refresh to make and only rewrites the date in the sortable
        // form.
        Draw.targetDate = "12/01/2026 22:00:00";
        GameProgressHandler.SaveData();
        var catalogue = Open();
        Assert.Equal("2026-12-01T22:00:00", Draw.targetDate);
        // The expected text is worked out from the same Time.Now, so frames that have already run
        // cannot make the two differ.
        Assert.Equal(CatalogueRefresh.Countdown(new DateTime(2026, 12, 1, 22, 0, 0) - Time.Now), catalogue.UpdateTimer());
    }

    [Fact]
    public void ACardShowsItsTreasuresStarsPriceAndLabel()
    {
        Open();
        var card = new SceneObject("shown").AddComponent<TreasureCard>(shown => shown.stars = [new SceneObject("1"), new SceneObject("2"), new SceneObject("3")]);
        var treasure = Draw.catalogueTreasures[0];
        card.InitCard(treasure, GameProgressHandler.GameProgressData.secondaryMetaData);
        Assert.Equal((TreasureCollectionFlags.NEW_CARD, treasure.stars), (card.Flags, card.stars.Count(star => star!.ActiveSelf)));
        // A cost of zero or below reads FREE, and any other is shown as the plain number.
        Assert.Equal(["FREE", "FREE", "45"], new[] { 0, -3, 45 }.Select(cost => TreasureCard.PriceText(new TreasureData { cost = cost })));
    }

    /// <summary>
    /// The first text cannot be parsed. The second can, but it gives a zone share of 400 and star
    /// shares that add up to only 3.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"currentZoneProbability\": 400, \"oneStarProbability\": 1, \"twoStarProbability\": 1, \"threeStarProbability\": 1}")]
    public void UnusableDeliveredOddsLeaveTheBuiltInOnesAndAreNeverKept(string delivered)
    {
        Open();
        // Set before the handler is created, because the constructor without arguments is what
        // picks the odds.
        DownloadHandler.Instance.gachaProbability = delivered;
        var odds = new GachaProbabilityHandler().probabilities;
        Assert.Equal((75f, 60f), (odds.currentZoneProbability, odds.oneStarProbability));
        Assert.NotNull(ConfigFile.Of(EFile.GACHAPROBABILITY).FindFault(delivered));
    }

    private static List<(int, int, int)> Cards() => [.. Draw.catalogueTreasures.Select(card => (card.zoneIndex, card.categoryIndex, card.index))];

    private CatalogueState Open()
    {
        // On the first call there is no host yet. Later calls restart the stage on the same
        // storage.
        host?.Dispose();
        host = CollectionStage.Open(storage);
        // The clock is set before the catalogue exists, because opening the catalogue works out
        // its target from the current time.
        host.WallClock.Now = now;
        var catalogue = new SceneObject("catalogue").AddComponent<CatalogueState>();
        host.Step();
        return catalogue;
    }

    private void Advance(TimeSpan time)
    {
        now += time;
        host.WallClock.Now = now;
    }

    private void Reopen(CatalogueState catalogue)
    {
        catalogue.SceneObject.SetActive(false);
        catalogue.SceneObject.SetActive(true);
        host.Step();
    }
}
