/*
 * Calls the tracking methods of CalverinSDK and checks what reaches two Recorder trackers, one in
 * the analytics place and one in the CRM place. The constructor takes the SDK's shared instance
 * and puts in recorders that are new for each test. Each tracker method ends in Note, which stores
 * the method's name and its data, so tests look entries up by the order of calls. Stepping the
 * host moves time on for the values that are measured in seconds.
 */
using System.Runtime.CompilerServices;
using Calverin;

namespace Game.Tests;

/// <summary>The SDK's analytics calls, which the game does not make, handed to recording trackers.</summary>
public sealed class PublisherAnalyticsTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Recorder analytics = new();
    private readonly Recorder crm = new();
    private readonly CalverinSDK sdk;

    public PublisherAnalyticsTests()
    {
        // Field initialisers run before this body, so the host already exists when the instance is
        // fetched.
        sdk = CalverinSDK.Instance;
        sdk.SetAnalyticsTrackers(analytics, crm);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TutorialStepsCarryTheirTimesFromTheSecondOn()
    {
        // The first step has no earlier one to measure from, so neither time key may be present in
        // its data.
        sdk.TrackFtueStep("intro", 1, 2);
        host.StepSeconds(3);
        sdk.TrackFtueStep("board", 2, 2, isCrmEvent: true);

        var (first, second) = (analytics.Data[0], analytics.Data[1]);
        Assert.False(first.ContainsKey("time_since_start") || first.ContainsKey("time_since_last"));
        Assert.Equal(("board", "2", "2"), (second["step"], second["step_number"], second["ftue_version"]));
        // The time travels as text with a decimal point, hence the invariant culture. The range
        // leaves 0.1 on either side of the three seconds for the length of single steps.
        Assert.InRange(double.Parse(second["time_since_start"], System.Globalization.CultureInfo.InvariantCulture), 2.9, 3.1);
        // Only the second step asked for the CRM, so the first must be missing here.
        Assert.Equal(["TrackFtueStep"], crm.Calls);
    }

    [Fact]
    public void AStoreVisitIsTimedFromItsOpening()
    {
        // Opening returns -1 because there is no visit to time yet; closing returns the seconds
        // since the opening, about 2 here.
        Assert.Equal(-1, sdk.TrackIapStore(CalverinSDK.IapStoreActions.Open, "home"));
        host.StepSeconds(2);
        var spent = sdk.TrackIapStore(CalverinSDK.IapStoreActions.Close, "home");

        Assert.InRange(spent, 1.9f, 2.1f);
        Assert.Equal(("close", "home"), (analytics.Data[1]["action"], analytics.Data[1]["location"]));
        Assert.Empty(crm.Calls);
    }

    [Fact]
    public void CallsReachTheCrmOnlyWhenAskedAndTheStartReleasesQueuedLinksOnce()
    {
        sdk.TrackConnect(CalverinSDK.ConnectedNetworks.GooglePlay, "", "login", null);
        sdk.TrackCustomEvent("opened", isCrmEvent: false);
        sdk.TrackGameProgression("12");
        // The network's enum name is sent in lower case, and TrackGameProgression also stores the
        // level locally. None of the three calls asked for the CRM, so its recorder stays empty.
        Assert.Equal(("googleplay", "12"), (analytics.Data[0]["network"], CVLocalData.CurrentLevel));
        Assert.Empty(crm.Calls);

        // Comes before the start has been tracked; the check looks for a warning that begins with
        // the method's full name.
        sdk.TrackPushNotifInteraction("[1]");
        Assert.Contains(host.Logged, line => line.Level == LogLevel.Warning && line.Message.StartsWith("CalverinSDK.Analytics.TrackPushNotifInteraction", StringComparison.Ordinal));

        sdk.StartAnalyticsTracking("player", false);
        // The repeated start must leave one TrackAppStart and log that it was skipped.
        sdk.StartAnalyticsTracking("player", false);
        Assert.Equal(1, analytics.Calls.Count(call => call == "TrackAppStart"));
        Assert.Contains(host.Logged, line => line.Message == "[Analytics] Game Start already tracked - not sending this time");
    }

    /// <summary>
    /// A tracker that only remembers. Each method calls Note once, so Calls[i] and Data[i] belong
    /// to the same call; methods without data add an empty map to keep the two lists in step.
    /// </summary>
    private sealed class Recorder : IAnalyticsTracker
    {
        public List<string> Calls { get; } = [];

        public List<Dictionary<string, string>> Data { get; } = [];

        public void OnDeviceRegistrationComplete(RegistrationResponse? response) => Note();

        public void OnApplicationFocus(bool hasFocus) => Note();

        public void EnablePush() => Note();

        public void SetPlayerProperty(string propertyName, string value) => Note();

        public void SetPlayerProperties(Dictionary<string, string> playerInformation) => Note(playerInformation);

        public void TrackAppStart(string playerId, bool playerIdSetAsSwrveUserId, Dictionary<string, string> commonData) => Note(commonData);

        public void TrackFtueStep(Dictionary<string, string> data) => Note(data);

        public void TrackFtueCompleted(Dictionary<string, string> data) => Note(data);

        public void TrackGameProgression(Dictionary<string, string> data) => Note(data);

        public void TrackConnect(Dictionary<string, string> data, List<EconomyWrapper>? rewards) => Note(data);

        public void TrackClaimedReward(List<EconomyWrapper>? rewards, Dictionary<string, string> data) => Note(data);

        public void TrackIapStore(Dictionary<string, string> data, bool isClosing) => Note(data);

        public void TrackGameCurrencyChange(List<EconomyWrapper> economicChange, Dictionary<string, string> data) => Note(data);

        /// <summary>
        /// Only the data map is kept. Amounts, ids, receipt and rewards are dropped, so a test that
        /// needs them must have them recorded first.
        /// </summary>
        public void TrackIAP(CalverinSDK.IapTrackingTypes trackingType, double localRevAmount, string currencyIsoCode, string sku, string receiptData, string transactionId,
            Dictionary<string, string> data, List<EconomyWrapper>? rewards) => Note(data);

        public void TrackSubscription(CalverinSDK.IapTrackingTypes trackingType, double localRevAmount, string currencyIsoCode, string sku, string receiptData, string transactionId,
            Dictionary<string, string> data) => Note(data);

        public void TrackCSEvent(CalverinSDK.CSEventNames eventName, Dictionary<string, string> data) => Note(data);

        public void TrackAdEvent(CalverinSDK.AdEventNames action, CalverinSDK.AdTypes adType, string locationInGame, string placementId, string adNetwork, string rewardId,
            List<EconomyWrapper>? rewards, Dictionary<string, string> data) => Note(data);

        public void TrackCustomEvent(string eventName, Dictionary<string, string> data) => Note(data);

        public void TrackAppRatingInteraction(string message) => Note();

        public void TrackAttributionChanged(Dictionary<string, string> data) => Note(data);

        public void TrackUserPropertyUpdate() => Note();

        /// <summary>
        /// The compiler fills in the calling method's name, such as "TrackFtueStep", so callers
        /// must leave that argument out; renaming a tracker method changes what the tests see.
        /// </summary>
        private void Note(Dictionary<string, string>? data = null, [CallerMemberName] string call = "")
        {
            Calls.Add(call);
            // Stores a copy, so later changes to the caller's dictionary do not alter what was
            // recorded.
            Data.Add(data is null ? [] : new(data));
        }
    }
}
