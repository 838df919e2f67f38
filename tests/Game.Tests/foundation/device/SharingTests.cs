using Platform;

namespace Game.Tests;

public sealed class SharingTests : IDisposable
{
    private readonly GameHost host = new();

    public SharingTests() => host.OpenScene(PersistentServices.AddController);

    private static string[] Pictures => Directory.Exists(Device.Shell.PicturesFolder) ? Directory.GetFiles(Device.Shell.PicturesFolder) : [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("", "any application")]
    [InlineData("example.chat", "example.chat")]
    public void TheFrameIsSavedBetweenTheTwoEventsAndThePlayerToldWhere(string app, string target)
    {
        var picturesAtEachEvent = new List<int>();
        ShareScreenshot.OnPreRenderAction += () => picturesAtEachEvent.Add(Pictures.Length);
        ShareScreenshot.OnPostRenderAction += () => picturesAtEachEvent.Add(Pictures.Length);

        new SceneObject().AddComponent<ShareScreenshot>().ShareToApp(app);
        host.Step(2);

        Assert.Equal([0, 1], picturesAtEachEvent);
        Assert.Equal((720, 1280), Png.ReadSize(File.ReadAllBytes(Pictures[0])));
        Assert.Contains(Localization.Get("share.saved"), Playing.ShownTexts());
        Assert.DoesNotContain(Playing.ShownTexts(), text => text.Contains(Device.Shell.PicturesFolder));
        Assert.Contains(host.Logged, line => line.Message.Contains($"with {target}:"));
    }

    [Fact]
    public void PicturesInTheWorldAreHiddenAsWidgetsAreAndComeBackAfterwards()
    {
        var star = new SceneObject("Star");
        var (picture, hiddenAlready) = (star.AddComponent<SpriteRenderer>(), new SceneObject("Shadow", star.Transform).AddComponent<SpriteRenderer>());
        hiddenAlready.Enabled = false;
        star.AddComponent<HiddenInSharedPicture>();
        var atCapture = true;
        ShareScreenshot.OnPreRenderAction += () => atCapture = picture.Enabled || hiddenAlready.Enabled;

        new SceneObject().AddComponent<ShareScreenshot>().ShareToApp(null);
        host.Step(2);

        Assert.Equal((false, true, false), (atCapture, picture.Enabled, hiddenAlready.Enabled));
    }

    [Theory]
    [InlineData("Cache")]
    [InlineData("Pictures")]
    public void AFailedWriteIsReportedAndLeavesNothingHidden(string obstacle)
    {
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, obstacle), "A file where the folder should be");
        var isRestored = false;
        ShareScreenshot.OnPostRenderAction += () => isRestored = true;

        new SceneObject().AddComponent<ShareScreenshot>().ShareToApp(null);
        host.Step();

        Assert.Equal((true, Localization.Get("share.failed")), (isRestored, Device.Toasts.Visible));
    }

    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 600)]
    public void TheRewardComesBeforeTheOneCapture(bool isRewarded, int coins)
    {
        var controller = new SceneObject().AddComponent<NativeShareController>(controller => controller.Enabled = false);

        controller.TakeScreenShot(isRewarded);
        Assert.Equal(coins, GameProgressHandler.GameProgressData.gameData.coins);
        host.Step(3);

        Assert.Equal((1, false), (Pictures.Length, controller.Enabled));
    }
}
