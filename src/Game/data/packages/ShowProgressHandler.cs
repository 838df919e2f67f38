namespace Game;

/// <summary>Shows how far a room's package has come. It sits outside its panel, because it also counts while that is hidden.</summary>
public sealed class ShowProgressHandler : Component
{
    private const float LingerSeconds = 1;

    public SceneObject panel = null!;
    public Image fillImage = null!;
    public Label typeText = null!;
    public Label percentageText = null!;

    public void ShowProgresss(WebRequest? request, bool isLoadedFromCache)
    {
        if (request is null)
        {
            return;
        }

        var machine = StateMachineHandler.Instance;
        if (!isLoadedFromCache || (machine && machine.currentState is not (EState.SPLASH or EState.NONE)))
        {
            panel.SetActive(true);
        }

        typeText.Text = Localization.Get(isLoadedFromCache ? "Loading..." : "Downloading...");

        // An earlier download's countdown must not hide the panel under this one.
        StopAllRoutines();
        StartRoutine(Follow(request));
    }

    private IEnumerator<Wait> Follow(WebRequest request)
    {
        fillImage.FillAmount = 0;
        percentageText.Text = "0 %";
        while (!request.IsDone)
        {
            yield return Wait.Frame;
            fillImage.FillAmount = request.Progress;
            percentageText.Text = $"{request.Progress * 100:F2} %";
        }

        yield return Wait.Seconds(LingerSeconds);
        panel.SetActive(false);
    }
}
