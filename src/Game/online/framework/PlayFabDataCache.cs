using System.Text.RegularExpressions;
using kvLanternway;
using Platform.Online;

namespace Quen.Modules.PlayFabFramework;

public enum LoginStatus
{
    None = 0,
    Frictionless = 1,
    Recoverable = 2,
}

[Flags]
public enum LoginTypes
{
    None = 0,
    CustomID = 1,
    DeviceID = 2,
    PlayFab = 4,
    EMail = 8,
    Facebook = 16,
}

public enum UserDataTypes
{
    User = 0,
    UserReadOnly = 1,
    UserDataForPublisher = 2,
    UserDataForPublisherReadOnly = 3,
}

public enum PlayerLeaderboardTypes
{
    Regular = 0,
    RegularAroundPlayer = 1,
    Friend = 2,
    FriendAroundPlayer = 3,
}

public enum PushPlatforms
{
    Android = 0,
    iOS = 1,
}

public enum PlayerIDTypes
{
    PlayFabID = 0,
    Username = 1,
    Email = 2,
    TitleDisplayName = 3,
}

/// <summary>Which device the game runs on, for the calls that only one platform may make. A desktop logs in as the editor does, by its custom id.</summary>
public enum DevicePlatform
{
    Desktop,
    Android,
    IOS,
}

public delegate void APIExecutionSuccessfulDelegate();

public delegate void APIExecutionFailedDelegate(int errorCode, string message, Dictionary<string, List<string>>? errorDetail);

public delegate void RetrieveGenericDataOrTypeSuccessfulDelegate<T>(T optionOrData);

public delegate void RetrieveGenericTypeOrDataFailedDelegate<T>(T optionOrData, int errorCode, string message, Dictionary<string, List<string>>? errorDetail);

public delegate void RetrieveGenericDataWithPlayerIDSuccessfulDelegate<T>(string playerPlayFabID, T data);

public delegate void RetrieveGenericListOfDataWithPlayerIDSuccessfulDelegate<T>(string palyerPlayFabID, List<T> dataList);

public delegate void RetrieveGenericListOfDataSuccessfulDelegate<T>(List<T> dataList);

public delegate void LoginRegisterDelegate(string playFabID, DateTime? lastLoginTime, bool isNewPlayer);

public delegate void DataOperationSuccessfulDelegate(UserDataTypes dataTypeExecuted, uint dataVersion, Dictionary<string, UserDataRecord>? userData, object? extraData);

public delegate void RetrieveLeaderboardSuccessfulDelegate(PlayerLeaderboardTypes type, DateTime? nextReset, List<PlayerLeaderboardEntry> data);

public delegate void TradeListDelegate(List<TradeInfo> openTrades, List<TradeInfo> acceptedTrades);

public sealed class PlayFabIdCreateRequest
{
    public string email = "";
    public string userName = "";
    public string password = "";
    public string displayName = "";
}

public sealed class PlayerCombinedInfo(GetPlayerCombinedInfoResultPayload? payload)
{
    public UserAccountInfo? AccountInfo = payload?.AccountInfo;
    public List<CharacterInventory>? CharacterInventories = payload?.CharacterInventories;
    public List<CharacterResult>? CharacterList = payload?.CharacterList;
    public PlayerProfileModel? PlayerProfile = payload?.PlayerProfile;
    public List<StatisticValue>? PlayerStatistics = payload?.PlayerStatistics;
    public Dictionary<string, string>? TitleData = payload?.TitleData;
    public Dictionary<string, UserDataRecord>? UserData = payload?.UserData;
    public uint UserDataVersion = payload?.UserDataVersion ?? 0;
    public List<ItemInstance>? UserInventory = payload?.UserInventory;
    public Dictionary<string, UserDataRecord>? UserReadOnlyData = payload?.UserReadOnlyData;
    public uint UserReadOnlyDataVersion = payload?.UserReadOnlyDataVersion ?? 0;
    public Dictionary<string, int>? UserVirtualCurrency = payload?.UserVirtualCurrency;
    public Dictionary<string, VirtualCurrencyRechargeTime>? UserVirtualCurrencyRechargeTimes = payload?.UserVirtualCurrencyRechargeTimes;
}

