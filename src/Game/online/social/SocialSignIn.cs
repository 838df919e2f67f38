using Platform;

namespace Game;

/// <summary>
/// The social network's sign-in panel. Our network is the game service's own, so its login is a name and a password typed
/// here, and a new account is made here too; the panel says so, rather than look like another app's dialog.
/// </summary>
public sealed class SocialSignIn : Component
{
    public SceneObject? panel;
    public InputField? nameField;
    public InputField? passwordField;

    private Action<SocialCredentials?>? answer;

    public bool IsShowing => panel is { ActiveSelf: true };

    public void Show(Action<SocialCredentials?> whenDone)
    {
        // A login still waiting when another begins is told that its panel went.
        Answer(null);
        answer = whenDone;
        nameField?.Text = "";
        passwordField?.Text = "";
        panel?.SetActive(true);
    }

    public void LogIn() => Answer(Typed(false));

    public void NewAccount() => Answer(Typed(true));

    public void Close() => Answer(null);

    protected override void OnEnable() => FB.LoginDialog = Show;

    protected override void OnDisable()
    {
        if (FB.LoginDialog == Show)
        {
            FB.LoginDialog = null;
        }

        Answer(null);
    }

    private SocialCredentials Typed(bool isNew) => new((nameField?.Text ?? "").Trim(), passwordField?.Text ?? "", isNew);

    private void Answer(SocialCredentials? credentials)
    {
        panel?.SetActive(false);
        var waiting = answer;
        answer = null;
        waiting?.Invoke(credentials);
    }
}
