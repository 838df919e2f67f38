// The back end's requests and answers, as they travel. The service compiles this same file, so the two never drift.
#pragma warning disable CA1002, CA2227, CA1056, CA1716, CA1720, CA1711
#if SERVICE
namespace Server.Wire;
#else
namespace Platform.Online;
#endif

public enum UserDataPermission
{
    Private = 0,
    Public = 1,
}

public enum LoginIdentityProvider
{
    Unknown = 0,
    PlayFab = 1,
    Custom = 2,
    Facebook = 9,
    IOSDevice = 10,
    AndroidDevice = 11,
}

/// <summary>Why the service refused a request. The numbers stay as they are: a client may keep them.</summary>
public enum BackendErrorCode
{
    Unknown = 1,
    ConnectionError = 2,
    InvalidParams = 1000,
    AccountNotFound = 1001,
    InvalidUsernameOrPassword = 1003,
    NotAuthenticated = 1074,
    NotAuthorized = 1089,
    UsernameNotAvailable = 1009,
    EmailAddressNotAvailable = 1006,
    LinkedAccountAlreadyClaimed = 1012,
    AccountAlreadyLinked = 1011,
    AccountNotLinked = 1014,
    ItemNotFound = 1047,
    InsufficientFunds = 1059,
    WrongPrice = 1064,
    NoRemainingUses = 1082,
    TradeNotFound = 1172,
    TradeNotAllowed = 1173,
    CouponCodeNotFound = 1141,
    RequestTooLarge = 1181,
    ProfileNotFound = 1175,
    NotAvailable = 1123,
    APIClientRequestRateLimitExceeded = 1199,
}

public sealed class ErrorAnswer
{
    public int code { get; set; }
    public string status { get; set; } = "";
    public string error { get; set; } = "";
    public int errorCode { get; set; }
    public string errorMessage { get; set; } = "";
    public Dictionary<string, List<string>>? errorDetails { get; set; }
}

public sealed class GetPlayerCombinedInfoRequestParams
{
    public bool GetUserAccountInfo { get; set; }
    public bool GetPlayerProfile { get; set; }
    public bool GetUserData { get; set; }
    public List<string>? UserDataKeys { get; set; }
    public bool GetUserReadOnlyData { get; set; }
    public bool GetUserInventory { get; set; }
    public bool GetUserVirtualCurrency { get; set; }
    public bool GetPlayerStatistics { get; set; }
    public bool GetTitleData { get; set; }
    public bool GetCharacterList { get; set; }
    public bool GetCharacterInventories { get; set; }
    public PlayerProfileViewConstraints? ProfileConstraints { get; set; }
}

public sealed class PlayerProfileViewConstraints
{
    public bool ShowDisplayName { get; set; } = true;
    public bool ShowLinkedAccounts { get; set; } = true;
    public bool ShowCreated { get; set; }
    public bool ShowLastLogin { get; set; }
}

public sealed class LinkedPlatformAccountModel
{
    public LoginIdentityProvider? Platform { get; set; }

    /// <summary>For device and custom ids the service keeps only a digest, and this is it: see <see cref="IdentityDigest"/>.</summary>
    public string? PlatformUserId { get; set; }
    public string? Username { get; set; }
}

public sealed class PlayerProfileModel
{
    public string? PlayerId { get; set; }
    public string? DisplayName { get; set; }
    public DateTime? Created { get; set; }
    public DateTime? LastLogin { get; set; }
    public List<LinkedPlatformAccountModel>? LinkedAccounts { get; set; }
}

public sealed class UserAccountInfo
{
    public string? PlayFabId { get; set; }
    public DateTime Created { get; set; }
    public string? Username { get; set; }
    public string? DisplayName { get; set; }
}

public sealed class UserDataRecord
{
    public string Value { get; set; } = "";
    public UserDataPermission? Permission { get; set; }
    public DateTime LastUpdated { get; set; }
}

