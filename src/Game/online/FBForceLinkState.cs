namespace PrimaryMeta;

/// <summary>The force-link popup: Yes moves the social account to this install's back-end account, so its game here is the one kept.</summary>
public sealed class FBForceLinkState : Component
{
    public void ShowPanel() => SceneObject.SetActive(true);

    public void HidePanel() => SceneObject.SetActive(false);

    public void OnClickYesButton()
    {
        if (Game.PlayFabDemo.Me is not { } login)
        {
            Log.Error("There is no back-end login to link with.");
            HidePanel();
            return;
        }

        login.LinkFacebook(true, OnFBLinkSuccess, OnFBLinkFailure);
    }

    public void OnClickNoButton() => HidePanel();

    public void OnFBLinkSuccess() => HidePanel();

    public void OnFBLinkFailure(string error)
    {
        Log.Error(Log.Escaped(error)!);
        HidePanel();
    }
}
