/*
 * Sends the player's logins, registration, device links and logout to the back end through the
 * PlayFabDemo component. Device, custom ID, account and Facebook logins, and registration too, end
 * in the same pair of handlers, which update the shared state on PlayFabDemo and then dispatch
 * PlayFabLoginResponseSignal. After a success the player's combined info is requested, and once
 * that is answered UpdateLinkingAfterLoginDone links this device if the cache says it is not
 * linked. isLoggingIn spans the time from a device or custom ID login to its answer.
 */
using System.Globalization;
using kvLanternway;
using kvLanternway.Social;
using Platform.Online;
using Quen.Modules.PlayFabFramework;

namespace Game;

/// <summary>Logs the device in, answers the login, and links this device's id to the account when it is not yet.</summary>
public sealed class AccountAuthenticationDemo : Component
{
    /// <summary>
    /// Must be set before any login, link or logout: it supplies the authentication and account
    /// calls, the cache and the custom ID.
    /// </summary>
    public PlayFabDemo _demoManager = null!;
    /// <summary>
    /// Switches on the two form-based actions, PlayfabLogin and RegisterWithPlayFabID; while false
    /// they return without a word. The other logins do not look at it.
    /// </summary>
    public bool showUI;
    public string _userNameLogin = "";
    public string _passwordLogin = "";
    public string _displayNameRegister = "";
    public string _usernameRegister = "";
    public string _emailRegister = "";
    public string _passwordRegister = "";
    public string _retypePasswordRegister = "";

    /// <summary>So that a save made while the login is on its way starts no second one.</summary>
    private bool isLoggingIn;

    /// <summary>A desktop has no device login of its own, so it logs in by its custom id, as a run inside the editor does.</summary>
    public void LoginWithDeviceID()
    {
        if (isLoggingIn)
        {
            return;
        }

        if (PlayFabDataCache.Platform == DevicePlatform.Desktop)
        {
            LoginWithCustomID();
            return;
        }

        Log.Info("trying to Login with frictionless login using device ID");
        // The flag takes the result of the login call, so a call that returns false does not block
        // the next attempt. Desktop has already left above, so whatever is not Android goes to the
        // iOS login.
        isLoggingIn = PlayFabDataCache.Platform == DevicePlatform.Android
            ? _demoManager.authentication.LoginWithAndroidID(PlayFabLoginSuccessEventHandler, PlayFabLoginFailEventHandler)
            : _demoManager.authentication.LoginWithIOSID(PlayFabLoginSuccessEventHandler, PlayFabLoginFailEventHandler);
    }

    public void LoginWithCustomID()
    {
        if (isLoggingIn)
        {
            return;
        }

        Log.Info($"trying to Login with custom ID, Authentication Available? {_demoManager.authentication is not null}");
        isLoggingIn = _demoManager.authentication!.LoginWithCustomID(_demoManager._customID, PlayFabLoginSuccessEventHandler, PlayFabLoginFailEventHandler);
    }

    public void PlayfabLogin()
    {
        if (!showUI)
        {
            return;
        }

        // Blank gives an empty string for a filled field, so any length at all means a problem,
        // and one warning can list both fields.
        var report = Blank(_userNameLogin, "- Username/E-Mail at {0} is not allowed to be empty or just blank space.\n", nameof(_userNameLogin))
            + Blank(_passwordLogin, "- Password at {0} is not allowed to be empty or just blank space.\n", nameof(_passwordLogin));
        if (report.Length > 0)
        {
            Log.Warning($"Please check issue(s) first to Login with PlayFab ID\n{report}");
            return;
        }

        Log.Info("trying to Login with PlayFab Account");
        _demoManager.authentication.LoginWithPlayFab(_userNameLogin.Trim(), _passwordLogin.Trim(), PlayFabLoginSuccessEventHandler, PlayFabLoginFailEventHandler);
    }

