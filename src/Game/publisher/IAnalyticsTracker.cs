/*
 * Sets the contract an analytics or CRM service must meet to receive registration, focus,
 * player-property, progress, economy, purchase, advert and support events from the SDK. Each call
 * returns nothing, so a caller learns of no failure through it. Game data travels as string pairs,
 * and rewards or currency changes as lists of EconomyWrapper, whose three factories pair a name
 * and an amount with a kind.
 */
namespace Calverin;

/// <summary>An analytics or CRM service behind the SDK's analytics calls. The game has none.</summary>
public interface IAnalyticsTracker
{
    /// <summary>
    /// The response may be null, so an implementation has to test it before reading any field.
    /// </summary>
    void OnDeviceRegistrationComplete(RegistrationResponse? response);

    void OnApplicationFocus(bool hasFocus);

    void EnablePush();

    void SetPlayerProperty(string propertyName, string value);

    void SetPlayerProperties(Dictionary<string, string> playerInformation);

    void TrackAppStart(string playerId, bool playerIdSetAsSwrveUserId, Dictionary<string, string> commonData);

    void TrackFtueStep(Dictionary<string, string> data);

    void TrackFtueCompleted(Dictionary<string, string> data);

    void TrackGameProgression(Dictionary<string, string> data);

    /// <summary>
    /// Rewards may be null here, which an implementation must accept as well as an empty list.
    /// </summary>
    void TrackConnect(Dictionary<string, string> data, List<EconomyWrapper>? rewards);

    void TrackClaimedReward(List<EconomyWrapper>? rewards, Dictionary<string, string> data);

    void TrackIapStore(Dictionary<string, string> data, bool isClosing);

    /// <summary>
    /// Unlike the reward lists, the change list is not nullable: a caller with nothing to report
    /// passes an empty list.
    /// </summary>
    void TrackGameCurrencyChange(List<EconomyWrapper> economicChange, Dictionary<string, string> data);

    void TrackIAP(CalverinSDK.IapTrackingTypes trackingType, double localRevAmount, string currencyIsoCode, string sku, string receiptData, string transactionId,
        Dictionary<string, string> data, List<EconomyWrapper>? rewards);

    void TrackSubscription(CalverinSDK.IapTrackingTypes trackingType, double localRevAmount, string currencyIsoCode, string sku, string receiptData, string transactionId,
        Dictionary<string, string> data);

    void TrackCSEvent(CalverinSDK.CSEventNames eventName, Dictionary<string, string> data);

    void TrackAdEvent(CalverinSDK.AdEventNames action, CalverinSDK.AdTypes adType, string locationInGame, string placementId, string adNetwork, string rewardId,
        List<EconomyWrapper>? rewards, Dictionary<string, string> data);

    void TrackCustomEvent(string eventName, Dictionary<string, string> data);

    void TrackAppRatingInteraction(string message);

    void TrackAttributionChanged(Dictionary<string, string> data);

    void TrackUserPropertyUpdate();
}

/// <summary>One reward or currency change.</summary>
public sealed class EconomyWrapper
{
    /// <summary>
    /// Hard is zero, so a wrapper built without setting Taipe counts as hard currency; the
    /// factories set it explicitly.
    /// </summary>
    public enum CurrencyType
    {
        Hard = 0,
        Soft = 1,
        Item = 2,
    }

    public string CurrencyName { get; init; } = "";

    /// <summary>
    /// No range is enforced: zero and negative amounts are stored as given.
    /// </summary>
    public long Amount { get; init; }

    public CurrencyType Taipe { get; init; }

    public static EconomyWrapper CreateHardCurrency(string currencyName, long rewardAmount) => new() { CurrencyName = currencyName, Amount = rewardAmount, Taipe = CurrencyType.Hard };

    public static EconomyWrapper CreateSoftCurrency(string currencyName, long rewardAmount) => new() { CurrencyName = currencyName, Amount = rewardAmount, Taipe = CurrencyType.Soft };

    public static EconomyWrapper CreateItem(string currencyName, long rewardAmount) => new() { CurrencyName = currencyName, Amount = rewardAmount, Taipe = CurrencyType.Item };
}
