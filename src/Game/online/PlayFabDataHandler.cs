namespace Game;

/// <summary>The cloud record store.</summary>
public sealed class PlayFabDataHandler : BaseDataHandler
{
    private static PlayFabStorage? playFabStorage;

    private readonly Action onDataFetchSuccess;
    private readonly Action<string> onDataFetchFailure;

    public PlayFabDataHandler(Action onDataFetchSuccess, Action<string> onDataFetchFailure)
        : base(Storage, Storage)
    {
        this.onDataFetchSuccess = onDataFetchSuccess;
        this.onDataFetchFailure = onDataFetchFailure;
    }

    public bool IsReady => Storage.IsReady;

    /// <summary>The records of the back-end player the install has just changed to, in place of the ones of the player it left.</summary>
    public void TakeRecords(Dictionary<string, string> records) => Storage.SetData(records);

    private static PlayFabStorage Storage => playFabStorage ??= new PlayFabStorage();

    /// <summary>Fetches the player's data as soon as the login has answered, and reports once, perhaps before returning.</summary>
    public void Connect()
    {
        var login = Scenes.Find<IPlayFabLogin>();
        if (login is not { AutoLogin: true })
        {
            onDataFetchFailure("PlayFab autoLogin not enabled");
        }
        else if (login.HasAnswered)
        {
            FetchPlayFabData();
        }
        else
        {
            Signals.Get<PlayFabLoginResponseSignal>().AddListener(OnPlayFabLoginResponse);
        }
    }

    private void OnPlayFabLoginResponse(bool isLoggedIn)
    {
        Signals.Get<PlayFabLoginResponseSignal>().RemoveListener(OnPlayFabLoginResponse);
        FetchPlayFabData();
    }

    private void FetchPlayFabData()
    {
        if (Scenes.Find<IPlayFabLogin>() is { IsLoggedIn: true } login)
        {
            login.GetGameData([], OnDataFetched, onDataFetchFailure);
        }
        else
        {
            onDataFetchFailure("Not Logged In!");
        }
    }

    private void OnDataFetched(Dictionary<string, string> data)
    {
        Storage.SetData(data);
        onDataFetchSuccess();
    }
}
