using Platform;

namespace Game;

/// <summary>Keeps the social buttons' labels at "Connect" or "Disconnect", and tells the title screen of a result that came while it was shown.</summary>
public sealed class FBUIManager : Component
{
    public Label? fbButtonText;
    public Label? settingFbButtonText;

    /// <summary>A result arrived while the title screen was current.</summary>
    public static event Action? OnLoginSuccessful;

    public void OnFbLoggedIn(bool isLoggedIn)
    {
        Log.Error("isLoggedIn:" + (isLoggedIn ? "True" : "False"));
        SetLabels(isLoggedIn);
        if (StateMachineHandler.Instance is { currentState: EState.SPLASH })
        {
            OnLoginSuccessful?.Invoke();
        }
    }

    protected override void Start() => SetLabels(FB.IsLoggedIn);

    // One registration while enabled: a component enabled twice hears each result once, and a gone one hears nothing.
    protected override void OnEnable()
    {
        FBManager.OnLoginSuccessful.Remove(OnFbLoggedIn);
        FBManager.OnLoginSuccessful.Add(OnFbLoggedIn);
    }

    protected override void OnDisable() => FBManager.OnLoginSuccessful.Remove(OnFbLoggedIn);

    private void SetLabels(bool isLoggedIn)
    {
        var text = Localization.Get(isLoggedIn ? "title.disconnect" : "title.connect");
        fbButtonText?.Text = text;
        settingFbButtonText?.Text = text;
    }
}