public sealed class AddOrConsumeItemOrCurrency
{
    public string itemOrCurrencyCode = "";
    public int remainBalanceOrUses;
}

/// <summary>What the back end last told about the signed-in player, and the rules for what players type in.</summary>
public sealed partial class PlayFabDataCache
{
    public const string NotAuthenticated = "Player is not authenticated yet...";
    public const string IssuesWarning = "There are few issue with provided data. Please check below given list of issues\n{0}";

    internal readonly Regex userNameRegEx = UserNameRule();
    internal readonly Regex emailRegEx = EmailRule();
    internal LoginTypes loginTypes;
    internal Dictionary<string, VirtualCurrencyRechargeTime> playerCurrencyRechargetime = [];
    internal Dictionary<string, uint> statsNVersion = [];
    internal readonly GetPlayerCombinedInfoRequestParams? requestParameters;
    internal readonly PlayerProfileViewConstraints? playerProfileConstraints;

    public uint maxLeaderboardEntries = 10;

    public PlayFabDataCache(GetPlayerCombinedInfoRequestParams? requestParameters, PlayerProfileViewConstraints? playerProfileConstraints) =>
        (this.requestParameters, this.playerProfileConstraints) = (requestParameters, playerProfileConstraints);

    /// <summary>The device the calls are made from; only a test changes it.</summary>
    public static DevicePlatform Platform { get; set; } = DevicePlatform.Desktop;

    public string currentPlayersPlayFabID { get; internal set; } = "";

    public LoginStatus loginStatus { get; internal set; }

    public DateTime? lastLoginTime { get; internal set; }

    public bool isNewUser { get; internal set; }

    public UserAccountInfo? accountData { get; internal set; } = new();

    public Dictionary<string, string> titleData { get; internal set; } = [];

    public Dictionary<string, UserDataRecord> playerData { get; internal set; } = [];

    public Dictionary<string, UserDataRecord> playerDataPublisher { get; internal set; } = [];

    public Dictionary<string, UserDataRecord> playerDataReadOnly { get; internal set; } = [];

    public Dictionary<string, UserDataRecord> playerDataPublisherReadOnly { get; internal set; } = [];

    public Dictionary<string, int> playerCurrencyBalance { get; internal set; } = [];

    public string? username { get; internal set; }

    public PlayerProfileModel playerProfileInfo { get; internal set; } = new();

    public List<CatalogItem> productList { get; internal set; } = [];

    public List<ItemInstance> playerInventories { get; internal set; } = [];

    public List<CharacterResult> characters { get; internal set; } = [];

    public List<CharacterInventory> characterInventories { get; internal set; } = [];

    public List<StatisticValue> playerStatistics { get; internal set; } = [];

    public bool IsPlayerLoggedIn => currentPlayersPlayFabID.HasValue() && loginStatus != LoginStatus.None;

    public static bool hasPlayFabTitleID => PlayFabSettings.TitleId.HasValue();

    public string? displayName => playerProfileInfo.DisplayName;

    public List<LinkedPlatformAccountModel>? linkedAccounts => playerProfileInfo.LinkedAccounts;

    public bool isFBAccountLinked => IsLinked(LoginIdentityProvider.Facebook, null);

    public bool isPlayFabAccountLinked => IsLinked(LoginIdentityProvider.PlayFab, null);

    public bool isCurrentAndroidDeviceLinked => IsLinked(LoginIdentityProvider.AndroidDevice, PlayFabSettings.DeviceUniqueIdentifier);

    public bool isCurrentIOSDeviceLinked => IsLinked(LoginIdentityProvider.IOSDevice, PlayFabSettings.DeviceUniqueIdentifier);

    public bool IsCustomIDLinked(string customID) => IsLinked(LoginIdentityProvider.Custom, customID);

    public static bool IsValidUserName(string? name) => name is not null && UserNameRule().IsMatch(name);

    public static bool IsValidEmail(string? email) => email is not null && EmailRule().IsMatch(email);

