/*
 * Checks the popups that sell or announce boosters and power-ups by entering their states and
 * reading the shown texts, the saved counts and the state that follows. The purchase tests go
 * through Open, while the unlock tests prepare the saved level and language themselves before the
 * popup comes up. Each test that needs a host owns and disposes it; the last test only asks
 * BoosterUnlockState which booster a level opens.
 */
namespace Game.Tests;

public sealed class BoosterPopupTests
{
    /// <summary>
    /// Brings up the scene, waits for the state machine to settle, then sets the coins and the
    /// chosen item before entering the popup, so both are in place when it opens. The caller must
    /// dispose the returned host.
    /// </summary>
    private static GameHost Open(int scene, EState popup, int coins, Action chosen)
    {
        var host = new GameHost(options => options with { Seed = 2 });
        Scenes.Load(scene);
        host.Step();
        host.StepUntil(() => !StateMachineHandler.Instance.IsInTransition && StateMachineHandler.Instance.currentState != EState.NONE, 600);
        GameProgressHandler.GameProgressData.gameData.coins = coins;
        chosen();
        StateMachineHandler.Instance.ChangeState(popup, true, true, true, 0);
        host.StepSeconds(0.8f);
        return host;
    }

    /// <summary>
    /// The price is 1200: exactly that much leaves 0 coins and raises the stock from 3 to 6, while
    /// 1199 buys nothing, keeps coins and stock, and leads to the store.
    /// </summary>
    [Theory]
    [InlineData(1200, 0, 6, EState.MATCHTHREE)]
    [InlineData(1199, 1199, 3, EState.STORE)]
    public void ABoosterIsBoughtWithEnoughCoinsAndOtherwiseTheShopOpens(int coins, int left, int owned, EState next)
    {
        using var host = Open(GameScenes.Home, EState.BOOSTERPURCHASESTATE, coins, () => UIBooster.boosterType = "Lava");
        Assert.Equal(EState.BOOSTERPURCHASESTATE, StateMachineHandler.Instance.currentState);
        Assert.Contains("1200", Playing.ShownTexts());
        Assert.Contains("Plus Rainbow", Playing.ShownTexts());
        // Single also fails if the name stands on two labels. The empty intersection means that
        // the text does not overlap the "Well" rectangle.
        var name = Scenes.FindAll<Label>().Single(label => label.Text == "Plus Rainbow").Transform;
        Assert.True(((RectTransform)name).WorldRect.Intersect(((RectTransform)Scenes.FindByName("Well")!.Transform).WorldRect).IsEmpty);

        host.TapOn("Buy");

        Assert.Equal((left, owned), (CurrencyHandler.GetCoins, CurrencyHandler.BoosterData[1].boostersCount));
        Assert.Equal(next, StateMachineHandler.Instance.currentState);
    }

    [Fact]
    public void ABoughtPowerupIsCreditedAndPlayGoesOn()
    {
        using var host = Open(GameScenes.Level, EState.POWERUPPURCHASESTATE, 1000, () => BaseBoosters.powerUpType = "XHAMMER");
        host.TapOn("Buy");

        // The popup charges 900, so 1000 coins leave 100.
        Assert.Equal((100, 6), (CurrencyHandler.GetCoins, CurrencyHandler.PowerupData[1].powerupsCount));
        Assert.Equal(EState.GAMEPLAYSTATE, StateMachineHandler.Instance.currentState);
    }

    [Theory]
    [InlineData("English", "XHAMMER")]
    [InlineData("German", "KREUZHAMMER")]
    [InlineData("Spanish", "MARTILLO EN CRUZ")]
    public void ThePowerupUnlockNamesWhatOpensAndTheBackKeyLeadsHomeOnce(string language, string name)
    {
        using var host = new GameHost(options => options with { Seed = 2 });
        GlobalData.oldLanguageSelected = language;
        Scenes.Load(GameScenes.Level);
        host.Step();
        // Slot 1 is the cross hammer, so reaching its unlock level makes it the power-up that the
        // popup names.
        GameProgressHandler.GameProgressData.gameData.currentLevel = GlobalConstants.POWERUPUNLOCKLEVELS[1];
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE));
        StateMachineHandler.Instance.ChangeState(EState.UNLOCKPOWERUP, false, true, false, 0);
        host.StepSeconds(0.8f);
        Assert.Contains(name, Playing.ShownTexts());

        host.PressBack();
        host.StepSeconds(2);

        Assert.Equal(GameScenes.Home, Scenes.Active.BuildIndex);
    }

    [Theory]
    [InlineData("English", 13, "Drill")]
    [InlineData("German", 20, "Lava")]
    [InlineData("German", 24, "Rakete")]
    [InlineData("Spanish", 13, "Taladro")]
    public void BackFromTheLevelThatOpensABoosterTheHomeNamesIt(string language, int level, string name)
    {
        using var host = new GameHost();
        GlobalData.oldLanguageSelected = language;
        Scenes.Load(GameScenes.Home);
        host.Step();
        GameProgressHandler.SetCurrentLevel(level);
        // The saved level and the POSTPLAY state are set between two loads of the home, so the
        // second load starts as a return from a played level and goes on to the unlock popup.
        StateMachineHandler.persistancePreviousState = EState.POSTPLAY;
        Scenes.Load(GameScenes.Home);
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.UNLOCKBOOSTER), maxFrames: 1200);
        host.StepSeconds(0.8f);
        Assert.Contains(name, Playing.ShownTexts());

        host.TapOn("common.continue");
        Assert.Equal(EState.MAINMENU, StateMachineHandler.Instance.currentState);
    }

    /// <summary>
    /// Level 12, one below the first threshold, must give null, not the nearest booster.
    /// </summary>
    [Theory]
    [InlineData(12, null)]
    [InlineData(13, BoosterType.Drill)]
    [InlineData(20, BoosterType.Lava)]
    [InlineData(24, BoosterType.Rocket)]
    public void EachBoosterIsAnnouncedAtItsOwnLevel(int level, BoosterType? opens) => Assert.Equal(opens, BoosterUnlockState.OpensAt(level));
}
