/*
 * Checks how progress is copied to PlayFab and read back from it. FakeLogin stands in for the
 * login component: its Cloud dictionary is the remote store, Error makes requests fail, and Answer
 * dispatches the login signal. With such a component in the scene, the boot load needs both the
 * report of the local read and the login's answer, in either order. Once connected, later saves
 * send their records to the cloud too.
 */
namespace Game.Tests;

public class CloudSaveTests : ProgressTestBase
{
    private readonly FakeLogin login;

    public CloudSaveTests()
    {
        CreateFacade();
        login = new SceneObject().AddComponent<FakeLogin>();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewPlayerGetsACloudCopyWheneverTheLoginAnswers(bool answersBeforeTheBoot)
    {
        // In this order the local read comes first, and the progress must stay unloaded until the
        // login has answered.
        if (!answersBeforeTheBoot)
        {
            GameProgressHandler.OnReadLocalDataFinished();
            Assert.False(GameProgressHandler.IsProgressLoaded);
        }

        login.Answer(true);
        GameProgressHandler.OnReadLocalDataFinished();
        login.Answer(true);

        // The 13 entries are the game, decoration, analytics, events and secondary records plus
        // eight rooms. The repeated report and answer add no session.
        Assert.Equal((13, 1), (login.Cloud.Count, Progress.analyticsData.sessionCount));
        Assert.All(login.Cloud, entry => Assert.Equal(EncryptDecryptData.GetString(entry.Key), entry.Value));
    }

    [Theory]
    [InlineData(false, true, null, "PlayFab autoLogin not enabled")]
    [InlineData(true, false, null, "Not Logged In!")]
    [InlineData(true, true, "Timed out", "Timed out")]
    public void WithoutTheCloudTheBootGoesOnLocally(bool autoLogin, bool isLoggedIn, string? error, string logged)
    {
        (login.AutoLogin, login.Error) = (autoLogin, error);
        GameProgressHandler.OnReadLocalDataFinished();
        login.Answer(isLoggedIn);
        // The error is lifted before the next write, so an empty cloud proves that the run stays
        // local and not merely that the request failed.
        login.Error = null;
        GameProgressHandler.SetLife(1);

        AssertLogged(logged);
        Assert.Empty(login.Cloud);
    }

    [Fact]
    public void AFailedSendGoesOutWithTheNextWrite()
    {
        login.Answer(true);
        GameProgressHandler.OnReadLocalDataFinished();
        login.Error = "Offline";
        GameProgressHandler.SetCurrentLevel(9);
        login.Error = null;
        // Saves a different record, yet the level must arrive: the GameData that could not be sent
        // is still waiting and goes along.
        GameProgressHandler.SaveData<AnalyticsData>();

        Assert.Contains("\"currentLevel\":9,", login.Cloud["GameData"]);
    }

    [Fact]
    public void ChoosingTheCloudProgressKeepsWhatTheCloudLacks()
    {
        login.Answer(true);
        GameProgressHandler.OnReadLocalDataFinished();
        GameProgressHandler.GoTo(0, 2);
        login.Cloud.Clear();
        // The cloud holds one record with one member. Level 77 has to come from it, while room 2,
        // which it lacks, stays as it is locally.
        login.Cloud["GameData"] = """{"currentLevel":77}""";
        GameDataHandler.playFabDataHandler = new PlayFabDataHandler(GameProgressHandler.gameDataHandler.LoadAllDataViaPlayFab, Assert.Fail);
        GameDataHandler.playFabDataHandler.Connect();

        Assert.Equal((77, 2), (GameProgressHandler.CurrentLevel, Decoration.CurrentRoomIndex));
    }

    private sealed class FakeLogin : Component, IPlayFabLogin
    {
        public Dictionary<string, string> Cloud { get; } = [];

        public string? Error { get; set; }

        public bool AutoLogin { get; set; } = true;

        public bool IsLoggedIn { get; private set; }

        public bool HasAnswered { get; private set; }

        /// <summary>
        /// Both flags are set before the dispatch, so a listener that reads them during the signal
        /// sees the new state.
        /// </summary>
        public void Answer(bool isLoggedIn)
        {
            (IsLoggedIn, HasAnswered) = (isLoggedIn, true);
            Signals.Get<PlayFabLoginResponseSignal>().Dispatch(isLoggedIn);
        }

        public void LoginWithDeviceId() => Answer(true);

        /// <summary>
        /// Hands out a copy of the dictionary, so the receiver cannot change the cloud through it.
        /// </summary>
        public void GetGameData(List<string> keys, Action<Dictionary<string, string>> onSuccess, Action<string> onFailure) =>
            Request(() => onSuccess(new(Cloud)), onFailure);

        public void UpdateGameData(Dictionary<string, string> data, Action<string> onFailure) =>
            Request(() => data.ToList().ForEach(entry => Cloud[entry.Key] = entry.Value), onFailure);

        /// <summary>
        /// Runs exactly one of the two callbacks before returning. A failed update therefore leaves
        /// Cloud untouched, and tests need not wait.
        /// </summary>
        private void Request(Action serve, Action<string> onFailure) => (Error is null ? serve : () => onFailure(Error))();
    }
}
