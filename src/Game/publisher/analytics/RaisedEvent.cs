/*
 * Holds one raised event in a reusable slot and writes it as a line of JSON. AnalyticsQueue clears
 * the slot, stamps the time and, for game events, copies the player; the caller then adds values
 * through Attribute and Metric. ToJson later reads the slot, and the channel decides which fields
 * it writes. A slot keeps old data between uses, so the counts and Clear decide what is still
 * valid.
 */
using System.Globalization;
using System.Text;

namespace Game;

public enum EventChannel : byte
{
    /// <summary>The analytics hub's event, with the player's common set.</summary>
    Game,

    /// <summary>The CRM channel's bare dotted name.</summary>
    Crm,

    /// <summary>One CRM user property.</summary>
    Property,
}

/// <summary>
/// What the player looks like when an event is raised, copied as numbers so that raising allocates nothing; the text
/// forms are made off the frame.
/// </summary>
public struct PlayerSnapshot
{
    public int season, room, task, starsUsed, level, day, sessions, calendarDays, coins, lives, stars, keys;
    public int booster0, booster1, booster2, powerup0, powerup1, powerup2;
    public bool isFacebookLoggedIn, isPayer;
    public float ltv;
    /// <summary>
    /// Must not stay null, as it is in a default struct: Quote would write a bare null instead of
    /// an empty string.
    /// </summary>
    public string installDate;
}

/// <summary>One event between the frame that raised it and the uplink. Slots are made once and reused.</summary>
public sealed class RaisedEvent
{
    /// <summary>
    /// Sets the array sizes and also how many custom keys each game event carries, so changing it
    /// changes the JSON.
    /// </summary>
    public const int MostValues = 5;

    public readonly string?[] attributes = new string?[MostValues];
    public readonly float[] metrics = new float[MostValues];
    public EventChannel channel;
    public string name = "";
    public int attributeCount;
    public int metricCount;
    /// <summary>
    /// Rounds metrics to cents for the Game and Property channels; Crm metrics are written as they
    /// are.
    /// </summary>
    public bool roundsMetrics;
    /// <summary>
    /// Must be UTC, because ToJson pairs it with a zero offset, which DateTimeOffset rejects for a
    /// local time that has another offset.
    /// </summary>
    public DateTime at;
    public PlayerSnapshot player;

    /// <summary>A property's value, when it is a number rather than the first attribute.</summary>
    public bool hasNumber;

    public void Clear(EventChannel on, string named)
    {
        (channel, name, attributeCount, metricCount, roundsMetrics, hasNumber) = (on, named, 0, 0, false, false);
        // Game events write all the attribute slots whatever the count, so old text would leak
        // into the next event. Metrics need no clearing there, as metricCount guards them.
        Array.Clear(attributes);
    }

    /// <summary>
    /// Null is stored as empty text, and a sixth value is dropped silently. Returning the event
    /// lets calls be chained.
    /// </summary>
    public RaisedEvent Attribute(string? value)
    {
        if (attributeCount < MostValues)
        {
            attributes[attributeCount++] = value ?? "";
        }

        return this;
    }

    public RaisedEvent Metric(float value)
    {
        if (metricCount < MostValues)
        {
            metrics[metricCount++] = value;
        }

        return this;
    }

