using kvLanternway;
using Platform.Online;

namespace Quen.Modules.PlayFabFramework;

/// <summary>Signs the player in: by custom id, device id, user name and password or Facebook, or registers a new account.</summary>
public sealed class Authentication(PlayFabDataCache dataCache)
{
    public const string DeviceModel = "Desktop";

    public static string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public bool LoginWithCustomID(string? customID, LoginRegisterDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (customID.IsNullOrEmpty())
        {
            Log.Warning("Custom ID is not allowed empty");
            return false;
        }

        Log.Info("Executing PlayFab Client API for Custom ID Login");
        PlayFabClientAPI.LoginWithCustomID(
            new LoginWithCustomIDRequest { TitleId = PlayFabSettings.TitleId, InfoRequestParameters = dataCache.requestParameters, CreateAccount = true, CustomId = customID },
            result => OnLogin(result, LoginStatus.Frictionless, successCallback), error => OnFailure(error, true, failureCallback));
        return true;
    }

    public bool LoginWithAndroidID(LoginRegisterDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (PlayFabDataCache.Platform != DevicePlatform.Android)
        {
            return false;
        }

        PlayFabClientAPI.LoginWithAndroidDeviceID(
            new LoginWithAndroidDeviceIDRequest
            {
                TitleId = PlayFabSettings.TitleId, InfoRequestParameters = dataCache.requestParameters, CreateAccount = true, AndroidDevice = DeviceModel,
                AndroidDeviceId = PlayFabSettings.DeviceUniqueIdentifier, OS = OperatingSystem,
            },
            result => OnLogin(result, LoginStatus.Frictionless, successCallback), error => OnFailure(error, true, failureCallback));
        return true;
    }

    public bool LoginWithIOSID(LoginRegisterDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (PlayFabDataCache.Platform != DevicePlatform.IOS)
        {
            return false;
        }

        PlayFabClientAPI.LoginWithIOSDeviceID(
            new LoginWithIOSDeviceIDRequest
            {
                TitleId = PlayFabSettings.TitleId, CreateAccount = true, InfoRequestParameters = dataCache.requestParameters, DeviceModel = DeviceModel,
                DeviceId = PlayFabSettings.DeviceUniqueIdentifier, OS = OperatingSystem,
            },
            result => OnLogin(result, LoginStatus.Frictionless, successCallback), error => OnFailure(error, true, failureCallback));
        return true;
    }

    public bool RegisterWithPlayFab(PlayFabIdCreateRequest request, LoginRegisterDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        var report = "";
        if (request.email.IsNullOrEmpty() || request.userName.IsNullOrEmpty())
        {
            report += "- Required Username as-well-as EMail address to create new playfab account.\n";
        }

        report += AccountReport(request.userName, request.email, request.password);
        if (PlayFabDataCache.Refuses(report))
        {
            return false;
        }

        PlayFabClientAPI.RegisterPlayFabUser(
            new RegisterPlayFabUserRequest
            {
                TitleId = PlayFabSettings.TitleId, InfoRequestParameters = dataCache.requestParameters, DisplayName = request.displayName, Username = request.userName,
                Email = request.email, Password = request.password, RequireBothUsernameAndEmail = true,
            },
            result =>
            {
                Log.Info("Playfab Account registration is successful.");
                dataCache.username = "";
                (dataCache.currentPlayersPlayFabID, dataCache.lastLoginTime, dataCache.isNewUser) = (result.PlayFabId ?? "", null, true);
                dataCache.loginStatus = LoginStatus.Recoverable;
                successCallback?.Invoke(dataCache.currentPlayersPlayFabID, dataCache.lastLoginTime, dataCache.isNewUser);
            },
            error => OnFailure(error, false, failureCallback));
        return true;
    }

    public bool LoginWithPlayFab(string? username, string? password, LoginRegisterDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        var report = (PlayFabDataCache.IsValidUserName(username) ? "" : PlayFabDataCache.UserNameLine) + (PlayFabDataCache.IsStrongPassword(password) ? "" : PlayFabDataCache.PasswordLines);
        if (PlayFabDataCache.Refuses(report))
        {
            return false;
        }

        PlayFabClientAPI.LoginWithPlayFab(
            new LoginWithPlayFabRequest { TitleId = PlayFabSettings.TitleId, Username = username, InfoRequestParameters = dataCache.requestParameters, Password = password },
            result =>
            {
                Log.Info("PlayFab account login is successful.");
                OnLogin(result, LoginStatus.Recoverable, successCallback);
            },
            error => OnFailure(error, false, failureCallback));
        return true;
    }

    public bool LoginWithFacebook(string? accessToken, LoginRegisterDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (accessToken.IsNullOrEmpty())
        {
            Log.Warning("Access Token is must require to login using Facebook credentials");
            return false;
        }

        PlayFabClientAPI.LoginWithFacebook(
            new LoginWithFacebookRequest { TitleId = PlayFabSettings.TitleId, CreateAccount = true, AccessToken = accessToken, InfoRequestParameters = dataCache.requestParameters },
            result =>
            {
                Log.Info("Login with Facebook is successful.");
                OnLogin(result, LoginStatus.Recoverable, successCallback);
            },
            error => OnFailure(error, false, failureCallback));
        return true;
    }

    public void Logout()
    {
        PlayFabClientAPI.ForgetAllCredentials();
        dataCache.CleanCachedInfo();
    }

    internal static string AccountReport(string? userName, string? email, string? password) =>
        (PlayFabDataCache.IsValidUserName(userName) ? "" : PlayFabDataCache.UserNameLine)
        + (PlayFabDataCache.IsValidEmail(email) ? "" : "- Please enter valid EMail address.\n")
        + (PlayFabDataCache.IsStrongPassword(password) ? "" : PlayFabDataCache.PasswordLines);

    private void OnLogin(LoginResult result, LoginStatus status, LoginRegisterDelegate? successCallback)
    {
        dataCache.username = "";
        (dataCache.currentPlayersPlayFabID, dataCache.lastLoginTime, dataCache.isNewUser) = (result.PlayFabId ?? "", result.LastLoginTime, result.NewlyCreated);
        var payload = result.InfoResultPayload;
        Log.Info($"Payload is Null? {payload is null}");
        if (payload is not null)
        {
            Log.Info($"Profile is Null? {payload.PlayerProfile is null}, AccountInfo is Null? {payload.AccountInfo is null}");
            if (payload.PlayerProfile is not null)
            {
                dataCache.playerProfileInfo = payload.PlayerProfile;
            }

            if (payload.AccountInfo is not null)
            {
                dataCache.username = payload.AccountInfo.Username;
            }

            dataCache.playerInventories = payload.UserInventory ?? [];
        }

        dataCache.loginStatus = status;
        successCallback?.Invoke(dataCache.currentPlayersPlayFabID, dataCache.lastLoginTime, dataCache.isNewUser);
    }

    private void OnFailure(PlayFabError error, bool isFrictionless, APIExecutionFailedDelegate? failureCallback)
    {
        Log.Info(isFrictionless ? "Frictionless login failed." : "PlayFab account login/registration fail.");
        Log.Info($"Error: {error.GenerateErrorReport()}");
        dataCache.CleanCachedInfo();
        PlayFabDataCache.PassAPIExecutionFailedCallback(failureCallback, error);
    }
}
