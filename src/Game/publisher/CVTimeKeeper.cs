/*
 * Asks a web address for the server's time in seconds and keeps the result in static fields, so
 * other code can read the time without holding the component. Start launches Measure, which loops
 * for as long as the routine runs and passes each good answer to Note. Note sets the fields and
 * saves the gap between the clocks as a player property. Until this run has an answer, the saved
 * gap is used; with neither, the time is NaN.
 */
using System.Globalization;

namespace Calverin;

/// <summary>
/// How far the device's clock is from the publisher's. Between measurements the server's time runs on the frame
/// clock's real seconds, so that moving the device's clock does not move it.
/// </summary>
public sealed class CVTimeKeeper : Component
{
    public const float SyncInterval = 240.0f;
    public const float RetryInterval = 2.0f;

    /// <summary>
    /// NaN means not known in both this field and measuredServerTime; 0 would be a valid gap.
    /// </summary>
    private static double _epochTimeDiff = double.NaN;
    private static double measuredServerTime = double.NaN;
    private static double measuredAt;

    /// <summary>From the SDK's configuration; empty while it has none, and then nothing is asked.</summary>
    public static string UtcTimeEndpoint => CalverinSDK.ExistingInstance?.AppConfig?.UtcTimeEndpoint ?? "";

    public static double LocalEpochTime => CVUtils.GetCurrentEpocTime();

    public static double LocalToServerEpochTimeDiff
    {
        get
        {
            if (!double.IsNaN(measuredServerTime))
            {
                // With server time 1000 measured at frame clock 50, the server's time at frame
                // clock 60 is 1010; a device clock reading 1005 then gives a gap of 5. The gap is
                // worked out on each read, so a changed device clock is cancelled out in
                // ServerEpochTime.
                return measuredServerTime + (Time.Unscaled - measuredAt) - LocalEpochTime;
            }

            // The saved gap is looked up on each read until one is found, then kept. Text that is
            // not a finite number is passed over.
            if (double.IsNaN(_epochTimeDiff) && CalverinSDK.PlayerProperties?.customProperties.GetValueOrDefault(CVSystemNames.Prop_Device_EpochDiff) is { } stored
                && double.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out var difference) && double.IsFinite(difference))
            {
                _epochTimeDiff = difference;
            }

            return _epochTimeDiff;
        }
    }

    public static bool ServerTimeReady => !double.IsNaN(LocalToServerEpochTimeDiff);

    public static double ServerEpochTime => ServerTimeReady ? LocalEpochTime + LocalToServerEpochTimeDiff : double.NaN;

    public static long LocalEpochTimeInt64 => Convert.ToInt64(LocalEpochTime);

    /// <exception cref="OverflowException">The server's time is not known yet.</exception>
    public static long ServerEpochTimeInt64 => Convert.ToInt64(ServerEpochTime);

    public static double LocalTimeToServerTime(double localTime) => ServerTimeReady ? localTime + LocalToServerEpochTimeDiff : double.NaN;

    /// <summary>
    /// An unknown gap returns the local time unchanged, because a long has no NaN; the double
    /// version returns NaN.
    /// </summary>
    public static long LocalTimeToServerTimeInt64(long localTime) => ServerTimeReady ? localTime + Convert.ToInt64(LocalToServerEpochTimeDiff) : localTime;

    protected override void Start() => StartRoutine(Measure());

    private static void Note(double serverTime)
    {
        var local = LocalEpochTime;
        (measuredServerTime, measuredAt) = (serverTime, Time.Unscaled);
        _epochTimeDiff = serverTime - local;
        CalverinSDK.SetPlayerCustomProperty(CVSystemNames.Prop_Device_EpochDiff, _epochTimeDiff.ToString("R", CultureInfo.InvariantCulture));
        CVLogger.Log("[CV-SDK] Got server epoch time: " + serverTime.ToString(CultureInfo.InvariantCulture));
    }

    private IEnumerator<Wait> Measure()
    {
        while (true)
        {
            while (Application.InternetReachability == NetworkReachability.None)
            {
                yield return Wait.Seconds(RetryInterval);
            }

            // With no address the round is skipped, and the address is looked at again after the
            // full SyncInterval.
            if (UtcTimeEndpoint is { Length: > 0 } address)
            {
                var request = new WebRequest(address) { SurvivesSceneLoads = true, LargestBody = 1024 }.Send();
                yield return Wait.Until(() => request.IsDone);
                // Only status 0 is logged. For other statuses the body is tried as a number, and
                // one that does not parse is dropped without a message, leaving the earlier
                // measurement in force.
                if (request.StatusCode == 0)
                {
                    CVLogger.LogWarning("CVTimeKeeper was unable to retrieve UTC time: " + request.Error);
                }
                else if (double.TryParse(request.Text?.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var serverTime) && double.IsFinite(serverTime))
                {
                    Note(serverTime);
                }
            }

            // This wait also follows a failed request; the shorter RetryInterval serves only while
            // the network is unreachable.
            yield return Wait.Seconds(SyncInterval);
        }
    }
}
