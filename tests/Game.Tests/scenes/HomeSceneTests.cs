/*
 * Each test starts on an opened home scene, taps buttons by name, and reads the outcome from the
 * state machine or from the texts on screen. Popups lie over MAINMENU, and closing one returns to
 * the state beneath it. Tests that depend on the player's level set it through the progress
 * handler before they tap. PositionOf and ShownTexts come from the static import.
 */
using static TestSupport.Playing;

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
        // Both ways of closing are tried in one run, so the second pass also proves that a popup
        // opens again after it was closed.
        foreach (var close in new Action[] { () => host.TapOn("close"), host.PressBack })
        {
            host.TapOn(button);
            Assert.Equal(state, State);
            close();
            Assert.Equal(EState.MAINMENU, State);
        }
    }

    [Fact]
    public void TheBackKeyClosesAMessageBeforeItOffersToQuit()
    {
        MessagePopup.Tell("stars.title", "stars.how");
        host.StepSeconds(0.5f);
        Assert.True(PopupManager.instance.popup.ActiveSelf);
        // The first press may only close the message and must leave the state alone; the second,
        // below, brings up the question whose yes ends the game.
        host.PressBack();
        Assert.Equal((false, EState.MAINMENU), (PopupManager.instance.popup.ActiveSelf, State));

        host.PressBack();
        host.TapOn("common.yes");
        Assert.True(host.IsQuitRequested);
    }

    [Fact]
    public void ALanguageChosenJustBeforeClosingTheSettingsStillTakesEffect()
    {
        host.TapOn("settings");
        host.TapOn("settings.language");
        host.Tap(PositionOf("language.German"));
        // Nothing is stepped here between the choice and the back key, so the new language must
        // reach the menu although the settings close straight away.
        host.PressBack();
        // The first set holds the texts that must be there; others on screen are allowed.
        Assert.Superset(new HashSet<string> { "Spielen", "Zimmer" }, ShownTexts());
    }

    [Theory]
    [InlineData("language.English", "Time To Next Lives ")]
    [InlineData("language.German", "Zeit bis zum nächsten Leben ")]
    [InlineData("language.Spanish", "Tiempo hasta la próxima vida ")]
    public void ThePlayButtonNamesTheLevelByItsNumberAndTheLivesCountDownAfterTheirOwnWords(string language, string prefix)
    {
        GameProgressHandler.SetCurrentLevel(12);
        // Two lives are taken so that there is a next life to count down to.
        LifeController.Instance!.ReduceLives(2);
        host.TapOn("settings");
        host.TapOn("settings.language");
        host.TapOn(language);
        host.PressBack();
        Assert.Equal(EState.MAINMENU, State);
        // The label holds the number alone, so it reads the same in each language.
        Assert.Equal("12", Scenes.Find<MenuState>()!.levelNoText!.RequireComponent<Label>().Text);

        host.TapOn("lives");
        host.StepSeconds(1.5f);
        Assert.Equal(EState.LIFEHUD, State);
        // The prefix is escaped to match literally, and the anchors allow nothing but a mm:ss
        // countdown after it.
        Assert.Matches("^" + System.Text.RegularExpressions.Regex.Escape(prefix) + @"\d\d:\d\d$", Scenes.FindByName("NextLife")!.RequireComponent<Label>().Text);
    }

    /// <summary>
    /// A note disappears once its level is reached: at 13 the note for 13 is gone, and at 20 only
    /// 24 is left. English and German share the word Level.
    /// </summary>
    [Theory]
    [InlineData("English", 5, "Level 13,Level 20,Level 24", "")]
    [InlineData("German", 20, "Level 24", "Level 13,Level 20")]
    [InlineData("Spanish", 13, "Nivel 20,Nivel 24", "Nivel 13")]
    public void ALockedBoosterNamesTheLevelItOpensAtBeforeALevelAndInIt(string language, int level, string shown, string hidden)
    {
        GlobalData.oldLanguageSelected = language;
        GameProgressHandler.SetCurrentLevel(level);
        host.TapOn("home.play");
        Assert.Equal(EState.MATCHTHREE, State);
        Assert.Superset(shown.Split(',').ToHashSet(), ShownTexts());
        Assert.DoesNotContain(ShownTexts(), text => hidden.Split(',').Contains(text));

        // In the level, the power-ups under the board that are still locked do the same.
        host.TapOn("home.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        host.StepSeconds(2);
        var word = language == "Spanish" ? "Nivel" : "Level";
        // Maps each note to whether it should still show. The comparison is strict: at level 20 an
        // entry for 20 counts as open, and one for 24 as locked.
        var notes = GlobalConstants.POWERUPUNLOCKLEVELS.ToDictionary(opens => $"{word} {opens}", opens => opens > level);
        // Compares exact sets, so a missing note and a leftover one both fail.
        Assert.Equal(notes.Where(note => note.Value).Select(note => note.Key).ToHashSet(), ShownTexts().Where(notes.ContainsKey).ToHashSet());
    }

    [Fact]
    public void TheChooserTicksTheLanguageInUse()
    {
        host.TapOn("settings");
        host.TapOn("settings.language");
        // Choosing a language leaves the chooser, so it is opened again before the tick is read.
        // The second language proves that the tick moves.
        foreach (var language in new[] { "language.German", "language.English" })
        {
            host.TapOn(language);
            host.TapOn("settings.language");
            // The tick's parent is the row of its language, and Single also rules out a second
            // tick.
            Assert.Equal(language, Assert.Single(Scenes.FindAll<Image>(), image => image.Name == "icon_check").Transform.Parent!.Name);
        }
    }

    [Fact]
    public void TheOpenRoomsCardLeadsIntoItAndALockedOneOnlyClicks()
    {
        host.TapOn("home");
        host.TapOn("room.0_0");
        Assert.Equal(EState.MAINMENU, State);

        host.TapOn("home");
        // Drags 500 units to the left to bring the second season's cards into reach.
        host.Drag(new Vector2(600, 640), new Vector2(100, 640));
        host.StepSeconds(1);
        host.TapOn("locked.1_3");
        Assert.Equal(EState.ROOMSELECTION, State);
        Assert.Contains(host.PlayedSounds, sound => sound.Clip == Clips.Tap);
    }

    [Fact]
    public void ScreensOpenedFromTheSettingsUnwindToTheMenu()
    {
        host.TapOn("settings");
        host.TapOn("music_on");
        // Music and effects are separate switches, so turning music off must leave effects on.
        Assert.Equal((false, true), (SoundManager.Instance.Settings.MusicOn, SoundManager.Instance.Settings.SfxOn));

        host.TapOn("rate.button");
        // The state is checked before each press, so each press has to close exactly one screen.
        foreach (var state in new[] { EState.RATEUS, EState.SETTING, EState.MAINMENU })
        {
            Assert.Equal(state, State);
            host.PressBack();
        }
    }

    [Fact]
    public void TheWalletFollowsTheProgress()
    {
        CurrencyHandler.CreditCoins(25, "game_currency", "test");
        // The labels get a frame to take up the credit: 500 coins plus 25 show as 525.
        host.Step();
        Assert.Superset(new HashSet<string> { "5", "525", "0", "300", "1" }, ShownTexts());
    }

    [Fact]
    public void TheButtonsLeadToTheCollectionBackHomeAndIntoALevel()
    {
        // Play opens the level's panel, whose own Play leads into the level. The villa is open from level 30.
        GameProgressHandler.SetCurrentLevel(ButtonController.UnlockLevel);
        // The scene is loaded again so that its buttons are set up for the level just given.
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        // The order matters, since each row starts from the scene the one before it reached: home,
        // collection, home, level.
        foreach (var (buttons, scene) in new[] { (["villa"], GameScenes.Collection), (["villa.home"], GameScenes.Home), (new[] { "home.play", "home.play" }, GameScenes.Level) })
        {
            Array.ForEach(buttons, host.TapOn);
            host.StepUntil(() => Scenes.Active.BuildIndex == scene);
            host.StepSeconds(2);
        }
    }

    /// <summary>
    /// Inactive objects count too, so the texts of closed popups are checked along with the visible
    /// ones.
    /// </summary>
    [Fact]
    public void EveryKeyOnTheScreensIsInTheTable() =>
        Assert.Subset(Localization.Table.Keys.ToHashSet(), Scenes.FindAll<UiLocalize>(includeInactive: true).Select(text => text.key).ToHashSet());
}
