using kvLanternway;
using kvLanternway.Social;
using Platform.Online;
using Quen.Modules.PlayFabFramework;

namespace Game;

/// <summary>
/// The back-end login component: it owns the framework, logs the device in once when it starts, and says how that went
/// on <see cref="PlayFabLoginResponseSignal"/>. The cloud save reads and writes through it.
/// </summary>
public sealed class PlayFabDemo : kvLanternway.Singleton<PlayFabDemo>, IPlayFabLogin
{
    public const string CustomIdKey = "customID";
    public const string LoggedInKey = "LoggedIn";

    public GetPlayerCombinedInfoRequestParams _requestParameters = new()
    {
        GetUserAccountInfo = true, GetPlayerProfile = true, ProfileConstraints = new PlayerProfileViewConstraints { ShowDisplayName = true, ShowLinkedAccounts = true },
    };

    public PlayerProfileViewConstraints _playerProfileConstraints = new() { ShowDisplayName = true };

    public bool autoLogin = true;

    internal string _customID = "";
    internal AccountAuthenticationDemo playFabAccountAuthentication = null!;
    internal PlayerDataDemo playerDataDemo = null!;
    internal PlayFabDataCache dataCache = null!;
    internal AccountManagement accountManagement = null!;
    internal Authentication authentication = null!;
    internal PlayerData playerData = null!;
    internal PlayerProfile playerProfile = null!;
    internal StatisticLeaderboard statisticLeaderboard = null!;
    internal Gifting gifting = null!;
    internal ShopSystem shopSystem = null!;

    /// <summary>Set by the first login that succeeds; nothing clears it within a run.</summary>
    public bool IsLoggedIn { get; set; }

    public bool HasAnswered { get; internal set; }

    bool IPlayFabLogin.AutoLogin => autoLogin;

    /// <summary>Set while the back end changes to the social account's player, until that player's records are in the cloud copy.</summary>
    public bool IsSwitchingAccount { get; internal set; }

    public bool IsFBAccountLinked => dataCache.isFBAccountLinked;

    public void LoginWithDeviceId() => playFabAccountAuthentication.LoginWithDeviceID();

    /// <summary>Afterwards the back end's signed-in player is the one that owns the social account; the device's login state is left as it is.</summary>
    public void LoginWithFacebook(Action? onSuccess, Action<string>? onFailure) => GetOrRequestFBAccessToken(
        () =>
        {
            // Refused before sending, nothing will answer: the cloud copy must not go on waiting for a change of account.
            if (!authentication.LoginWithFacebook(FBService.Me!.accessToken, (_, _, _) => onSuccess?.Invoke(), (_, message, _) => onFailure?.Invoke(message)))
            {
                IsSwitchingAccount = false;
            }
        },
        onFailure);

    public void LinkFacebook(bool isForceLink, Action? onSuccess, Action<string>? onFailure) =>
        LinkFacebook(isForceLink, onSuccess, (_, message, _) => onFailure?.Invoke(message), onFailure);

    /// <summary>The same, with the back end's error code, so that a caller can tell an account that has the social login already.</summary>
    public void LinkFacebook(bool isForceLink, Action? onSuccess, APIExecutionFailedDelegate onRefused, Action<string>? onFailure) => GetOrRequestFBAccessToken(
        () => accountManagement.LinkFacbook(FBService.Me!.accessToken, isForceLink, () => onSuccess?.Invoke(), onRefused),
        onFailure);

    /// <summary>
    /// The records of the back-end player who owns the social account, read on the side: the signed-in player stays who it
    /// is, so nothing this install writes meanwhile reaches that other account.
    /// </summary>
    public void PeekFacebookAccount(Action<Dictionary<string, string>> onRecords, Action<string> onFailure) => GetOrRequestFBAccessToken(() =>
        PlayFabClientAPI.PeekWithFacebook(
            new LoginWithFacebookRequest { TitleId = PlayFabSettings.TitleId, CreateAccount = false, AccessToken = FBService.Me!.accessToken, InfoRequestParameters = new() { GetUserData = true } },
            result => onRecords((result.InfoResultPayload?.UserData ?? []).ToDictionary(entry => entry.Key, entry => entry.Value.Value)),
            error => onFailure(error.ErrorMessage)),
        onFailure);

    public void UpdateGameData(Dictionary<string, string> gameProgressData, Action<string> onFailure) =>
        playerDataDemo.UpdateUserData(gameProgressData.ToDictionary(entry => entry.Key, entry => (object)entry.Value), null, onFailure);

    public void GetGameData(List<string> keysToRead, Action<Dictionary<string, string>> onSuccess, Action<string> onFailure) =>
        playerDataDemo.GetUserData(keysToRead, onSuccess, onFailure);

    public static List<string> SelectedIDsFromList(List<ListSelectionID> list) => [.. list.Where(entry => entry.isSelected()).Select(entry => entry.GetID())];

    public static void ClearItems<T>(List<T>? items)
        where T : Component
    {
        if (items is null)
        {
            return;
        }

        items.Where(item => item).ToList().ForEach(GameObjectExtensions.Destroy);
        items.Clear();
        items.TrimExcess();
    }

    protected override void Awake()
    {
        Me = this;
        playFabAccountAuthentication = SceneObject.GetComponent<AccountAuthenticationDemo>() ?? SceneObject.AddComponent<AccountAuthenticationDemo>();
        playerDataDemo = SceneObject.GetComponent<PlayerDataDemo>() ?? SceneObject.AddComponent<PlayerDataDemo>();
        (playFabAccountAuthentication._demoManager, playerDataDemo._demoManager) = (this, this);
        dataCache = new PlayFabDataCache(_requestParameters, _playerProfileConstraints);
        (accountManagement, authentication, playerData) = (new AccountManagement(dataCache), new Authentication(dataCache), new PlayerData(dataCache));
        (playerProfile, statisticLeaderboard, gifting, shopSystem) = (new PlayerProfile(dataCache), new StatisticLeaderboard(dataCache), new Gifting(dataCache), new ShopSystem(dataCache));

        _customID = Prefs.GetString(CustomIdKey, "");
        if (_customID.Length == 0)
        {
            _customID = Application.DeviceId;
            Prefs.SetString(CustomIdKey, _customID);
        }

        PlayFabSettings.DeviceUniqueIdentifier = Application.DeviceId;
    }

    protected override void Start()
    {
        Log.Info("Demo manager is started");
        FBService.Me!.InitFacebook();
        Log.Info($"Is Authentication Available? {authentication is not null}");
        if (autoLogin)
        {
            LoginWithDeviceId();
        }
    }

    /// <summary>
    /// A token the service's own login brought. Logged in through the game's button, the service has none, or an old one: it
    /// logs in too, and the network answers that at once with the login it has, rather than the back end being sent a token
    /// that is empty or no longer valid.
    /// </summary>
    private static void GetOrRequestFBAccessToken(Action onSuccess, Action<string>? onFailure)
    {
        var service = FBService.Me!;
        if (service.HoldsCurrentToken)
        {
            onSuccess();
            return;
        }

        service.Login(() => onSuccess(), (_, error) => onFailure?.Invoke(error));
    }
}

/// <summary>An entry of a selectable list on a demo screen.</summary>
public abstract class ListSelectionID : Component
{
    public abstract bool isSelected();

    public abstract string GetID();
}