public sealed class StatisticValue
{
    public string StatisticName { get; set; } = "";
    public int Value { get; set; }
    public uint Version { get; set; }
}

public sealed class StatisticUpdate
{
    public string StatisticName { get; set; } = "";
    public int Value { get; set; }
    public uint? Version { get; set; }
}

public sealed class ItemInstance
{
    public string? ItemId { get; set; }
    public string? ItemInstanceId { get; set; }
    public string? DisplayName { get; set; }
    public int? RemainingUses { get; set; }
    public string? UnitCurrency { get; set; }
    public uint UnitPrice { get; set; }
    public DateTime? PurchaseDate { get; set; }
    public string? CatalogVersion { get; set; }
}

public sealed class CatalogItemConsumableInfo
{
    public uint? UsageCount { get; set; }
}

public sealed class CatalogItem
{
    public string ItemId { get; set; } = "";
    public string? DisplayName { get; set; }
    public string? Description { get; set; }
    public string? CatalogVersion { get; set; }
    public Dictionary<string, uint>? VirtualCurrencyPrices { get; set; }
    public CatalogItemConsumableInfo? Consumable { get; set; }
}

public sealed class VirtualCurrencyRechargeTime
{
    public int RechargeMax { get; set; }
    public DateTime RechargeTime { get; set; }
    public int SecondsToRecharge { get; set; }
}

public sealed class CharacterResult
{
    public string? CharacterId { get; set; }
    public string? CharacterName { get; set; }
    public string? CharacterType { get; set; }
}

public sealed class CharacterInventory
{
    public string? CharacterId { get; set; }
    public List<ItemInstance>? Inventory { get; set; }
}

public sealed class GetPlayerCombinedInfoResultPayload
{
    public UserAccountInfo? AccountInfo { get; set; }
    public List<CharacterInventory>? CharacterInventories { get; set; }
    public List<CharacterResult>? CharacterList { get; set; }
    public PlayerProfileModel? PlayerProfile { get; set; }
    public List<StatisticValue>? PlayerStatistics { get; set; }
    public Dictionary<string, string>? TitleData { get; set; }
    public Dictionary<string, UserDataRecord>? UserData { get; set; }
    public uint UserDataVersion { get; set; }
    public List<ItemInstance>? UserInventory { get; set; }
    public Dictionary<string, UserDataRecord>? UserReadOnlyData { get; set; }
    public uint UserReadOnlyDataVersion { get; set; }
    public Dictionary<string, int>? UserVirtualCurrency { get; set; }
    public Dictionary<string, VirtualCurrencyRechargeTime>? UserVirtualCurrencyRechargeTimes { get; set; }
}

public class LoginRequestBase
{
    public string? TitleId { get; set; }
    public bool? CreateAccount { get; set; }
    public GetPlayerCombinedInfoRequestParams? InfoRequestParameters { get; set; }
}

public sealed class LoginWithCustomIDRequest : LoginRequestBase
{
    public string? CustomId { get; set; }
}

public sealed class LoginWithAndroidDeviceIDRequest : LoginRequestBase
{
    public string? AndroidDeviceId { get; set; }
    public string? AndroidDevice { get; set; }
    public string? OS { get; set; }
}

public sealed class LoginWithIOSDeviceIDRequest : LoginRequestBase
{
    public string? DeviceId { get; set; }
    public string? DeviceModel { get; set; }
    public string? OS { get; set; }
}

public sealed class LoginWithPlayFabRequest : LoginRequestBase
{
    public string? Username { get; set; }
    public string? Password { get; set; }
}

public sealed class LoginWithFacebookRequest : LoginRequestBase
{
    public string? AccessToken { get; set; }
}

public sealed class RegisterPlayFabUserRequest : LoginRequestBase
{
    public string? DisplayName { get; set; }
    public string? Username { get; set; }
    public string? Email { get; set; }
    public string? Password { get; set; }
    public bool? RequireBothUsernameAndEmail { get; set; }
}

