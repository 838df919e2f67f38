namespace Game;

/// <summary>Plays the banner of the pre-play screen once the board can be seen, then starts the game.</summary>
public sealed class LevelBannerUIHandler : Component
{
    public const string Show = "Show";

    public Animator goalBannerAnimator = null!;

    protected override void OnEnable() => StartRoutine(PlayBanner());

    private IEnumerator<Wait> PlayBanner()
    {
        yield return Wait.While(static () => ScreenFader.IsCovering);
        yield return Wait.Seconds(0.25f);
        goalBannerAnimator.SetTrigger(Show);
        yield return Wait.Seconds(goalBannerAnimator.CurrentStateLength());
        Screens.Open(EState.GAMEPLAYSTATE);
    }
}
