namespace Game;

/// <summary>
/// Events raised on the frame wait here for the uplink, which reads them off the frame. One writer, the game, and one
/// reader, the uplink; slots are made once, so raising an event allocates nothing. When the uplink falls behind by a
/// whole ring, new events are counted and dropped rather than wait.
/// </summary>
public static class AnalyticsQueue
{
    public const int Capacity = 1024;

    private static readonly RaisedEvent[] Slots = [.. Enumerable.Range(0, Capacity).Select(_ => new RaisedEvent())];
    private static readonly RaisedEvent Overflow = new();
    private static long head;
    private static long tail;
    private static long lastSeq;
    private static RaisedEvent open = Overflow;

    /// <summary>Events dropped because the ring was full.</summary>
    public static int Lost { get; private set; }

    public static int Waiting => (int)(Volatile.Read(ref head) - Volatile.Read(ref tail));

    /// <summary>A slot to fill, then <see cref="Commit"/>. Game events carry the player as they are now.</summary>
    public static RaisedEvent Begin(EventChannel channel, string name)
    {
        open = head - Volatile.Read(ref tail) < Capacity ? Slots[head & (Capacity - 1)] : Overflow;
        open.Clear(channel, name);
        open.at = Time.UtcNow;
        if (channel == EventChannel.Game)
        {
            Snapshot(ref open.player);
        }

        return open;
    }

    public static void Commit()
    {
        if (ReferenceEquals(open, Overflow))
        {
            Lost++;
            return;
        }

        Volatile.Write(ref head, head + 1);
        open = Overflow;
    }

    /// <summary>Off the frame: every waiting event as a line of JSON, numbered in the order raised.</summary>
    public static int Drain(List<string> into)
    {
        var from = Volatile.Read(ref tail);
        var to = Volatile.Read(ref head);
        for (var at = from; at < to; at++)
        {
            var raised = Slots[at & (Capacity - 1)];
            lastSeq = Math.Max(lastSeq + 1, raised.at.Ticks);
            into.Add(raised.ToJson(lastSeq));
        }

        Volatile.Write(ref tail, to);
        return (int)(to - from);
    }

    /// <summary>Forgets what waits, for a new run of the game in the same process.</summary>
    public static void Reset()
    {
        Volatile.Write(ref tail, Volatile.Read(ref head));
        (Lost, open) = (0, Overflow);
    }

    private static void Snapshot(ref PlayerSnapshot player)
    {
        if (!GameProgressHandler.IsProgressLoaded)
        {
            player = default;
            player.installDate = "";
            return;
        }

        var data = GameProgressHandler.GameProgressData;
        var (game, counters, meta) = (data.gameData, data.analyticsData, data.primaryMetaData);
        player.season = meta.currentSeasonIndex;
        (player.room, player.task) = meta.CurrentTaskNumbers(meta.currentTaskAt);
        player.starsUsed = counters.totalStarsUsed;
        player.level = game.currentLevel;
        player.day = counters.totalPlayedDaysCount;
        player.sessions = counters.sessionCount;
        player.calendarDays = counters.installDaysCount;
        player.isFacebookLoggedIn = Platform.FB.IsLoggedIn;
        player.isPayer = counters.totalPurchaseCompleted > 0;
        player.ltv = counters.totalPurchaseAmountInDollars;
        player.coins = game.coins;
        player.lives = game.lives;
        player.stars = game.stars;
        player.keys = game.keys;
        player.booster0 = game.boostersData[0].boostersCount;
        player.booster1 = game.boostersData[1].boostersCount;
        player.booster2 = game.boostersData[2].boostersCount;
        player.powerup0 = game.powerupsData[0].powerupsCount;
        player.powerup1 = game.powerupsData[1].powerupsCount;
        player.powerup2 = game.powerupsData[2].powerupsCount;
        player.installDate = counters.str_InstallDate;
    }
}
