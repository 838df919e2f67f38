/*
 * Plays the home screens whose outcome depends on the device or on room files: outside links,
 * reminders, and rooms fetched from a bucket. The constructor opens the home, and tests that move
 * the progress open it again so that the scene is built from the new position. Taps go in through
 * the host; results are read from the state machine, the shell's list of opened addresses and the
 * season handler.
 */
using Platform;

namespace Game.Tests;

public sealed class DeviceScreensTests : IDisposable
{
    private readonly GameHost host = new();

    public DeviceScreensTests() => OpenHome();

    private static EState State => StateMachineHandler.Instance.currentState;

    /// <summary>
    /// The cast holds only while the device's shell is a DryRunShell; its list keeps the addresses
    /// in the order they were opened.
    /// </summary>
    private static List<string> Opened => ((DryRunShell)Device.Shell).Opened;

    private static ShowProgressHandler Progress => SeasonsHandler.Instance.progressPopup;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheSettingsLeadToThePolicyTheMailboxAndTheStore()
    {
        host.TapOn("settings");
        host.TapOn("settings.privacy");
        host.TapOn("rate.button");
        host.TapOn("rate.feedback");
        host.Tap(Playing.PositionOf("rate.button"));
        // Progress is loaded again before the check, so the rating flag has to survive a reload.
        // Two addresses are open by now, and the store's follows within the next second.
        GameProgressHandler.LoadData();
        Assert.Equal((true, 2), (GameProgressHandler.GameProgressData.gameData.rateUsFill, Opened.Count));
        host.StepSeconds(1);

        var settings = GameSettings.Current;
        Assert.Equal([settings.privacyPolicyLink, "mailto:support%40cosycorners.example?subject=Feedback%20mail&body=", settings.gameLink], Opened);
        Assert.Equal(EState.MAINMENU, State);
    }

    [Fact]
    public void SwitchingRemindersOnPointsToTheSystemWhenThatBlocksThem()
    {
        // With this set, the first tap on the bell still switches reminders off; the second
        // switches them on and brings up the popup.
        Device.Settings.blocksNotifications = true;
        host.TapOn("settings");
        host.TapOn("bell");
        Assert.Equal((false, true), (CUtils.IsNotification, Scenes.Find<NotificationHandler>()!.offNotificationObject.ActiveSelf));

        host.TapOn("bell");
        Assert.Equal((true, EState.NOTIFICATIONPOPUP), (CUtils.IsNotification, State));
        host.TapOn("notifications.button");
        Assert.Equal(EState.MAINMENU, State);
    }

    [Fact]
    public void ARoomFetchedFromItsCardNeedsAConnectionAndShowsItsProgress()
    {
        // The second season's third room is current, so its first room is open but not on the device yet.
        GameProgressHandler.GoTo(1, 2);
        OpenHome();
        host.StepSeconds(1);
        host.TapOn("home");
        // No folder answers to this address, so the fetch fails as it would without a connection,
        // and the room's slot stays null.
        GameSettings.Current.bucketAddress = "nowhere";
        host.TapOn("room.1_0");
        host.StepSeconds(1);
        Assert.Equal(EState.NOINTERNETPOPUPFORASSET, State);
        Assert.Null(SeasonsHandler.Instance.seasons[1].rooms[0]);

        GameSettings.Current.bucketAddress = "Bucket";
        host.TapOn("room_offline.button");
        host.StepSeconds(0.5f);
        host.TapOn("home");
        host.TapOn("room.1_0");
        // Short enough to catch the finished bar before it closes; a second later the panel must
        // be gone.
        host.StepSeconds(0.3f);
        Assert.Superset(new HashSet<string> { "Downloading...", "100.00 %" }, Playing.ShownTexts());
        host.StepSeconds(1);
        Assert.False(Progress.panel.ActiveSelf);
        Assert.NotNull(SeasonsHandler.Instance.seasons[1].rooms[0]);
        // The fetched room becomes the current one: index 0, where GoTo had set 2.
        Assert.Equal((1, 0), (GameProgressHandler.GameProgressData.primaryMetaData.currentSeasonIndex, SeasonsHandler.CurrentRoomIndex));
        Assert.Equal(EState.MAINMENU, State);
    }

    [Fact]
    public void AMissingCurrentRoomKeepsItsPopupUntilARetrySucceeds()
    {
        GameProgressHandler.GoTo(1, 1);
        GameSettings.Current.bucketAddress = "nowhere";
        OpenHome();
        // A retry at the same bad address fails again, so the popup must still be there.
        host.TapOn("room_offline.button");
        Assert.Equal(EState.NOINTERNETPOPUPFORASSET, State);
        Assert.Contains(host.Logged, line => line.Message.StartsWith("error : ", StringComparison.Ordinal));

        GameSettings.Current.bucketAddress = "Bucket";
        host.TapOn("room_offline.button");

        Assert.Equal(EState.MAINMENU, State);
        Assert.Equal(3, Directory.GetDirectories(Path.Combine(Application.PersistentDataPath, "Packages")).Length);
    }

    /// <summary>
    /// The panel stays hidden only when both hold: the state is SPLASH and the room is cached.
    /// Changing either one shows it.
    /// </summary>
    [Theory]
    [InlineData(EState.SPLASH, true, false)]
    [InlineData(EState.SPLASH, false, true)]
    [InlineData(EState.MAINMENU, true, true)]
    public void OnlyACachedRoomBehindTheTitleLoadsUnseen(EState state, bool isCached, bool isShown)
    {
        StateMachineHandler.Instance.currentState = state;

        Progress.ShowProgresss(new WebRequest(""), isCached);

        // The text is reset to 0 % even when the panel stays hidden.
        Assert.Equal((isShown, "0 %"), (Progress.panel.ActiveSelf, Progress.percentageText.Text));
    }

    private void OpenHome()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
    }
}
