namespace Game.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheTableHasEveryTextOnceInEveryLanguageWithTheSamePlaceholders()
    {
        var table = Localization.Table;
        Assert.Empty(host.Logged);
        Assert.Subset(LanguageManager.totalLanguages.ToHashSet(), table.Languages.ToHashSet());
        Assert.All(table.Keys, key => Assert.All(table.Languages, (_, index) =>
            Assert.Equal(table.Find(key, 0)!.Count('{'), table.Find(key, index)?.Count('{'))));
    }

    [Theory]
    [InlineData("common.yes", false, "Ja")]
    [InlineData("", false, "untouched")]
    [InlineData("25+common.yes,+", true, "25+ Ja")]
    [InlineData("2xcommon.yesxignored,x!,ignored", true, "2x! Ja")]
    [InlineData(",+", true, ",+")]
    [InlineData("25+common.yes", true, "untouched")]
    [InlineData("25+common.yes,", true, "untouched")]
    [InlineData("common.yes,+", true, "untouched")]
    public void ALabelShowsItsKeyInTheStoredLanguage(string key, bool isComposite, string expected)
    {
        GlobalData.oldLanguageSelected = "German";
        Assert.Equal(expected, NewLabel(key, isComposite, follows: false).Text);
    }

    [Fact]
    public void FollowingLabelsSwitchThereAndBackWhileOthersWaitToBeEnabled()
    {
        Label[] labels = [NewLabel("common.yes", false, follows: true), NewLabel("3+common.yes,+", true, follows: true), NewLabel("common.yes", false, follows: false)];
        host.Step();
        GlobalData.oldLanguageSelected = "German";
        host.Step();
        Assert.Equal(["Ja", "3+ Ja", "Yes"], labels.Select(label => label.Text));

        labels[2].SceneObject.SetActive(false);
        labels[2].SceneObject.SetActive(true);
        GlobalData.oldLanguageSelected = "English";
        host.Step();
        Assert.Equal(["Yes", "3+ Yes", "Ja"], labels.Select(label => label.Text));
    }

    [Theory]
    [InlineData(10, "Russian", "Russian", Languages.RUSSIAN)]
    [InlineData(12, "English", "Spanish", Languages.SPANISH)]
    [InlineData(-1, "English", "Spanish", Languages.SPANISH)]
    public void AChoiceIsStoredHalfASecondLater(int value, string stored, string chosen, Languages selected)
    {
        GlobalData.oldLanguageSelected = GlobalData.userSelectedLanguage = "Spanish";
        var chooser = new SceneObject().AddComponent<LanguageManager>(manager => manager.LanguageTemp = new SceneObject());
        Assert.Equal(Languages.ENGLISH, LanguageManager.languageSelected);
        chooser.Enabled = true;

        chooser.OnClickLanguageSelect(value);
        Assert.Equal(30, host.StepUntil(() => GlobalData.oldLanguageSelected != "Spanish"));
        Assert.Equal((stored, chosen, selected), (Prefs.GetString("Language"), Prefs.GetString("userSelectedLanguage"), LanguageManager.languageSelected));
    }

    private static Label NewLabel(string key, bool isComposite, bool follows)
    {
        var label = Ui.Canvas("Canvas").Label("untouched", TextStyle.Body);
        label.SceneObject.AddComponent<UiLocalize>(text => (text.key, text.formatNLocalize, text.LocalizeOnChangeLang) = (key, isComposite, follows));
        return label;
    }
}
