namespace Game.Tests;

/// <summary>Plays the home and collection scenes by taps, as a player would.</summary>
public sealed class HomeSceneTests : IDisposable
{
    private readonly GameHost host = new();

    public HomeSceneTests()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
    }

    private static EState State => StateMachineHandler.Instance.currentState;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("settings", EState.SETTING)]
    [InlineData("shop", EState.STORE)]
    [InlineData("home", EState.ROOMSELECTION)]
    public void PopupsOpenFromTheMenuAndCloseByButtonOrBackKey(string button, EState state)
    {
        foreach (var close in new Action[] { () => Tap("close"), PressBack })
        {
            Tap(button);
            Assert.Equal(state, State);
            close();
            Assert.Equal(EState.MAINMENU, State);
        }
    }

    [Fact]
    public void TheBackKeyClosesAMessageBeforeItOffersToQuit()
    {
        Tap("TaskStar");
        Assert.True(PopupManager.instance.popup.ActiveSelf);
        PressBack();
        Assert.Equal((false, EState.MAINMENU), (PopupManager.instance.popup.ActiveSelf, State));

        PressBack();
        Tap("common.yes");
        Assert.True(host.IsQuitRequested);
    }

    [Fact]
    public void ALanguageChosenJustBeforeClosingTheSettingsStillTakesEffect()
    {
        Tap("settings");
        Tap("settings.language");
        host.Tap(PositionOf("language.German"));
        PressBack();
        Assert.Superset(new HashSet<string> { "Spielen", "Laden" }, ShownTexts());
    }

    [Fact]
    public void ScreensOpenedFromTheSettingsUnwindToTheMenu()
    {
        Tap("settings");
        Tap("music_on");
        Assert.Equal((false, true), (SoundManager.Instance.Settings.MusicOn, SoundManager.Instance.Settings.SfxOn));

        Tap("rate.button");
        foreach (var state in new[] { EState.RATEUS, EState.SETTING, EState.MAINMENU })
        {
            Assert.Equal(state, State);
            PressBack();
        }
    }

    [Fact]
    public void TheWalletFollowsTheProgress()
    {
        CurrencyHandler.CreditCoins(25, "game_currency", "test");
        host.Step();
        Assert.Superset(new HashSet<string> { "5", "525", "0", "300", "Level 1" }, ShownTexts());
    }

    [Fact]
    public void TheButtonsLeadToTheCollectionBackHomeAndIntoALevel()
    {
        foreach (var (button, scene) in new[] { ("villa", GameScenes.Collection), ("home", GameScenes.Home), ("home.play", GameScenes.Level) })
        {
            Tap(button);
            host.StepUntil(() => Scenes.Active.BuildIndex == scene);
            host.StepSeconds(2);
        }
    }

    [Fact]
    public void EveryKeyOnTheScreensIsInTheTable() =>
        Assert.Subset(Localization.Table.Keys.ToHashSet(), Scenes.FindAll<UiLocalize>(includeInactive: true).Select(text => text.key).ToHashSet());

    private static HashSet<string> ShownTexts() => [.. Scenes.FindAll<Label>().Select(label => label.Text)];

    private static Vector2 PositionOf(string name) => Camera.Main!.WorldToScreen(Scenes.FindByName(name)!.Transform.Position);

    private void Tap(string name)
    {
        host.Tap(PositionOf(name));
        host.StepSeconds(0.6f);
    }

    private void PressBack()
    {
        host.Input.PressKey(Key.Back);
        host.StepSeconds(0.6f);
    }
}