public sealed class LoginResult
{
    public string? PlayFabId { get; set; }
    public string? SessionTicket { get; set; }
    public bool NewlyCreated { get; set; }
    public DateTime? LastLoginTime { get; set; }
    public GetPlayerCombinedInfoResultPayload? InfoResultPayload { get; set; }
}

public sealed class RegisterPlayFabUserResult
{
    public string? PlayFabId { get; set; }
    public string? SessionTicket { get; set; }
    public string? Username { get; set; }
}

public sealed class GetPlayerCombinedInfoRequest
{
    public string? PlayFabId { get; set; }
    public GetPlayerCombinedInfoRequestParams? InfoRequestParameters { get; set; }
}

public sealed class GetPlayerCombinedInfoResult
{
    public string? PlayFabId { get; set; }
    public GetPlayerCombinedInfoResultPayload? InfoResultPayload { get; set; }
}

public sealed class GetAccountInfoRequest
{
    public string? PlayFabId { get; set; }
    public string? Username { get; set; }
    public string? Email { get; set; }
    public string? TitleDisplayName { get; set; }
}

public sealed class GetAccountInfoResult
{
    public UserAccountInfo? AccountInfo { get; set; }
}

public sealed class LinkCustomIDRequest
{
    public string? CustomId { get; set; }
    public bool? ForceLink { get; set; }
}

public sealed class UnlinkCustomIDRequest
{
    public string? CustomId { get; set; }
}

public sealed class LinkAndroidDeviceIDRequest
{
    public string? AndroidDeviceId { get; set; }
    public string? AndroidDevice { get; set; }
    public string? OS { get; set; }
    public bool? ForceLink { get; set; }
}

public sealed class UnlinkAndroidDeviceIDRequest
{
    public string? AndroidDeviceId { get; set; }
}

public sealed class LinkIOSDeviceIDRequest
{
    public string? DeviceId { get; set; }
    public string? DeviceModel { get; set; }
    public string? OS { get; set; }
    public bool? ForceLink { get; set; }
}

public sealed class UnlinkIOSDeviceIDRequest
{
    public string? DeviceId { get; set; }
}

public sealed class LinkFacebookAccountRequest
{
    public string? AccessToken { get; set; }
    public bool? ForceLink { get; set; }
}

public sealed class AddUsernamePasswordRequest
{
    public string? Username { get; set; }
    public string? Email { get; set; }
    public string? Password { get; set; }
}

public sealed class AddOrUpdateContactEmailRequest
{
    public string? EmailAddress { get; set; }
}

public sealed class ReportPlayerClientRequest
{
    public string? ReporteeId { get; set; }
    public string? Comment { get; set; }
}

public sealed class PushRegistrationRequest
{
    public string? DeviceToken { get; set; }
    public string? ConfirmationMessage { get; set; }
    public bool? SendPushNotificationConfirmation { get; set; }
}

public sealed class SendAccountRecoveryEmailRequest
{
    public string? TitleId { get; set; }
    public string? Email { get; set; }
    public string? EmailTemplateId { get; set; }
}

public sealed class GetUserDataRequest
{
    public string? PlayFabId { get; set; }
    public List<string>? Keys { get; set; }
}

public sealed class GetUserDataResult
{
    public Dictionary<string, UserDataRecord>? Data { get; set; }
    public uint DataVersion { get; set; }
}

public sealed class UpdateUserDataRequest
{
    public Dictionary<string, string>? Data { get; set; }
    public List<string>? KeysToRemove { get; set; }
    public UserDataPermission? Permission { get; set; }
}

public sealed class UpdateUserDataResult
{
    public uint DataVersion { get; set; }
}

public sealed class GetPlayerProfileRequest
{
    public string? PlayFabId { get; set; }
    public PlayerProfileViewConstraints? ProfileConstraints { get; set; }
}

