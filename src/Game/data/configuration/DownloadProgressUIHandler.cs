namespace Game;

/// <summary>The loading scene's bar. It moves on to the home scene once the saved progress has been read.</summary>
public sealed class DownloadProgressUIHandler : Component
{
    private const float AlmostFull = 0.99f;
    private const float FinishSeconds = 0.1f;

    public Slider slider = null!;
    public float duration = 1;

    /// <summary>Keeps the scene from being a mere flicker when everything is on the device already.</summary>
    public float shortestStay;

    private bool isLeaving;

    public void UpdateProgress() => slider.ValueTo(AlmostFull, duration);

    protected override void Awake() => GameProgressHandler.OnLocalPlayerProgressRead += OnProgressRead;

    protected override void Start() => UpdateProgress();

    protected override void OnDestroy() => GameProgressHandler.OnLocalPlayerProgressRead -= OnProgressRead;

    private void OnProgressRead()
    {
        // The progress is read again at every run of the download chain, and a permission answer starts a second one.
        if (!isLeaving)
        {
            isLeaving = true;
            StartRoutine(Leave());
        }
    }

    private IEnumerator<Wait> Leave()
    {
        // The loading scene is the first of a run, so the game clock tells how long it has been up.
        yield return Wait.Until(() => Time.Game >= shortestStay);
        slider.KillTweens();
        slider.ValueTo(1, FinishSeconds);
        Scenes.LoadAsync(GameScenes.HomeName);
    }
}
