/*
 * Screens incoming app links and passes link and attribution events to the analytics trackers.
 * Three patterns cut the route, scheme and query out of a link, and DropReasonOf compares the
 * first two with AppConfig. An accepted link becomes a player property and an event that waits for
 * OnCalverinSDKFullyStarted, while attribution changes go out at once. AppConfig has to be loaded
 * before a link arrives, or the link is dropped.
 */
using System.Text.RegularExpressions;
using Platform.Attribution;

namespace Calverin;

public sealed partial class CalverinSDK
{
    /// <summary>
    /// Counted in characters after an adj_deeplink value is unwrapped: 2048 passes, 2049 is dropped
    /// before a pattern runs on it.
    /// </summary>
    public const int LongestLink = 2048;
    /// <summary>
    /// Counts the pieces between ampersands, including empty ones and those skipped for their name.
    /// </summary>
    public const int MostLinkValues = 16;

    public enum IapTrackingTypes
    {
        Success = 0,
        SuccessAutoDetermineTestMode = 1,
        PurchaseFailed = 2,
        VerificationFailed = 3,
        TestPurchase = 4,
        UnmatchedTransaction = 5,
        VerificationConflict = 6,
    }

    public enum AdEventNames
    {
        ad_view = 0,
        ad_clicked = 1,
        ad_completed = 2,
        ad_skipped = 3,
        rewarded_video_init_failure = 4,
        interstitial_init_failure = 5,
    }

    public enum AdTypes
    {
        RewardedVideo = 0,
        Interstitial = 1,
        Offerwall = 2,
    }

    public enum CSEventNames
    {
        session_begin = 0,
        session_end = 1,
        conversation_started = 2,
        conversation_reply = 3,
        completed_survey = 4,
    }

    /// <summary>
    /// Subscribers are called first and also receive a null attribution, so they must test for it;
    /// the trackers are not called for null.
    /// </summary>
    public void TrackAttributionChanged(AdjustAttribution? attribution)
    {
        OnAttributionChanged?.Invoke(attribution!);
        if (attribution is null)
        {
            return;
        }

        Dictionary<string, string> data = [];
        foreach (var (key, value) in (ReadOnlySpan<(string, string?)>)[
            ("adgroup", attribution.adgroup), ("campaign", attribution.campaign), ("clickLabel", attribution.clickLabel), ("creative", attribution.creative),
            ("network", attribution.network), ("trackerName", attribution.trackerName), ("trackerToken", attribution.trackerToken)])
        {
            if (!string.IsNullOrEmpty(value))
            {
                data[key] = value;
            }
        }

        _awsTracker?.TrackAttributionChanged(data);
        if (_swrveTracker is not null)
        {
            // Network "Ads" with campaign "spring" gives "Ads.spring", and without a campaign
            // "Ads". An empty network gives no referrer, and the call below is then skipped even
            // if a campaign is set.
            var referrer = string.IsNullOrEmpty(attribution.network) ? "" : attribution.network + (string.IsNullOrEmpty(attribution.campaign) ? "" : "." + attribution.campaign);
            if (referrer.Length > 0)
            {
                data["swrve.referrer_id"] = referrer;
                _swrveTracker.TrackAttributionChanged(data);
            }
        }
    }

    /// <summary>
    /// Only a link of the game's own scheme, to one of the routes the configuration allows, is kept. Its query adds
    /// values but cannot replace the route or the scheme that were checked.
    /// </summary>
    /// <returns>The event data queued, or none when the link was dropped.</returns>
    public Dictionary<string, string>? TrackDeeplinkTriggered(string fullUrl, bool isDeferred)
    {
        var (eventName, propertyName) = isDeferred
            ? (AnalyticsConstants.Event_App_Link_Deferred, AnalyticsConstants.Prop_Crm_Last_Link_Deferred)
            : (AnalyticsConstants.Event_App_Link_Deep, AnalyticsConstants.Prop_Crm_Last_Link_Deep);
        var url = fullUrl ?? "";
        const string Wrapped = "adj_deeplink=";
        // The text after the marker, up to the end, replaces the link, so the checks below judge
        // the inner link and not its wrapper.
        if (!isDeferred && url.IndexOf(Wrapped, StringComparison.Ordinal) is var at and >= 0)
        {
            url = AdjustTracker.UrlDecodeString(url[(at + Wrapped.Length)..]);
        }

        var route = url.Length <= LongestLink ? RouteRule().Match(url).Value : "";
        var scheme = url.Length <= LongestLink ? SchemeRule().Match(url).Value : "";
        if (DropReasonOf(url, scheme, route) is { } reason)
        {
            CVLogger.LogWarning($"Link dropped, {reason}: " + Log.Escaped(url.Length > 200 ? url[..200] + "…" : url));
            return null;
        }

        SetPlayerCustomProperty(propertyName, route);
        Dictionary<string, string> data = new() { ["route"] = route, ["scheme"] = scheme };
        if (QueryRule().Match(url) is { Success: true } query)
        {
            foreach (var piece in query.Value.Split('&').Take(MostLinkValues))
            {
                var parts = piece.Split('=', 2);
                if (parts[0].Length > 0 && parts[0] is not ("route" or "scheme"))
                {
                    // A repeated name keeps its last value. The piece "a=b=c" stores "b=c" under
                    // "a", and a bare "a" stores empty text.
                    data[parts[0]] = parts.Length > 1 ? parts[1] : "";
                }
            }
        }

        // The tracker fields are read when the event is raised, so a tracker created after the
        // link arrived still gets it. The handler shares the returned dictionary, so a caller's
        // later changes show up in the event.
        OnCalverinSDKFullyStarted += () =>
        {
            _attributionTracker?.TrackCustomEvent(eventName, data);
            _swrveTracker?.TrackCustomEvent(eventName, data);
            _awsTracker?.TrackCustomEvent(eventName, data);
        };
        return data;
    }

    /// <summary>
    /// Returns null for a link to keep. Scheme case is ignored but route case is not: with "game"
    /// and "shop" configured, "GAME" passes and "Shop" does not.
    /// </summary>
    private string? DropReasonOf(string url, string scheme, string route)
    {
        var allowed = AppConfig;
        return url.Length > LongestLink ? "it is too long"
            : allowed is null || allowed._deepLinkScheme.Length == 0 || !string.Equals(scheme, allowed._deepLinkScheme, StringComparison.OrdinalIgnoreCase) ? "its scheme is not the game's"
            : !allowed._deepLinkRoutes.Contains(route, StringComparer.Ordinal) ? "its route is not one the game opens"
            : null;
    }

    /// <summary>
    /// The first run of word characters, dots and slashes after "://", so a hyphen or question mark
    /// ends the route. A match that takes over 100 ms throws to the caller.
    /// </summary>
    [GeneratedRegex(@"(?<=:\/\/)[\w.\/]+", RegexOptions.CultureInvariant, 100)]
    private static partial Regex RouteRule();

    [GeneratedRegex("[^:]+", RegexOptions.CultureInvariant, 100)]
    private static partial Regex SchemeRule();

    /// <summary>
    /// Starts after the first question mark and stops at a line break; later question marks stay in
    /// the values.
    /// </summary>
    [GeneratedRegex(@"(?<=\?).+", RegexOptions.CultureInvariant, 100)]
    private static partial Regex QueryRule();
}
