using kvLanternway;
using Platform.Online;

namespace Quen.Modules.PlayFabFramework;

/// <summary>Everything about the signed-in account but logging in: its combined info, linked ids, user name, e-mail, push and reports.</summary>
public sealed class AccountManagement(PlayFabDataCache dataCache)
{
    public bool RetrievePlayerCombinedInfo(string? playerPlayFabID, RetrieveGenericDataWithPlayerIDSuccessfulDelegate<PlayerCombinedInfo>? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut())
        {
            return false;
        }

        var id = playerPlayFabID.IsNullOrEmpty() ? dataCache.currentPlayersPlayFabID : playerPlayFabID;
        PlayFabClientAPI.GetPlayerCombinedInfo(new GetPlayerCombinedInfoRequest { PlayFabId = id, InfoRequestParameters = dataCache.requestParameters }, result =>
        {
            var payload = result.InfoResultPayload;
            if (string.Equals(result.PlayFabId, dataCache.currentPlayersPlayFabID, StringComparison.Ordinal))
            {
                Refresh(payload);
            }

            successCallback?.Invoke(result.PlayFabId ?? "", new PlayerCombinedInfo(payload));
        }, error => PlayFabDataCache.PassAPIExecutionFailedCallback(failureCallback, error));
        return true;
    }

    public bool RetrievePlayerAccountInfo(PlayerIDTypes idType, string? id, RetrieveGenericDataWithPlayerIDSuccessfulDelegate<UserAccountInfo>? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut() || PlayFabDataCache.Refuses(id.IsNullOrEmpty() ? "- Emptry Player ID is not allowed.\n" : "") || !Enum.IsDefined(idType))
        {
            return false;
        }

        var request = idType switch
        {
            PlayerIDTypes.PlayFabID => new GetAccountInfoRequest { PlayFabId = id },
            PlayerIDTypes.Username => new GetAccountInfoRequest { Username = id },
            PlayerIDTypes.Email => new GetAccountInfoRequest { Email = id },
            _ => new GetAccountInfoRequest { TitleDisplayName = id },
        };
        PlayFabClientAPI.GetAccountInfo(request, result =>
        {
            if (result.AccountInfo?.PlayFabId == dataCache.currentPlayersPlayFabID)
            {
                dataCache.accountData = result.AccountInfo;
            }

            successCallback?.Invoke(result.AccountInfo?.PlayFabId ?? "", result.AccountInfo!);
        }, error => PlayFabDataCache.PassAPIExecutionFailedCallback(failureCallback, error));
        return true;
    }

    public void RetrievePlayFabIDByFacebookID(List<string> facebookIDs, RetrieveGenericListOfDataSuccessfulDelegate<FacebookPlayFabIdPair>? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (!dataCache.RefusesSignedOut())
        {
            PlayFabClientAPI.GetPlayFabIDsFromFacebookIDs(new GetPlayFabIDsFromFacebookIDsRequest { FacebookIDs = facebookIDs },
                result => PlayFabDataCache.PassRetrieveGenericListOfDataDelegate(successCallback, result.Data ?? []),
                error => PlayFabDataCache.PassAPIExecutionFailedCallback(failureCallback, error));
        }
    }

    public bool LinkFacbook(string? accessToken, bool isForceLink, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut() || WarnsEmpty(accessToken, "Access Token is must require to login using Facebook credentials"))
        {
            return false;
        }

        PlayFabClientAPI.LinkFacebookAccount(new LinkFacebookAccountRequest { AccessToken = accessToken, ForceLink = isForceLink }, Linked(successCallback), Failed(failureCallback));
        return true;
    }

    public void UnlinkFacebook(APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (!dataCache.RefusesSignedOut())
        {
            PlayFabClientAPI.UnlinkFacebookAccount(Linked(successCallback), Failed(failureCallback));
        }
    }

    public bool LinkCustomID(string? customID, bool isForceLink, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut() || WarnsEmpty(customID, "Empty Custom ID is not allowed for linking with account"))
        {
            return false;
        }

        PlayFabClientAPI.LinkCustomID(new LinkCustomIDRequest { CustomId = customID, ForceLink = isForceLink }, Linked(successCallback), Failed(failureCallback));
        return true;
    }

    public bool UnlinkCustomID(string? customID, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut() || WarnsEmpty(customID, "Empty Custom ID is not allowed for unlinking from account"))
        {
            return false;
        }

        PlayFabClientAPI.UnlinkCustomID(new UnlinkCustomIDRequest { CustomId = customID }, Linked(successCallback), Failed(failureCallback));
        return true;
    }

    public bool LinkAndroidDeviceID(bool isForceLink, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut() || PlayFabDataCache.Platform != DevicePlatform.Android)
        {
            return false;
        }

        PlayFabClientAPI.LinkAndroidDeviceID(
            new LinkAndroidDeviceIDRequest { AndroidDevice = Authentication.DeviceModel, AndroidDeviceId = PlayFabSettings.DeviceUniqueIdentifier, ForceLink = isForceLink, OS = Authentication.OperatingSystem },
            Linked(successCallback), Failed(failureCallback));
        return true;
    }

    public bool UnlinkAndroidDeviceId(string? deviceID, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut() || WarnsEmpty(deviceID, "Empty Android Device ID is not allowed for unlinking from account"))
        {
            return false;
        }

        PlayFabClientAPI.UnlinkAndroidDeviceID(new UnlinkAndroidDeviceIDRequest { AndroidDeviceId = deviceID }, Linked(successCallback), Failed(failureCallback));
        return true;
    }

    public bool LinkIOSDeviceID(bool isForceLink, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut() || PlayFabDataCache.Platform != DevicePlatform.IOS)
        {
            return false;
        }

        PlayFabClientAPI.LinkIOSDeviceID(
            new LinkIOSDeviceIDRequest { DeviceModel = Authentication.DeviceModel, DeviceId = PlayFabSettings.DeviceUniqueIdentifier, ForceLink = isForceLink, OS = Authentication.OperatingSystem },
            Linked(successCallback), Failed(failureCallback));
        return true;
    }

    public bool UnlinkIOSDeviceID(string? deviceID, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut() || WarnsEmpty(deviceID, "Empty iOS Device ID is not allowed for unlinking from account"))
        {
            return false;
        }

        PlayFabClientAPI.UnlinkIOSDeviceID(new UnlinkIOSDeviceIDRequest { DeviceId = deviceID }, Linked(successCallback), Failed(failureCallback));
        return true;
    }

    public bool AddUsernamePassword(string? username, string? email, string? password, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut())
        {
            return false;
        }

        var report = (email.IsNullOrEmpty() || username.IsNullOrEmpty() ? "- Required Username as-well-as EMail address to add playfab account.\n" : "")
            + Authentication.AccountReport(username, email, password);
        if (PlayFabDataCache.Refuses(report))
        {
            return false;
        }

        PlayFabClientAPI.AddUsernamePassword(new AddUsernamePasswordRequest { Email = email, Username = username, Password = password }, Done(successCallback), Failed(failureCallback));
        return true;
    }

    public bool ReportPlayer(string? playersPlayFabID, string? comment, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut() || PlayFabDataCache.Refuses(playersPlayFabID.IsNullOrEmpty() ? "- Player Play Fab Id requires to report user.\n" : ""))
        {
            return false;
        }

        PlayFabClientAPI.ReportPlayer(new ReportPlayerClientRequest { ReporteeId = playersPlayFabID, Comment = comment }, Done(successCallback), Failed(failureCallback));
        return true;
    }

    public bool RegisterForPush(PushPlatforms pushPlatform, string? token, string? welcomePushMessage, bool isSentWelcomePush, APIExecutionSuccessfulDelegate? successCallback,
        APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut() || PlayFabDataCache.Refuses(token.IsNullOrEmpty() ? "- Token is required to register with Push notification services.\n" : ""))
        {
            return false;
        }

        var request = new PushRegistrationRequest { DeviceToken = token, ConfirmationMessage = welcomePushMessage, SendPushNotificationConfirmation = isSentWelcomePush };
        switch (pushPlatform)
        {
            case PushPlatforms.Android:
                PlayFabClientAPI.AndroidDevicePushNotificationRegistration(request, Done(successCallback), Failed(failureCallback));
                return true;
            case PushPlatforms.iOS:
                PlayFabClientAPI.RegisterForIOSPushNotification(request, Done(successCallback), Failed(failureCallback));
                return true;
            default:
                Log.Warning("Right now Only iOS and Android Platfrom supports push notification.");
                return false;
        }
    }

    public bool UpdateContactEMail(string? email, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut() || PlayFabDataCache.Refuses(PlayFabDataCache.IsValidEmail(email) ? "" : "- Please provide valid E-Mail Address.\n"))
        {
            return false;
        }

        PlayFabClientAPI.AddOrUpdateContactEmail(new AddOrUpdateContactEmailRequest { EmailAddress = email }, Done(successCallback), Failed(failureCallback));
        return true;
    }

    public bool RemoveContactEMail(APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (dataCache.RefusesSignedOut())
        {
            return false;
        }

        PlayFabClientAPI.RemoveContactEmail(Done(successCallback), Failed(failureCallback));
        return true;
    }

    public static bool SendAccountRecoveryEmail(string? email, string? templateIDIfAny, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (PlayFabDataCache.Refuses(PlayFabDataCache.IsValidEmail(email) ? "" : "- Please provide valid E-Mail Address.\n"))
        {
            return false;
        }

        PlayFabClientAPI.SendAccountRecoveryEmail(new SendAccountRecoveryEmailRequest { TitleId = PlayFabSettings.TitleId, Email = email, EmailTemplateId = templateIDIfAny },
            Done(successCallback), Failed(failureCallback));
        return true;
    }

    private static bool WarnsEmpty(string? value, string warning)
    {
        if (value.HasValue())
        {
            return false;
        }

        Log.Warning(warning);
        return true;
    }

    private static Action<EmptyResult> Done(APIExecutionSuccessfulDelegate? successCallback) => _ => PlayFabDataCache.PassAPIExecutionSuccessfulCallback(successCallback);

    private static Action<PlayFabError> Failed(APIExecutionFailedDelegate? failureCallback) => error => PlayFabDataCache.PassAPIExecutionFailedCallback(failureCallback, error);

    /// <summary>A link is reported once the cache shows it, or once refreshing it has failed; a refused refresh reports nothing.</summary>
    private Action<EmptyResult> Linked(APIExecutionSuccessfulDelegate? successCallback) => _ =>
        RetrievePlayerCombinedInfo("", (_, _) => successCallback?.Invoke(), (_, _, _) => successCallback?.Invoke());

    private void Refresh(GetPlayerCombinedInfoResultPayload? payload)
    {
        dataCache.playerProfileInfo = payload?.PlayerProfile ?? new PlayerProfileModel();
        dataCache.accountData = payload?.AccountInfo;
        dataCache.titleData = KeyValuePairExtensions.Copy(dataCache.titleData, payload?.TitleData);
        dataCache.loginStatus = dataCache.isFBAccountLinked || dataCache.isPlayFabAccountLinked ? LoginStatus.Recoverable : LoginStatus.Frictionless;
        dataCache.playerInventories = ListArrayExtensions.Copy(dataCache.playerInventories, payload?.UserInventory)!;
        dataCache.characters = ListArrayExtensions.Copy(dataCache.characters, payload?.CharacterList)!;
        dataCache.characterInventories = ListArrayExtensions.Copy(dataCache.characterInventories, payload?.CharacterInventories)!;
        dataCache.playerStatistics = payload?.PlayerStatistics ?? [];
        dataCache.playerData = KeyValuePairExtensions.Merge(dataCache.playerData, payload?.UserData, true);
        dataCache.playerDataReadOnly = KeyValuePairExtensions.Merge(dataCache.playerDataReadOnly, payload?.UserReadOnlyData);
        dataCache.playerCurrencyBalance = KeyValuePairExtensions.Merge(dataCache.playerCurrencyBalance, payload?.UserVirtualCurrency);
        dataCache.playerCurrencyRechargetime = KeyValuePairExtensions.Merge(dataCache.playerCurrencyRechargetime, payload?.UserVirtualCurrencyRechargeTimes);
    }
}
