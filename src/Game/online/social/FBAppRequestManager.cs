using Platform;

namespace Game;

/// <summary>Sends the lives popup's requests to friends: a life as a gift, or a plea for one. The inbox reads them back by their data.</summary>
public sealed class FBAppRequestManager : Component
{
    public const string LifeGiftMessage = "Here take this life as gift";
    public const string AskForLifeMessage = "Please help me Senpai";
    public const string LifeData = "Life";
    public const string AskData = "GiveLife";
    public const string LifeTitle = "Life";

    public void OnLifeGift() => FB.AppRequest(LifeGiftMessage, data: LifeData, title: LifeTitle, callback: Answered);

    public void OnAskForLife() => FB.AppRequest(AskForLifeMessage, data: AskData, title: LifeTitle, callback: Answered);

    /// <summary>Friends have no pictures on our network.</summary>
    public void getFriendsPhoto()
    {
    }

    protected override void OnEnable()
    {
        LifePanel.OnSendLife += OnLifeGift;
        LifePanel.OnAskLife += OnAskForLife;
    }

    protected override void OnDisable()
    {
        LifePanel.OnSendLife -= OnLifeGift;
        LifePanel.OnAskLife -= OnAskForLife;
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
        {
            return;
        }

        if (FB.IsInitialized)
        {
            FB.ActivateApp();
        }
        else
        {
            FB.Init(FB.ActivateApp);
        }
    }

    private static void Answered(FBResult result) => Log.Info(result.Error is null ? "App request sent: " + Log.Escaped(result.RawResult) : "App request failed: " + result.Error);
}