public sealed class GetPlayerProfileResult
{
    public PlayerProfileModel? PlayerProfile { get; set; }
}

public sealed class UpdateUserTitleDisplayNameRequest
{
    public string? DisplayName { get; set; }
}

public sealed class UpdateUserTitleDisplayNameResult
{
    public string? DisplayName { get; set; }
}

public sealed class AddFriendRequest
{
    public string? FriendPlayFabId { get; set; }
    public string? FriendUsername { get; set; }
    public string? FriendEmail { get; set; }
    public string? FriendTitleDisplayName { get; set; }
}

public sealed class AddFriendResult
{
    public bool Created { get; set; }
}

public sealed class RemoveFriendRequest
{
    public string? FriendPlayFabId { get; set; }
}

public sealed class GetFriendsListRequest
{
    public bool? IncludeFacebookFriends { get; set; }
    public bool? IncludeSteamFriends { get; set; }
    public PlayerProfileViewConstraints? ProfileConstraints { get; set; }
}

public sealed class FriendInfo
{
    public string? FriendPlayFabId { get; set; }
    public string? TitleDisplayName { get; set; }
    public PlayerProfileModel? Profile { get; set; }
}

public sealed class GetFriendsListResult
{
    public List<FriendInfo>? Friends { get; set; }
}

public sealed class UpdatePlayerStatisticsRequest
{
    public List<StatisticUpdate>? Statistics { get; set; }
}

public sealed class GetPlayerStatisticsRequest
{
    public List<string>? StatisticNames { get; set; }
}

public sealed class GetPlayerStatisticsResult
{
    public List<StatisticValue>? Statistics { get; set; }
}

public sealed class GetLeaderboardRequest
{
    public string? StatisticName { get; set; }
    public int StartPosition { get; set; }
    public int? MaxResultsCount { get; set; }
    public int? Version { get; set; }
    public PlayerProfileViewConstraints? ProfileConstraints { get; set; }

    /// <summary>Set for the boards around a player; the position is then that player's.</summary>
    public string? PlayFabId { get; set; }
    public bool Around { get; set; }
    public bool FriendsOnly { get; set; }
    public bool? IncludeFacebookFriends { get; set; }
    public bool? IncludeSteamFriends { get; set; }
    public string? XboxToken { get; set; }
}

public sealed class PlayerLeaderboardEntry
{
    public string? PlayFabId { get; set; }
    public string? DisplayName { get; set; }
    public int StatValue { get; set; }
    public int Position { get; set; }
    public PlayerProfileModel? Profile { get; set; }
}

public sealed class GetLeaderboardResult
{
    public List<PlayerLeaderboardEntry>? Leaderboard { get; set; }
    public DateTime? NextReset { get; set; }
    public int Version { get; set; }
}

public sealed class GetCatalogItemsRequest
{
    public string? CatalogVersion { get; set; }
}

public sealed class GetCatalogItemsResult
{
    public List<CatalogItem>? Catalog { get; set; }
}

public sealed class GetUserInventoryRequest;

public sealed class GetUserInventoryResult
{
    public List<ItemInstance>? Inventory { get; set; }
    public Dictionary<string, int>? VirtualCurrency { get; set; }
    public Dictionary<string, VirtualCurrencyRechargeTime>? VirtualCurrencyRechargeTimes { get; set; }
}

public sealed class PurchaseItemRequest
{
    public string? ItemId { get; set; }
    public string? VirtualCurrency { get; set; }
    public int Price { get; set; }
    public string? CatalogVersion { get; set; }
    public string? StoreId { get; set; }
    public string? CharacterId { get; set; }
}

public sealed class PurchaseItemResult
{
    public List<ItemInstance>? Items { get; set; }
}

public sealed class ConsumeItemRequest
{
    public string? ItemInstanceId { get; set; }
    public int ConsumeCount { get; set; }
    public string? CharacterId { get; set; }
}

