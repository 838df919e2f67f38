/*
 * A win runs here as a chain of routines, each started by the one before. The controller's
 * target-completed callback enters TargetComplete, which records the win, queues the change to
 * POSTPLAY and starts FlyLetters; that hands over to Close, which reports the reward as given once
 * the banner has gone. The chain then rests until the board's blasted-powers event calls
 * OnFinishPotAnimation, which requests LEVELRESULT. Both screen requests go through WhenSettled.
 */
using ChallengeEvents;

namespace Game;

/// <summary>
/// The celebration between a win and the result screen: the banner drops in, the coin letters fly into the coin
/// counter, the banner leaves, then the bonus round runs; when it is over the result screen opens.
/// </summary>
public sealed class PostPlayUIHandler : Component
{
    private const float LetterStart = 0.8f;
    private const float LetterGap = 0.0525f;
    private const float BannerStays = 1.8f;
    private const float BannerLeaves = 1;
    private const float Volume = 0.7f;

    public Animator? levelCompleteBanner;
    public ParticleSystem? bannerParticles;
    public SceneObject? levelCompleteTextsParent;
    public LevelCompleteCoinAnimation[] levelCompleteCoinAnimations = [];
    public AudioClip? levelWinClip;

    /// <summary>
    /// Buffer that the child search fills; it is cleared before each search, so letters of an
    /// earlier run are not flown again.
    /// </summary>
    private readonly List<LevelCompleteCoinAnimation> found = [];

    public void TargetComplete(int movesLeft)
    {
        CountPinyataWin();
        SoundManager.Instance.PlaySound(levelWinClip, false, Volume, 0);
        Prefs.SetString(MatchThreeUIController.ResultKey, "Win");
        // Runs as its own routine, so the banner and letters start at once even if a screen change
        // is still finishing.
        StartRoutine(WhenSettled(EState.POSTPLAY));
        if (levelCompleteBanner)
        {
            levelCompleteBanner.SceneObject.SetActive(true);
            levelCompleteBanner.SetTrigger("Show");
        }

        levelCompleteTextsParent?.SetActive(true);
        StartRoutine(FlyLetters());
    }

    public void OnFinishPotAnimation(bool isSkipped)
    {
        Board.Instance.tapToSkip?.SetActive(false);
        StartRoutine(WhenSettled(EState.LEVELRESULT));
    }

    public void Playparticle() => bannerParticles?.Play();

    /// <summary>Requests a screen once no change is under way, since one made during a change is dropped.</summary>
    public static IEnumerator<Wait> WhenSettled(EState state)
    {
        yield return Wait.While(static () => StateMachineHandler.Instance.IsInTransition);
        StateMachineHandler.Instance.ChangeState(state, true, true, true, 0);
    }

    protected override void Awake()
    {
        MatchThreeController.RegisterOnTargetCompleted(TargetComplete, false);
        PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent += OnFinishPotAnimation;
    }

    protected override void Start()
    {
        Board.Instance.disableTargets?.SetActive(true);
        Board.Instance.SpawnCoin?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The blasted-powers event is static and outlives the scene, so a handler left on it would
        // be called on a destroyed component.
        MatchThreeController.UnRegisterOnTargetCompleted(TargetComplete);
        PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent -= OnFinishPotAnimation;
    }

    /// <summary>The first win after the piñata opens only marks it open; each later win counts towards its milestone.</summary>
    private static void CountPinyataWin()
    {
        if (!GameProgressHandler.IsPinyataUnlocked)
        {
            return;
        }

        var events = GameProgressHandler.GameProgressData.activeEvents;
        // Tested before the flag is set below: from a count of 0, the first win leaves 0 and the
        // second makes 1. Setting the flag first would count the first win too.
        if (events.isUnlocked)
        {
            events.targetCount++;
        }

        Log.Error("target count:" + events.targetCount);
        events.isUnlocked = true;
        // Saved here because the milestone branch below returns without reaching the second save.
        GameProgressHandler.SaveData();
        // A milestone reached while the key streak timer runs does not set up a reward; it falls
        // through to the code below like an ordinary win.
        if (GameProgressHandler.IsMilestoneReached && !GameProgressHandler.IsTimerStarted(ChallengeEventType.KeyStreak))
        {
            GlobalData.SetValuesForEventReward(GameProgressHandler.GetRewardType, GameProgressHandler.GetRewardCount, "game_currency", "pinyata_feature");
            return;
        }

        events.isRewardAdded = false;
        GameProgressHandler.SaveData();
    }

    private IEnumerator<Wait> FlyLetters()
    {
        yield return Wait.Seconds(LetterStart);
        Board.Instance.disableTargets?.SetActive(false);
        Board.Instance.SpawnCoin?.SetActive(true);
        found.Clear();
        // The search result replaces whatever the array held. Without a parent the list stays
        // empty, the loop is skipped and Close still starts.
        levelCompleteTextsParent?.GetComponentsInChildren(found);
        levelCompleteCoinAnimations = [.. found];
        foreach (var letter in levelCompleteCoinAnimations)
        {
            letter.OnLevelCompleteCoinAnim();
            // The gap also follows the last letter: eight letters take 8 × 0.0525 = 0.42 s, so
            // Close starts about 1.22 s after the win.
            yield return Wait.Seconds(LetterGap);
        }

        StartRoutine(Close());
    }

    private IEnumerator<Wait> Close()
    {
        yield return Wait.Seconds(BannerStays);
        levelCompleteTextsParent?.SetActive(false);
        levelCompleteBanner?.SetTrigger("Exit");
        yield return Wait.Seconds(BannerLeaves);
        // The timed waits do not track screen changes, so the reward is reported only once none is
        // running.
        yield return Wait.While(static () => StateMachineHandler.Instance.IsInTransition);
        Board.Instance.tapToSkip?.SetActive(true);
        MatchThreeController.OnLevelCompleteRewardGiven();
    }
}
