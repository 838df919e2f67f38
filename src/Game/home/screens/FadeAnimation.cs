/*
 * Runs a two-part fade on one image, started by the title's play event or a direct call to Fade.
 * FadeIn darkens the image, changes the state to the main menu behind the black, then starts
 * FadeOut. FadeOut clears and hides the image before it raises the three static events.
 */
using Platform;

namespace PrimaryMeta;

/// <summary>Covers the title's hand-over to the main menu with a fade to black and back.</summary>
public sealed class FadeAnimation : Component
{
    private const float HoldOnBlack = 0.2f;

    public Image? fadeImage;
    public float fadeInTime = 0.55f;
    public float fadeOutTime = 1;

    /// <summary>Lets the scene put the fader above the persistent overlays.</summary>
    public GameEvent? changeGameManagerUiLayeringOrder;

    public static event Action? OnFadeOutEvent;

    public static event Action<string>? FbLoginStatus;

    public static event Action<string>? PayerStatus;

    public void Fade() => StartRoutine(FadeIn(Color.Clear, Color.Black));

    public void FadeOutAnim() => StartRoutine(FadeOut());

    protected override void Start()
    {
        changeGameManagerUiLayeringOrder?.Raise();
        SplashState.OnPlayButtonClickedEvent += Fade;
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this destroyed component reachable
    /// and still get called.
    /// </summary>
    protected override void OnDestroy() => SplashState.OnPlayButtonClickedEvent -= Fade;

    private IEnumerator<Wait> FadeIn(Color from, Color to)
    {
        fadeImage?.SceneObject.SetActive(true);
        var speed = 1 / fadeInTime;
        for (var progress = 0f; progress < 1;)
        {
            // The last step can pass 1, so the blend is capped to end exactly on the target
            // colour: with 0.55 seconds and frames of 0.1, the sixth step gives about 1.09.
            progress += Time.Delta * speed;
            fadeImage?.Color = Color.Lerp(from, to, Math.Min(progress, 1));
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(HoldOnBlack);
        StateMachineHandler.Instance.ChangeState(EState.MAINMENU, false, false, true, 0);
        FadeOutAnim();
    }

    private IEnumerator<Wait> FadeOut()
    {
        var speed = 1 / fadeOutTime;
        for (var progress = 0f; progress < 1;)
        {
            progress += Time.Delta * speed;
            fadeImage?.Color = Color.Lerp(Color.Black, Color.Clear, Math.Min(progress, 1));
            yield return Wait.Frame;
        }

        // FadeIn switches the image on again for the next fade.
        fadeImage?.SceneObject.SetActive(false);
        OnFadeOutEvent?.Invoke();
        FbLoginStatus?.Invoke(SplashState.AsFlag(FB.IsLoggedIn));
        PayerStatus?.Invoke(SplashState.AsFlag(GameProgressHandler.GameProgressData.analyticsData.totalPurchaseCompleted > 0));
    }
}