public sealed class ConsumeItemResult
{
    public string? ItemInstanceId { get; set; }
    public int RemainingUses { get; set; }
}

public sealed class ModifyUserVirtualCurrencyRequest
{
    public string? VirtualCurrency { get; set; }
    public int Amount { get; set; }
}

public sealed class ModifyUserVirtualCurrencyResult
{
    public string? PlayFabId { get; set; }
    public string? VirtualCurrency { get; set; }
    public int Balance { get; set; }
    public int BalanceChange { get; set; }
}

public sealed class ExecuteCloudScriptRequest
{
    public string? FunctionName { get; set; }
    public System.Text.Json.JsonElement? FunctionParameter { get; set; }
    public string? RevisionSelection { get; set; }
    public int? SpecificRevision { get; set; }
    public bool? GeneratePlayStreamEvent { get; set; }
}

public sealed class ScriptExecutionError
{
    public string? Error { get; set; }
    public string? Message { get; set; }
}

public sealed class ExecuteCloudScriptResult
{
    public string? FunctionName { get; set; }
    public System.Text.Json.JsonElement? FunctionResult { get; set; }
    public ScriptExecutionError? Error { get; set; }
}

public sealed class RedeemCouponRequest
{
    public string? CouponCode { get; set; }
    public string? CatalogVersion { get; set; }
    public string? CharacterId { get; set; }
}

public sealed class RedeemCouponResult
{
    public List<ItemInstance>? GrantedItems { get; set; }
}

public enum TradeStatus
{
    Invalid = 0,
    Opening = 1,
    Open = 2,
    Accepting = 3,
    Accepted = 4,
    Filled = 5,
    Cancelled = 6,
}

public sealed class TradeInfo
{
    public string? TradeId { get; set; }
    public string? OfferingPlayerId { get; set; }
    public List<string>? AllowedPlayerIds { get; set; }
    public List<string>? OfferedInventoryInstanceIds { get; set; }
    public List<string>? OfferedCatalogItemIds { get; set; }
    public List<string>? RequestedCatalogItemIds { get; set; }
    public TradeStatus? Status { get; set; }
    public string? AcceptedPlayerId { get; set; }
    public DateTime? OpenedAt { get; set; }
    public DateTime? FilledAt { get; set; }
    public DateTime? CancelledAt { get; set; }
}

public sealed class OpenTradeRequest
{
    public List<string>? AllowedPlayerIds { get; set; }
    public List<string>? OfferedInventoryInstanceIds { get; set; }
    public List<string>? RequestedCatalogItemIds { get; set; }
}

public sealed class TradeResult
{
    public TradeInfo? Trade { get; set; }
}

public sealed class GetPlayerTradesRequest;

public sealed class GetPlayerTradesResponse
{
    public List<TradeInfo>? OpenedTrades { get; set; }
    public List<TradeInfo>? AcceptedTrades { get; set; }
}

public sealed class AcceptTradeRequest
{
    public string? TradeId { get; set; }
    public string? OfferingPlayerId { get; set; }
    public List<string>? AcceptedInventoryInstanceIds { get; set; }
}

public sealed class CancelTradeRequest
{
    public string? TradeId { get; set; }
}

public sealed class GetPlayFabIDsFromFacebookIDsRequest
{
    public List<string>? FacebookIDs { get; set; }
}

public sealed class FacebookPlayFabIdPair
{
    public string? FacebookId { get; set; }
    public string? PlayFabId { get; set; }
}

public sealed class GetPlayFabIDsFromFacebookIDsResult
{
    public List<FacebookPlayFabIdPair>? Data { get; set; }
}

public sealed class EmptyResult;

/// <summary>How a device or custom id is kept: a leaked table must not let anybody log in as its players.</summary>
public static class IdentityDigest
{
    public static string Of(LoginIdentityProvider provider, string id) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes($"{(int)provider}:{id}")));
}
