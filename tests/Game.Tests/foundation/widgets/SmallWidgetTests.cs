/*
 * Checks three small widgets: the loading text, the choice of a canvas camera and the object
 * hidden in the collection. Each test builds its widget in a fresh host and reads the result after
 * frames, after adding cameras, or after a scene load.
 */
namespace Game.Tests;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheLoadingDotsAppearInTurnAndStartAfreshWhenEnabled()
    {
        var label = Ui.Canvas("Canvas").Label("", TextStyle.Body);
        var teletype = label.SceneObject.AddComponent<TeleTypeText>(text => text.m_textMeshProUGUI = label);
        // "Loading" has 7 letters and its dots bring it to 10. Each count lasts 6 frames, the full
        // text 36, and then it starts again.
        foreach (var (visible, frames) in new[] { (7, 6), (8, 6), (9, 6), (10, 36), (7, 6) })
        {
            Assert.Equal(frames, host.StepUntil(() => label.Layout.VisibleCharacters != visible));
        }

        teletype.Enabled = false;
        host.Step(10);
        // The last wait ended as the count left 7, so it stands at 8 and must not move while
        // disabled.
        Assert.Equal(("Loading...", 8), (label.Text, label.Layout.VisibleCharacters));
        GlobalData.oldLanguageSelected = "Spanish";
        teletype.Enabled = true;
        // The new word has 8 letters, so the restart shows it whole and without dots.
        Assert.Equal("Cargando", label.Text[..label.Layout.VisibleCharacters]);
    }

    [Fact]
    public void ACanvasPrefersTheInterfaceCameraThenTheMainOne()
    {
        Assert.Null(Ui.Canvas("None").OnUiCamera().WorldCamera);
        // Arguments are evaluated from left to right, so the camera exists before the canvas looks
        // for one. The interface camera comes last and has to win over the main one.
        Assert.Same(Stage.AddMainCamera(), Ui.Canvas("Main").OnUiCamera().WorldCamera);
        Assert.Same(Stage.AddUiCamera(), Ui.Canvas("Interface").OnUiCamera().WorldCamera);
    }

    [Theory]
    [InlineData(GameScenes.HomeName, true)]
    [InlineData(GameScenes.CollectionName, false)]
    public void OnlyTheCollectionHidesWhatIsMarkedForIt(string scene, bool staysActive)
    {
        var marked = new SceneObject().AddComponent<TemporaryBugFix>().SceneObject;
        // Carries the object through the scene load, so that its active flag can still be read.
        marked.DontDestroyOnLoad();
        host.OpenScene(() => { }, scene);
        Assert.Equal(staysActive, marked.ActiveSelf);
    }
}
