/*
 * Builds the loading scene: the services' controller, a backdrop behind the main camera's view, a
 * logo that pops in, a line of text and a progress bar. The label starts empty and is handed to
 * TeleTypeText, and the bar is driven by DownloadProgressUIHandler.
 */
namespace Game;

/// <summary>The title picture, shown while the configuration files and the saved progress are read.</summary>
public static class LoadingScene
{
    public static void Build()
    {
        PersistentServices.AddController<HomeController>();
        Stage.AddBackdrop("loading", covering: Stage.AddMainCamera());

        var canvas = Ui.Canvas("Loading");
        var logo = canvas.Picture("UI/logo").At(Anchor.Top, 0, -260);
        var pop = new AnimationClip("Pop", 0.5f).Scale("", (0, 0.85f), (0.3f, 1.04f), (0.5f, 1));
        logo.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(pop));

        var label = canvas.Label("", TextStyle.Outlined with { Size = 38 }).At(Anchor.Bottom, 0, 176);
        label.SceneObject.AddComponent<TeleTypeText>(text => text.m_textMeshProUGUI = label);
        AddBar(canvas);
    }

    private static void AddBar(Canvas canvas)
    {
        var fill = canvas.ProgressBar();
        // ProgressBar returns the fill, so its parent, the track, is what gets placed and carries
        // the slider, which is closed to touch.
        var track = fill.Transform.Parent!.At(Anchor.Bottom, 0, 120).SceneObject;
        var slider = track.AddComponent<Slider>(slider => (slider.Fill, slider.Interactable) = (fill, false));
        track.AddComponent<DownloadProgressUIHandler>(bar => (bar.slider, bar.duration, bar.shortestStay) = (slider, 0.5f, 0.5f));
    }
}
