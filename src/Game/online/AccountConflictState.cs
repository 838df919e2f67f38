namespace Game;

/// <summary>
/// The account-conflict popup: the social account already has a game on another back-end account. Both games are shown, so
/// the choice is an informed one; Yes plays that account's game on this install from now on, No keeps this one.
/// </summary>
public sealed class AccountConflictState : Component
{
    public Label? deviceSide;
    public Label? accountSide;
    public Button? yesButton;

    // The other game as it was read, before the player chose: Yes stays off until there is something to show.
    private Dictionary<string, string>? accountRecords;

    public void ShowPanel() => SceneObject.SetActive(true);

    public void HidePanel() => SceneObject.SetActive(false);

    public void OnClickYesButton()
    {
        if (accountRecords is null || PlayFabDemo.Me is not { } login || login.IsSwitchingAccount)
        {
            return;
        }

        // From the login until that account's records are in the cloud copy, nothing of this game may be sent to it.
        login.IsSwitchingAccount = true;
        login.LoginWithFacebook(OnFBLoginSuccess, OnFBLoginFailure);
    }

    public void OnClickNoButton()
    {
        HidePanel();
        Scenes.Find<PlayFabUIHandler>()?.OnLinkFacebookFailed();
    }

    /// <summary>Read afresh now that the account is the signed-in one: it may have been played since the popup showed it.</summary>
    public void OnFBLoginSuccess() => PlayFabDemo.Me?.GetGameData([], TakeAccountGame, OnFetchFailure);

    public void OnFBLoginFailure(string error)
    {
        Log.Error(Log.Escaped(error)!);
        PlayFabDemo.Me?.IsSwitchingAccount = false;
        HidePanel();
    }

    protected override void OnEnable()
    {
        accountRecords = null;
        yesButton?.Interactable = false;
        deviceSide?.Text = Describe(GameProgressHandler.IsProgressLoaded ? GameProgressHandler.GameProgressData.gameData : null);
        accountSide?.Text = Localization.Get("conflict.reading");
        PlayFabDemo.Me?.PeekFacebookAccount(OnAccountRead, error =>
        {
            Log.Error(Log.Escaped(error)!);
            accountSide?.Text = Localization.Get("conflict.unreadable");
        });
    }

    private void OnAccountRead(Dictionary<string, string> records)
    {
        accountRecords = records;
        accountSide?.Text = Describe(GameOf(records));
        yesButton?.Interactable = true;
    }

    private void TakeAccountGame(Dictionary<string, string> records)
    {
        var login = PlayFabDemo.Me!;
        var progress = GameProgressHandler.gameDataHandler;
        GameDataHandler.playFabDataHandler?.TakeRecords(records);
        login.IsSwitchingAccount = false;

        // An account without a saved game gets this one; records that are not there never replace the ones here.
        if (GameOf(records) is not null)
        {
            progress.LoadAllDataViaPlayFab();
        }

        progress.SaveAllData();
        login.playFabAccountAuthentication.LinkThisDevice(true, () => Log.Info("This install now logs in to the social account's game."),
            (code, message, _) => Log.Warning($"The install could not be linked to the social account's game: {message}"));
        HidePanel();

        // The home on screen shows the game it was built from.
        CUtils.LoadScene(GameScenes.Home, useScreenFader: true, useBlack: false, useCloud: true);
    }

    /// <summary>The back end is that account's already, and its records unknown: back to this install's own, before anything is sent.</summary>
    private void OnFetchFailure(string error)
    {
        Log.Error(Log.Escaped(error)!);
        var login = PlayFabDemo.Me!;
        login.authentication.Logout();
        login.LoginWithDeviceId();
        HidePanel();
    }

    private static GameData? GameOf(Dictionary<string, string> records) =>
        records.TryGetValue(nameof(GameData), out var text) ? new JsonSerializer().Deserialize<GameData>(text, out var isReadable) is { } game && isReadable ? game : null : null;

    private static string Describe(GameData? game) =>
        game is null ? Localization.Get("conflict.none") : Localization.Format("conflict.level", game.currentLevel, game.stars, game.coins);
}