    /// <summary>At least 8 characters; an upper and a lower-case letter; a digit or a sign; no full stop or line feed first.</summary>
    public static bool IsStrongPassword(string? password) =>
        password is { Length: >= 8 } && password[0] is not ('.' or '\n') && password.Any(char.IsAsciiLetterUpper) && password.Any(char.IsAsciiLetterLower)
        && password.Any(c => char.IsDigit(c) || !(char.IsLetterOrDigit(c) || c == '_'));

    public const string UserNameLine = "- Username is invalid, it must be 3 to 20 character long and only Alphanumeric value is allowed.\n";

    public const string PasswordLines = "- Please use strong password.\n- - Password must have atleast 8 character in length.\n- - Password must have atleast one capita, one small character.\n"
        + "- - Password must have atleast one number.\n- - Password must have atleast one special character.\n";

    public void CleanCachedInfo()
    {
        (loginStatus, currentPlayersPlayFabID, username, accountData) = (LoginStatus.None, "", "", new UserAccountInfo());
        foreach (var map in (System.Collections.IDictionary[])[titleData, playerData, playerDataReadOnly, playerDataPublisher, playerDataPublisherReadOnly, playerCurrencyBalance, playerCurrencyRechargetime])
        {
            map.Clear();
        }

        playerProfileInfo = new PlayerProfileModel();
        ClearList(playerInventories);
        ClearList(characters);
        ClearList(characterInventories);
        ClearList(playerStatistics);
        ClearList(productList);
        statsNVersion.Clear();
    }

    public static void PassAPIExecutionSuccessfulCallback(APIExecutionSuccessfulDelegate? callback) => callback?.Invoke();

    public static void PassAPIExecutionFailedCallback(APIExecutionFailedDelegate? callback, PlayFabError error) =>
        callback?.Invoke((int)error.Error, error.ErrorMessage, error.ErrorDetails);

    public static void PassDataOperationFiledCallback<T>(RetrieveGenericTypeOrDataFailedDelegate<T>? callback, T dataType, PlayFabError error) =>
        callback?.Invoke(dataType, (int)error.Error, error.ErrorMessage, error.ErrorDetails);

    public static void PassRetrieveGenericDataOrType<T>(RetrieveGenericDataOrTypeSuccessfulDelegate<T>? callback, T dataOrOperationType) => callback?.Invoke(dataOrOperationType);

    public static void PassRetrieveGenericDataWithPlayerIDCallback<T>(RetrieveGenericDataWithPlayerIDSuccessfulDelegate<T>? callback, string playerPlayFabID, T data) =>
        callback?.Invoke(playerPlayFabID, data);

    public static void PassRetrieveGenericListOfDataDelegate<T>(RetrieveGenericListOfDataSuccessfulDelegate<T>? callback, List<T> dataList) => callback?.Invoke(dataList);

    /// <summary>The guard of every call that needs a player: true when nobody is signed in, after saying so.</summary>
    internal bool RefusesSignedOut()
    {
        if (currentPlayersPlayFabID.HasValue())
        {
            return false;
        }

        Log.Info(NotAuthenticated);
        return true;
    }

    /// <summary>True when the report holds anything, after the warning that lists it.</summary>
    internal static bool Refuses(string report, string warning = IssuesWarning)
    {
        if (report.Length == 0)
        {
            return false;
        }

        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, warning, report));
        return true;
    }

    /// <summary>The service keeps only a digest of a device or custom id, and shows the account's links by it.</summary>
    private bool IsLinked(LoginIdentityProvider platform, string? id) =>
        linkedAccounts?.Any(account => account.Platform == platform && (id is null || account.PlatformUserId == IdentityDigest.Of(platform, id))) ?? false;

    private static void ClearList<T>(List<T> list)
    {
        list.Clear();
        list.TrimExcess();
    }

    [GeneratedRegex("^[a-z][a-z0-9]{2,19}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex UserNameRule();

    // The middle runs are one repeated class: it accepts the same texts as a repeated group, without the backtracking.
    [GeneratedRegex(@"^[a-z]+[a-z0-9\-_\.]+@[a-z]{2,}[a-z0-9\-\.]*[a-z]{2,5}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex EmailRule();
}