    public void RegisterWithPlayFabID()
    {
        if (!showUI)
        {
            return;
        }

        // Collects the findings so that they are reported together. The two passwords are compared
        // with case; the display name is not checked, so it may be empty.
        var report = Blank(_usernameRegister, "- Username at {0} is not allowed empty or just blank space.\n", nameof(_usernameRegister))
            + Blank(_emailRegister, "- E-Mail address at {0} is not allowed empty or just blank space.\n", nameof(_emailRegister))
            + Blank(_passwordRegister, "- Password at {0} is not allowed to be empty or just blank space.\n", nameof(_passwordRegister))
            + Blank(_retypePasswordRegister, "- Retype Password at {0} is not allowed to be empty or just blank space.\n", nameof(_retypePasswordRegister))
            + (string.Equals(_passwordRegister.Trim(), _retypePasswordRegister.Trim(), StringComparison.Ordinal) ? "" : "- Password and retype password must be same.");
        if (report.Length > 0)
        {
            Log.Warning($"Please check issue(s) first to Register with PlayFab ID\n{report}");
            return;
        }

        Log.Info("Trying to register new PlayFab User");
        var request = new PlayFabIdCreateRequest { displayName = _displayNameRegister.Trim(), userName = _usernameRegister.Trim(), email = _emailRegister.Trim(), password = _passwordRegister };
        // Registration shares the login handlers, so a new account counts as logged in at once,
        // with the same link check and signal.
        _demoManager.authentication.RegisterWithPlayFab(request, PlayFabLoginSuccessEventHandler, PlayFabLoginFailEventHandler);
    }

    /// <summary>
    /// The token is read inside the success callback, since it is wanted from the login that has
    /// just finished. A failure here is only logged and dispatches no login signal.
    /// </summary>
    public void FacebookLogin() => FBService.Me!.Login(
        () => LoginWithFacebookAccount(FBService.Me!.accessToken),
        (reason, error) => Log.Warning($"No able to login due to {reason}.\nERROR: {error}"));

    /// <summary>Links this install's own id to the signed-in account, taking it from any account that has it when forced.</summary>
    public void LinkThisDevice(bool isForceLink, Action? onSuccess, APIExecutionFailedDelegate? onFailure)
    {
        var links = _demoManager.accountManagement;
        switch (PlayFabDataCache.Platform)
        {
            case DevicePlatform.Android:
                // The lambda allows onSuccess to be null, while onFailure is handed on as it is.
                links.LinkAndroidDeviceID(isForceLink, () => onSuccess?.Invoke(), onFailure);
                break;
            case DevicePlatform.IOS:
                links.LinkIOSDeviceID(isForceLink, () => onSuccess?.Invoke(), onFailure);
                break;
            // Takes in Desktop and any other platform, matching LoginWithDeviceID, where a desktop
            // logs in by this same custom ID.
            default:
                links.LinkCustomID(_demoManager._customID, isForceLink, () => onSuccess?.Invoke(), onFailure);
                break;
        }
    }

    public void Logout()
    {
        _demoManager.authentication.Logout();
        Log.Info("User has been logged out");
        // The pattern also covers a missing Facebook service, so a player who never used Facebook
        // skips this step.
        if (FBService.Me is { isLoggedIn: true } social)
        {
            social.Loggout();
        }

        // Undoes the 1 that the success handler stores under this key.
        Prefs.SetInt(PlayFabDemo.LoggedInKey, 0);
    }

    /// <summary>
    /// An empty token ends here with a warning, without reaching the back end or the failure
    /// handler.
    /// </summary>
    private void LoginWithFacebookAccount(string accessToken)
    {
        if (accessToken.Length == 0)
        {
            Log.Warning("Access Token is must require to login using Facebook credentials");
            return;
        }

        _demoManager.authentication.LoginWithFacebook(accessToken, PlayFabLoginSuccessEventHandler, PlayFabLoginFailEventHandler);
    }

    /// <summary>
    /// Returns the line with the field's name in place of {0} when the text is empty or only white
    /// space, otherwise an empty string, so that callers can simply join the results.
    /// </summary>
    private static string Blank(string text, string line, string field) => text.Trim().Length == 0 ? string.Format(CultureInfo.InvariantCulture, line, field) : "";

