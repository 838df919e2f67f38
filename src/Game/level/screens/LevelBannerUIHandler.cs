namespace Game;

/// <summary>Once the board is built, sweeps the goals banner across it, then starts play.</summary>
public sealed class LevelBannerUIHandler : Component
{
    public const string Show = "Show";

    private const float Lead = 0.25f;

    public Animator goalBannerAnimator = null!;
    public ParticleSystem? bannerParticles;
    public Image? bgBanner;

    /// <summary>The banner's background for a regular level, then for an endless one.</summary>
    public Sprite?[] bgImages = [];

    /// <summary>Called by the banner's animation.</summary>
    public void Playparticle() => bannerParticles?.Play();

    protected override void Awake() => MatchThreeController.RegisterOnLevelGGeneratedCallback(OnLevelGenerated, false);

    protected override void OnDestroy() => MatchThreeController.UnRegisterOnLevelGGeneratedCallback(OnLevelGenerated);

    /// <summary>Without a fader, the level scene was opened on its own and stays before play.</summary>
    private void OnLevelGenerated()
    {
        if (ScreenFader.instance)
        {
            StartRoutine(PlayBanner());
        }
    }

    private IEnumerator<Wait> PlayBanner()
    {
        // The board is to be seen before the banner crosses it.
        yield return Wait.While(static () => ScreenFader.IsCovering);
        yield return Wait.Seconds(Lead);
        Transform.Parent?.SceneObject.SetActive(true);
        if (bgBanner && bgImages.Length > 1)
        {
            bgBanner.Sprite = bgImages[MatchThreeState.IsLevelInfinte ? 1 : 0];
        }

        goalBannerAnimator.SetTrigger(Show);
        yield return Wait.Seconds(goalBannerAnimator.CurrentStateLength());
        StateMachineHandler.Instance.ChangeState(EState.GAMEPLAYSTATE, true, true, true, 0);
    }
}
