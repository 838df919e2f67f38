using kvLanternway;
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

    public bool IsFBAccountLinked => dataCache.isFBAccountLinked;

    public void LoginWithDeviceId() => playFabAccountAuthentication.LoginWithDeviceID();

    /// <summary>Facebook is reached only through the Facebook service, which this build does not have: both report a failure.</summary>
    public void LoginWithFacebook(Action? onSuccess, Action<string>? onFailure) => onFailure?.Invoke(NoFacebook);

    public void LinkFacebook(bool isForceLink, Action? onSuccess, Action<string>? onFailure) => onFailure?.Invoke(NoFacebook);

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
        Log.Info($"Is Authentication Available? {authentication is not null}");
        if (autoLogin)
        {
            LoginWithDeviceId();
        }
    }

    private const string NoFacebook = "Facebook is not available in this build.";
}

/// <summary>An entry of a selectable list on a demo screen.</summary>
public abstract class ListSelectionID : Component
{
    public abstract bool isSelected();

    public abstract string GetID();
}
