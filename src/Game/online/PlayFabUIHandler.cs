using Platform.Online;

namespace Game;

/// <summary>
/// Opens the account popups. A connect on the social button links the social account to this install's back-end account;
/// when another account has it already, the player is asked which game to keep.
/// </summary>
public sealed class PlayFabUIHandler : Component
{
    public SceneObject? prefabAccountConflictPopup;
    public SceneObject? prefabFBForceLinkPopup;

    public void OnLinkFacebookFailed() => Open(prefabFBForceLinkPopup);

    public void OnAccountConflictAfterFBLinking() => Open(prefabAccountConflictPopup);

    protected override void OnEnable()
    {
        FBManager.OnLoginSuccessful.Remove(OnSocialLogin);
        FBManager.OnLoginSuccessful.Add(OnSocialLogin);
    }

    protected override void OnDisable() => FBManager.OnLoginSuccessful.Remove(OnSocialLogin);

    private void Open(SceneObject? template)
    {
        if (template)
        {
            Instantiate(template!, Transform);
        }
    }

    private void OnSocialLogin(bool isLoggedIn)
    {
        if (!isLoggedIn || PlayFabDemo.Me is not { IsLoggedIn: true } login)
        {
            return;
        }

        login.LinkFacebook(false, () => Log.Info("Facebook Linking is successful."), OnLinkRefused, error => Log.Warning(Log.Escaped(error)!));
    }

    private void OnLinkRefused(int code, string message, Dictionary<string, List<string>>? details)
    {
        switch ((BackendErrorCode)code)
        {
            case BackendErrorCode.LinkedAccountAlreadyClaimed:
                OnAccountConflictAfterFBLinking();
                break;
            case BackendErrorCode.AccountAlreadyLinked:
                break;
            default:
                Log.Warning($"Facebook linking failed with Code: {(BackendErrorCode)code}\nMessage: {message},\nError Data: {kvLanternway.JsonExtensions.ToJson(details ?? [])}");
                break;
        }
    }
}