    /// <summary>The event as one line of JSON for the service.</summary>
    public string ToJson(long seq)
    {
        var json = new StringBuilder(channel == EventChannel.Game ? 1024 : 128);
        json.Append("{\"Seq\":").Append(seq.ToString(CultureInfo.InvariantCulture))
            .Append(",\"Channel\":\"").Append(channel switch { EventChannel.Crm => "crm", EventChannel.Property => "property", _ => "game" })
            .Append("\",\"Name\":").Append(Quote(name))
            .Append(",\"At\":").Append(new DateTimeOffset(at, TimeSpan.Zero).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
        switch (channel)
        {
            case EventChannel.Game:
                json.Append(",\"Attributes\":{");
                // The indexes count from zero and the service text from one: season 0, room 2,
                // task 4 gives s(1)_e(3)_t(5).
                Pair(json, "a_meta_current_task", string.Create(CultureInfo.InvariantCulture, $"s({player.season + 1})_e({player.room + 1})_t({player.task + 1})"), true);
                Pair(json, "a_fb_login_status", player.isFacebookLoggedIn ? "TRUE" : "FALSE");
                Pair(json, "a_payer_status", player.isPayer ? "TRUE" : "FALSE");
                Pair(json, "a_install_date", player.installDate);
                for (var i = 0; i < MostValues; i++)
                {
                    Pair(json, "a_custom_attrib_" + (i + 1), attributes[i] ?? "");
                }

                for (var i = 1; i <= MostValues; i++)
                {
                    Pair(json, "a_meta_attrib_" + i, "");
                }

                json.Append("},\"Metrics\":{");
                // Matched by position with CommonMetrics, so both lists must keep the same length
                // and order. Keys therefore go out as m_meta_metric_1, and the last four are
                // always zero.
                float[] common = [player.starsUsed, player.level, player.day, player.sessions, player.calendarDays, Money(player.ltv), player.coins, player.lives, player.stars,
                    player.booster2, player.booster0, player.booster1, player.powerup0, player.powerup1, player.powerup2, player.keys, 0, 0, 0, 0];
                for (var i = 0; i < CommonMetrics.Length; i++)
                {
                    Pair(json, CommonMetrics[i], common[i], i == 0);
                }

                for (var i = 0; i < MostValues; i++)
                {
                    var value = i < metricCount ? metrics[i] : 0;
                    // With rounding on, 0.125 becomes 0.12. The value must be finite and fit a
                    // decimal, or the conversion in Money throws.
                    Pair(json, "m_custom_metric_" + (i + 1), roundsMetrics ? Money(value) : value);
                }

                json.Append('}');
                break;
            // An event without values skips this case and ends after its time, with no Attributes
            // or Metrics object.
            case EventChannel.Crm when attributeCount + metricCount > 0:
                // Only the purchase and currency reports carry values; every event of play is a bare name.
                json.Append(",\"Attributes\":{");
                for (var i = 0; i < attributeCount; i++)
                {
                    Pair(json, "a_custom_attrib_" + (i + 1), attributes[i] ?? "", i == 0);
                }

                json.Append("},\"Metrics\":{");
                for (var i = 0; i < metricCount; i++)
                {
                    Pair(json, "m_custom_metric_" + (i + 1), metrics[i], i == 0);
                }

                json.Append('}');
                break;
            case EventChannel.Property:
                json.Append(",\"Attributes\":{");
                // Numbers are sent as text too, so 12.5 becomes "12.5". When hasNumber is set,
                // Metric must have been called, since the count is not checked here.
                Pair(json, "value", hasNumber ? (roundsMetrics ? Money(metrics[0]) : metrics[0]).ToString(CultureInfo.InvariantCulture) : attributes[0] ?? "", true);
                json.Append('}');
                break;
        }

        return json.Append('}').ToString();
    }

    /// <summary>Two decimals, halves to even, as the service's money metrics are read.</summary>
    public static float Money(float dollars) => (float)Math.Round((decimal)dollars, 2, MidpointRounding.ToEven);

    private static readonly string[] CommonMetrics =
    [
        "m_meta_stars_used", "m_progress_current_level", "m_progress_day", "m_progress_sessions", "m_progress_calander_days", "m_ltv", "m_wallet_coins",
        "m_wallet_life", "m_wallet_star", "m_wallet_booster_doublepaper", "m_wallet_booster_drillbomb", "m_wallet_booster_lavalamp", "m_wallet_powerup_hammer",
        "m_wallet_powerup_sledgehammer", "m_wallet_powerup_swaptiles", "m_meta_metric_1", "m_meta_metric_2", "m_meta_metric_3", "m_meta_metric_4", "m_meta_metric_5",
    ];

    private static void Pair(StringBuilder json, string key, string value, bool first = false) =>
        json.Append(first ? "" : ",").Append(Quote(key)).Append(':').Append(Quote(value));

    /// <summary>
    /// JSON has no form for NaN or infinity, so these become 0. The invariant culture keeps the
    /// decimal point a dot.
    /// </summary>
    private static void Pair(StringBuilder json, string key, float value, bool first = false) =>
        json.Append(first ? "" : ",").Append(Quote(key)).Append(':').Append(float.IsFinite(value) ? value.ToString("R", CultureInfo.InvariantCulture) : "0");

    /// <summary>
    /// Adds the quotation marks and escapes line breaks, which keeps each event on one line.
    /// </summary>
    private static string Quote(string text) => System.Text.Json.JsonSerializer.Serialize(text);
}
