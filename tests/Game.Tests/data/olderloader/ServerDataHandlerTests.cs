/*
 * Runs ServerDataHandler against a loopback server that plays the time service, then looks at the
 * flags, preferences and encrypted files it leaves behind. The constructor sets the service
 * address, opens a scene with the handler and steps once, so each test starts with a live handler.
 * A test sets its route or settings first, calls GetServerTime, directly or through Read, and
 * steps the host until the handler is done where the answer takes time.
 */
namespace Game.Tests;

public sealed class ServerDataHandlerTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly LoopbackServer service = new();

    public ServerDataHandlerTests()
    {
        // The address has to be set before the scene opens and the first frame runs, so that the
        // handler meets no other one.
        GameSettings.Current.timeServiceAddress = service.Address;
        host.OpenScene(PersistentServices.AddController);
        host.Step();
    }

    private static ServerDataHandler Handler => ServerDataHandler.instance!;

    public void Dispose()
    {
        service.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("{}", 500)]
    [InlineData("<html>", 200)]
    [InlineData("[1]", 200)]
    public void WithoutADocumentTheOlderLoaderStillWritesItsCopies(string? body, int status)
    {
        // A null body stands for a device without a network, where no request may reach the server
        // at all. The other rows do reach it and fail by status, by not being JSON, or by being an
        // array instead of an object. In each row the copies must come from the built-in
        // resources, and the event must fire once.
        var announcements = 0;
        DownloadManager.OnDownloadedEvent += () => announcements++;
        host.Connectivity.Forced = body is null ? NetworkReachability.None : NetworkReachability.CarrierData;
        service.Routes["/datetime/index1.php"] = LoopbackServer.Answer(body ?? "", status);

        Handler.GetServerTime();
        host.WaitUntil(() => ServerDataHandler.isCompleted);

        var (shop, calendar) = (Resources.LoadText("IAP/IAPData"), Resources.LoadText("DailyReward/DailyRewardData"));
        Assert.Equal((1, 1, body is not null), (announcements, Prefs.GetInt("isDownloadComplete"), !service.Requests.IsEmpty));
        Assert.Equal((shop, calendar), (Prefs.GetString("IAPJSONData"), Prefs.GetString("dailyRewardJSONData")));
        // The preferences hold the plain text while the files hold it encrypted, so the files are
        // decrypted before they are compared with the same resources.
        Assert.Equal((shop, calendar), (Decrypted("IAPData.txt"), Decrypted("DailyRewardData.txt")));
    }

    /// <summary>
    /// The first row has no date, so its switches are ignored. The second shows that "True" and "9"
    /// work as strings too. The popup needs both the update flag and a high enough version: 9 shows
    /// it, 1 does not. Values that can't be read, such as "maybe" and "new", leave their switch
    /// off.
    /// </summary>
    [Theory]
    [InlineData("""{"date":null,"enableGPGS":true,"android_isGameUpdateAvailable":true,"currentBuildVersionCode_android":9}""", false, false)]
    [InlineData("""{"date":"x","enableGPGS":"True","android_isGameUpdateAvailable":true,"currentBuildVersionCode_android":"9"}""", true, true)]
    [InlineData("""{"date":"x","enableGPGS":true,"android_isGameUpdateAvailable":true,"currentBuildVersionCode_android":1}""", true, false)]
    [InlineData("""{"date":"x","enableNotification":false,"android_isGameUpdateAvailable":false,"currentBuildVersionCode_android":9}""", false, false)]
    [InlineData("""{"date":"x","enableGPGS":"maybe","android_isGameUpdateAvailable":true,"currentBuildVersionCode_android":"new"}""", false, false)]
    public void SwitchesApplyOnlyFromADatedDocument(string document, bool enablesGpgs, bool showsUpdate)
    {
        // This is static state, so it is put to false first; a true seen later must then come from
        // the document.
        GlobalData.enableGPGS = false;

        Read(document);

        Assert.Equal((enablesGpgs, showsUpdate), (GlobalData.enableGPGS, Handler.forceUpdatePopup!.ActiveSelf));
        // Notifications stay enabled in all rows, even the one that sends false. Without data
        // version codes in the document, the downloaded flag stays unset.
        Assert.Equal((true, false), (GlobalData.enableNotification, DownloadManager.IsDownloaded));
    }

    /// <summary>
    /// A code of 1 counts as unchanged and 2 as new. With 2 and 1, the shop file is rewritten while
    /// the calendar file still reads "old".
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 1)]
    public void AChangedDataVersionRenewsItsCopyAndLeavesTheFlagSet(int shopCode, int calendarCode)
    {
        File.WriteAllText(ServerDataHandler.IAPDataLocalPath, "old");
        File.WriteAllText(ServerDataHandler.dailyRewardDataLocalPath, "old");

        Read($$"""{"date":"x","IAP_DataVersionCode_android":{{shopCode}},"dailyRewardDataVersionCode_android":{{calendarCode}}}""");

        Assert.Equal(shopCode == 1, File.ReadAllText(ServerDataHandler.IAPDataLocalPath) == "old");
        Assert.Equal(calendarCode == 1, File.ReadAllText(ServerDataHandler.dailyRewardDataLocalPath) == "old");
        Assert.Equal((shopCode, calendarCode), (Prefs.GetInt("IAP_DataVersionCode_android"), Prefs.GetInt("dailyRewardDataVersionCode_android")));
        // This holds for the row 1, 1 as well, where neither file is renewed.
        Assert.True(DownloadManager.IsDownloaded);
    }

    [Fact]
    public void AFailedEncryptionWritesNoFileAndHoldsNobodyUp()
    {
        (GameSettings.Current.jsonEncryptionKey, GameSettings.Current.timeServiceAddress) = ("too short", "");

        // The key of nine characters fits no AES key size, so encryption fails. There is no wait
        // after the call: the flag must be set by the time it returns, or whoever waits for it
        // would be stuck.
        Handler.GetServerTime();

        Assert.Equal((true, false), (DownloadManager.IsDownloaded, File.Exists(ServerDataHandler.IAPDataLocalPath)));
        Assert.Contains(host.Logged, line => line.Message.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCipherIsPlainAesCbcWithNoHeader()
    {
        const string Key = "0123456789abcdef0123456789abcdef";
        GameSettings.Current.jsonEncryptionVector = "fedcba9876543210";

        // The result is 32 hex digits, which is one 16-byte block. A vector or salt put in front
        // would make it longer.
        Assert.Equal("4339404fe1a9159a49432dee16f6efa9", Convert.ToHexStringLower(RijndaleEnc.Encrypt("héllo", Key)!));
        Assert.Null(RijndaleEnc.Encrypt("", Key));
        // Three bytes are not a whole block, and the failure comes back as an empty string, not as
        // an exception.
        Assert.Equal("", RijndaleEnc.Decrypt([1, 2, 3], Key));
    }

    private static string Decrypted(string file) =>
        RijndaleEnc.Decrypt(File.ReadAllBytes(Path.Combine(Application.PersistentDataPath, file)), DownloadManager.JsonEncryptionKey);

    private void Read(string document)
    {
        service.Routes["/datetime/index1.php"] = LoopbackServer.Answer(document);
        Handler.GetServerTime();
        // The wait ends once the handler holds exactly this text, so callers can assert straight
        // away.
        host.WaitUntil(() => Handler.serverResponse == document);
    }
}
