using Platform;

namespace Game;

/// <summary>The social button: connects the player to the social network or disconnects them, and says which it was.</summary>
public sealed class FBManager : Component
{
    public AudioClip? popSelectSfx;

    /// <summary>The button's result: true after a login, false after a logout.</summary>
    public static List<Action<bool>> OnLoginSuccessful { get; } = [];

    /// <summary>Pressed without a network: the lives popup opens its no-internet screen on this.</summary>
    public static event Action? OnStateChangeEvent;

    public void FBLogin()
    {
        if (!NetworkUtility.HasNetworkReachability)
        {
            OnStateChangeEvent?.Invoke();
            return;
        }

        if (FB.IsLoggedIn)
        {
            FB.LogOut();
            Raise(false);
            return;
        }

        SoundManager.Instance?.PlaySound(popSelectSfx, false, 0.7f, 0);
        FB.LogInWithReadPermissions(["public_profile"], AuthCallBack);
    }

    public static void AuthCallBack(FBResult result)
    {
        if (result.Error is not null)
        {
            Log.Error("Error:\t" + result.Error);
            return;
        }

        if (!result.Cancelled)
        {
            Raise(true);
            return;
        }

        Log.Error("Cancelled:\t" + "True");
    }

    protected override void Start() => FB.Init(() => { }, _ => { });

    // A copy, so that a listener that leaves while being told does not upset the others.
    private static void Raise(bool isLoggedIn) => OnLoginSuccessful.ToList().ForEach(listener => listener(isLoggedIn));
}
