/*
 * Runs the title screen and its hand-over to the main menu. A play click and a successful login
 * take the same path: both fire the HideButton trigger and start HandOver as a routine. That
 * routine waits for the state machine to settle on this screen, plays the hide clip, asks for the
 * main menu and then raises the status events.
 */
using Platform;

namespace PrimaryMeta;

/// <summary>The title screen: its play button, or a login from it, hands over to the main menu.</summary>
public sealed class SplashState : BaseState
{
    private const float PollInterval = 0.05f;

    /// <summary>What the hand-over waits when no clip plays on the panel.</summary>
    private const float HideWithoutClip = 0.3f;

    public Button? playButton;
    public Label? fbText;

    /// <summary>Heard by a fade that covers the hand-over.</summary>
    public static event Action? OnPlayButtonClickedEvent;

    public static event Action? OnFadeOutEvent;

    public static event Action<string>? FbLoginStatus;

    public static event Action<string>? PayerStatus;

    public static string AsFlag(bool value) => value ? "TRUE" : "FALSE";

    public void OnFbLoginSuccessful()
    {
        animator?.SetTrigger("HideButton");
        PlayTVAnimation();
    }

    public void PlayTVAnimation() => StartRoutine(HandOver());

    protected override void Start()
    {
        Log.Enabled = false;
        base.Start();
        playButton?.Clicked += () =>
        {
            animator?.SetTrigger("HideButton");
            PlayTVAnimation();
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        animator?.SetTrigger("ShowButtons");
        FBUIManager.OnLoginSuccessful += OnFbLoginSuccessful;
        fbText?.Text = Localization.Get(FB.IsLoggedIn ? "title.disconnect" : "title.connect");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FBUIManager.OnLoginSuccessful -= OnFbLoginSuccessful;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        playButton?.RemoveAllListeners();
    }

    private IEnumerator<Wait> HandOver()
    {
        var machine = StateMachineHandler.Instance;
        // ChangeState drops a request made during a transition, so a login that arrives while this
        // screen is still showing waits here instead of being lost.
        while (machine.currentState != EState.SPLASH || machine.IsInTransition)
        {
            yield return Wait.Seconds(PollInterval);
        }

        animator?.SetTrigger("Hide");
        // A frame passes between firing the trigger and reading the current clip, whose length
        // sets the wait.
        yield return Wait.Frame;
        var clip = animator ? animator.CurrentClip() : null;
        yield return Wait.Seconds(clip?.Length ?? HideWithoutClip);
        // Hidden without animation because the clip has just played; the stacked splash entry is
        // cleared once MAINMENU has shown.
        machine.ChangeState(EState.MAINMENU, false, true, true, 0);
        FbLoginStatus?.Invoke(AsFlag(FB.IsLoggedIn));
        PayerStatus?.Invoke(AsFlag(GameProgressHandler.GameProgressData.analyticsData.totalPurchaseCompleted > 0));
        OnFadeOutEvent?.Invoke();
    }

    internal static void RaisePlayButtonClicked() => OnPlayButtonClickedEvent?.Invoke();
}