    private void PlayFabLoginSuccessEventHandler(string playerPlayFabID, DateTime? lastLoginTime, bool isNewUser)
    {
        isLoggingIn = false;
        // AccountConflictState.OnFetchFailure does not lower this flag itself before it logs the
        // device in again. While it is up, the popup's Yes button does nothing.
        _demoManager.IsSwitchingAccount = false;
        Log.Info($"PlayerID: {playerPlayFabID}\nLast Login: {lastLoginTime?.ToString(CultureInfo.InvariantCulture) ?? ""}\nIs New User: {isNewUser}");

        // The account's own details stay out of the log.
        _demoManager.accountManagement.RetrievePlayerCombinedInfo(playerPlayFabID, (_, _) =>
        {
            Log.Info("Player CombinedInfo");
            // The link check waits for the answer to the info request and runs after a failure as
            // well, so a failed read does not leave the device unlinked.
            UpdateLinkingAfterLoginDone();
        }, (_, _, _) => UpdateLinkingAfterLoginDone());
        _demoManager.IsLoggedIn = true;
        Log.Info("<color=cyan>Playfab : User Logged In</color>");
        Prefs.SetInt(PlayFabDemo.LoggedInKey, 1);
        // Means that an answer came, good or bad; the failure handler sets it too. It and
        // IsLoggedIn are set before the signal, so listeners can read both.
        _demoManager.HasAnswered = true;
        Signals.Get<PlayFabLoginResponseSignal>().Dispatch(_demoManager.IsLoggedIn);
    }

    /// <summary>
    /// Leaves IsLoggedIn and the stored login key as they were, so the signal carries the state
    /// from before this attempt. Clearing isLoggingIn lets the next attempt start.
    /// </summary>
    private void PlayFabLoginFailEventHandler(int errorCode, string errorMessage, Dictionary<string, List<string>>? errorData)
    {
        isLoggingIn = false;
        _demoManager.IsSwitchingAccount = false;
        Log.Info($"Player Login/Registration failed with Code: {(BackendErrorCode)errorCode}\nMessage: {errorMessage},\nError Data: {JsonExtensions.ToJson(errorData ?? [])}");
        _demoManager.HasAnswered = true;
        Signals.Get<PlayFabLoginResponseSignal>().Dispatch(_demoManager.IsLoggedIn);
    }

    /// <summary>
    /// At most one link is requested, for the platform in use, and none if the cache already has it
    /// as linked. The links are not forced, unlike the one AccountConflictState asks for after a
    /// switch.
    /// </summary>
    private void UpdateLinkingAfterLoginDone()
    {
        var cache = _demoManager.dataCache;
        var links = _demoManager.accountManagement;
        if (PlayFabDataCache.Platform == DevicePlatform.Desktop && !cache.IsCustomIDLinked(_demoManager._customID))
        {
            links.LinkCustomID(_demoManager._customID, false, () => Log.Info("Custom ID Linked successfully after login"), Warn("Custom ID failed with Code: {0}\nMessage: {1},\nError Data: {2}"));
        }
        else if (PlayFabDataCache.Platform == DevicePlatform.Android && !cache.isCurrentAndroidDeviceLinked)
        {
            links.LinkAndroidDeviceID(false, () => Log.Info("Android Device Linked successfully after login"), Warn("Android Device Linking failed with Code: {0}\nMessage: {1},\nError Data: {2}"));
        }
        else if (PlayFabDataCache.Platform == DevicePlatform.IOS && !cache.isCurrentIOSDeviceLinked)
        {
            links.LinkIOSDeviceID(false, () => Log.Info("iOS Device Linked successfully after login"), Warn("iOS Device ID failed with Code: {0}\nMessage: {1},\nError Data: {2}"));
        }
    }

    /// <summary>
    /// Builds a failure callback from a format in which {0} is the error code, {1} the message and
    /// {2} the details as JSON. The text is put together only when a link fails; missing details
    /// are written as an empty collection.
    /// </summary>
    private static APIExecutionFailedDelegate Warn(string format) => (code, message, details) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, format, (BackendErrorCode)code, message, JsonExtensions.ToJson(details ?? [])));
}
