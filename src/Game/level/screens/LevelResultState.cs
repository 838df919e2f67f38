/*
 * Runs the end of a won level as a chain of steps, with the current one held in levelResultAction.
 * Enabling the panel fills the counters with the old totals; once it is shown the prompts appear,
 * and a tap enters HandleLevelResultActions. Animated steps hide the prompts, and their callbacks
 * (CoinsLanded, KeysLanded, OnMilestoneComplete) either set the next step and run it or bring the
 * prompts back for another tap. The flights change only what is displayed, since the totals are
 * read from the saved progress. ChangeScene ends the chain.
 */
using ChallengeEvents;

namespace Game;

/// <summary>
/// The last screen of a won level. Each tap while a prompt shows moves it on: the star and the coin fly into their
/// counters, which count up from the totals before the win; then the piñata, a power-up that opens at the new level,
/// and the way back to where the level was entered from.
/// </summary>
public sealed class LevelResultState : BaseState
{
    private const float Flight = 1;
    private const float CountUp = 0.6f;

    public Label? coinText;
    public Label? starText;
    public Label? keyText;
    public Label? winPanelScoreText;
    public Label? infiniteWinPanelScoreText;
    public SceneObject? starAgentPrefab;
    public SceneObject? coinAgentPrefab;
    public SceneObject? keyAgentPrefab;
    public SceneObject? startPosCoin;
    public SceneObject? startPosStar;
    public SceneObject? EndPosCoin;
    public SceneObject? EndPosStar;
    public Transform? startPosKey;
    public Transform? endPosKey;
    public SceneObject? keyHudObject;
    public Image? star_icon_Object;
    public Sprite?[] star_icon_Images = [];
    public SceneObject? pinyataPrefab;
    /// <summary>
    /// These also act as the input lock: a tap counts only while at least one of them is active, so
    /// hiding them keeps a running animation from being interrupted.
    /// </summary>
    public SceneObject[] tapToContinue = [];
    public SceneObject? keyObject;
    public KeyStreakUIResultComponent? keyStreakUIResultComponent;
    /// <summary>
    /// Set by ShowRewardKey and not cleared in this class, so the key is presented once per
    /// instance.
    /// </summary>
    public bool isCalledOnceForNormalMode;
    public float shakeStrengthX = 0.25f;
    public float shakeStrengthY = 0.1f;
    public bool isSceneChangedOnce;

    /// <summary>The key-streak reward this win reached; −1 for none.</summary>
    public int rewardIndex = -1;
    /// <summary>
    /// The step that the next call of HandleLevelResultActions will run. Both taps and landing
    /// callbacks move it on.
    /// </summary>
    public LevelResultAction levelResultAction = LevelResultAction.LevelReward;

    private readonly Vector3[] path = new Vector3[4];
    /// <summary>
    /// Totals the counters climb from, taken in OnEnable. For an endless level the stars come from
    /// the wallet as it is now, because no star flies, so that counter has nothing to climb.
    /// </summary>
    private (int Coins, int Stars, int Keys) before;

    /// <summary>The piñata's blast is due; its display answers with <see cref="OnMilestoneComplete"/>.</summary>
    public static event Action? OnPinyataMilestoneReached;

    private static bool IsKeyStreakRunning => GameProgressHandler.IsTimerStarted(ChallengeEventType.KeyStreak);

    public void OnPointerDown()
    {
        // With an empty array Exists returns false, so no tap would be accepted.
        if (Array.Exists(tapToContinue, static prompt => prompt.ActiveSelf))
        {
            HandleLevelResultActions();
        }
    }

    /// <summary>
    /// Runs the current step. A step with nothing to show sets the next one and calls this method
    /// again at once; an animated step returns and leaves it to its callback to go on.
    /// </summary>
    public void HandleLevelResultActions()
    {
        switch (levelResultAction)
        {
            case LevelResultAction.LevelReward:
                levelResultAction = LevelResultAction.LevelRewardAnimate;
                HandleLevelResultActions();
                break;
            case LevelResultAction.LevelRewardAnimate:
                ShowPrompts(false);
                if (!MatchThreeState.IsLevelInfinte)
                {
                    FlyStar();
                }

                // Only the coin's landing continues the chain; the star is decoration beside it.
                FlyCoin();
                break;
            // The pattern also fails when the component is null, so both a missing component and a
            // reward index of −1 fall to the plain KeyReward case below, which skips the key.
            case LevelResultAction.KeyReward when keyStreakUIResultComponent is { rewardIndex: >= 0 }:
                ShowPrompts(false);
                // The step moves on before the key is shown, so the tap that follows the returning
                // prompts goes to GiveKeys.
                levelResultAction = LevelResultAction.KeyRewardAnimate;
                ShowRewardKey();
                break;
            case LevelResultAction.KeyReward:
                levelResultAction = GameProgressHandler.IsMilestoneReached && !IsKeyStreakRunning ? LevelResultAction.PinyataBlast : LevelResultAction.ChangeScene;
                HandleLevelResultActions();
                break;
            case LevelResultAction.KeyRewardAnimate or LevelResultAction.PinyataRewardAnimate:
                GiveKeys();
                break;
            case LevelResultAction.PinyataBlast:
                ShowPrompts(false);
                // Set before the event is raised, so that a display answering within the same call
                // already finds the next step in place.
                levelResultAction = LevelResultAction.PinyataRewardAnimate;
                if (OnPinyataMilestoneReached is { } display)
                {
                    display();
                }
                else
                {
                    // Without a piñata on the screen there is nothing to wait for.
                    OnMilestoneComplete();
                }

                break;
            case LevelResultAction.PowerupUnlock:
                if (OpensPowerupUnlock())
                {
                    StateMachineHandler.Instance.ChangeState(EState.UNLOCKPOWERUP, false, true, false, 0);
                }

                // Set whether or not the unlock screen opened, so the next tap leaves. If it did
                // open, the flag is now saved and the check in ChangeScene does not open it a
                // second time.
                levelResultAction = LevelResultAction.ChangeScene;
                break;
            case LevelResultAction.ChangeScene:
                ChangeScene();
                break;
        }
    }

    /// <summary>
    /// Called by PinyataController's event while the panel is enabled, or directly when no display
    /// listens for the blast. It leaves the prompts showing, so the next tap runs
    /// PinyataRewardAnimate.
    /// </summary>
    public void OnMilestoneComplete()
    {
        var events = GameProgressHandler.GameProgressData.activeEvents;
        if (GameProgressHandler.IsMilestoneReached && IsKeyStreakRunning)
        {
            GlobalData.SetValuesForEventReward(GameProgressHandler.GetRewardType, GameProgressHandler.GetRewardCount, "game_currency", "pinyata_feature");
            events.isRewardAdded = true;
            GameProgressHandler.SaveData();
        }

        events.targetCount = 0;
        GameProgressHandler.SaveData();
        ShowPrompts(true);
    }

    /// <summary>Marks the power-up of the new level unlocked, once; true when that happened now.</summary>
    public static bool IsPowerupUnlocked()
    {
        var index = IndexOf(GlobalConstants.POWERUPUNLOCKLEVELS, GameProgressHandler.CurrentLevel);
        var flags = GameProgressHandler.GameProgressData.gameData.powerupsUnlockStatus;
        // Three cases give false: the level unlocks nothing (index −1), the saved flags are
        // shorter than the level list, or the power-up was unlocked before.
        if (index < 0 || index >= flags.Length || flags[index])
        {
            return false;
        }

        flags[index] = true;
        GameProgressHandler.SaveData();
        return true;
    }

    /// <summary>
    /// Leaves the screen, by way of the power-up unlock if one is due. The check is repeated here
    /// because the paths that skip the piñata never pass through the PowerupUnlock step.
    /// </summary>
    public void ChangeScene()
    {
        if (isSceneChangedOnce)
        {
            return;
        }

        // Set before either way out, so a second call does nothing, also when the first one opened
        // the unlock screen instead of loading a scene.
        isSceneChangedOnce = true;
        if (OpensPowerupUnlock())
        {
            StateMachineHandler.Instance.ChangeState(EState.UNLOCKPOWERUP, false, true, false, 0);
            return;
        }

        StateMachineHandler.Instance.ChangeState(EState.SCENECHANGE, true, true, true, 0);
        CUtils.LoadScene(ReturnScene.Index(), useScreenFader: true, useBlack: true, useCloud: true);
    }

    /// <summary>"{0:D1} day", "{0:D2} hr" or "{0:D2} min" of a duration.</summary>
    public static string GetRemainingTime(double seconds)
    {
        // Fractions are cut off, not rounded: 90000 seconds (25 hours) gives "1 day", 5400 gives
        // "01 hr" and 59 gives "00 min".
        var time = TimeSpan.FromSeconds(seconds);
        return time.TotalDays >= 1 ? $"{(int)time.TotalDays:D1} day" : time.TotalHours >= 1 ? $"{(int)time.TotalHours:D2} hr" : $"{(int)time.TotalMinutes:D2} min";
    }

    protected override void Awake() => ShowPrompts(false);

    protected override void OnEnable()
    {
        var infinite = MatchThreeState.IsLevelInfinte;
        // CurrentLevel is already the level after the one just won, hence the subtraction.
        keyHudObject?.SetActive(GameProgressHandler.CurrentLevel - 1 >= GlobalConstants.SECONDARYMETAUNLOCKLEVEL);
        infiniteWinPanelScoreText?.SceneObject.SetActive(infinite);
        winPanelScoreText?.SceneObject.SetActive(!infinite);
        startPosCoin?.SetActive(!infinite);
        (infinite ? infiniteWinPanelScoreText : winPanelScoreText)?.Text = $"{ScoreSystem.coinAmount}";
        if (star_icon_Object is not null && star_icon_Images.Length > 1)
        {
            star_icon_Object.Sprite = star_icon_Images[infinite ? 1 : 0];
        }

        base.OnEnable();
        // The handlers added from here on are removed in OnDisable; a pair left unmatched would
        // run twice after the panel is enabled again.
        OnShownEvent += OnPanelShown;
        OnBack.OnBackButtonClickedEvent += IgnoreBack;
        var wallet = GameProgressHandler.GameProgressData.gameData;

        // Keys are only paid on this screen, so the total before them is today's; the one the wallet remembers may be from another run.
        before = (CurrencyHandler.GetPreviousCoinAmount, infinite ? wallet.stars : CurrencyHandler.GetPreviousStarsAmount, wallet.keys);
        Show(coinText, before.Coins);
        Show(starText, before.Stars);
        Show(keyText, wallet.keys);
        pinyataPrefab?.SetActive(GameProgressHandler.IsPinyataUnlocked);
        PinyataController.OnMilestoneComplete += OnMilestoneComplete;
        keyStreakUIResultComponent?.SceneObject.SetActive(false);
        if (IsKeyStreakRunning)
        {
            keyStreakUIResultComponent?.OnEventStarted();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnShownEvent -= OnPanelShown;
        OnBack.OnBackButtonClickedEvent -= IgnoreBack;
        PinyataController.OnMilestoneComplete -= OnMilestoneComplete;
    }

    /// <summary>Once per screen: the streak's key shows, and the prompts come back for the tap that flies it.</summary>
    private void ShowRewardKey()
    {
        if (isCalledOnceForNormalMode)
        {
            return;
        }

        isCalledOnceForNormalMode = true;
        keyObject?.SetActive(true);
        keyObject?.Transform.PunchScale(new Vector3(0.3f), 0.5f, 8, 1);
        // The wait outlasts the 0.5 s punch, so the key has settled before a tap can send it off.
        StartRoutine(PromptsAfter(1.5f));
    }

    private IEnumerator<Wait> PromptsAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ShowPrompts(true);
    }

    /// <summary>The result screen is only left by going on.</summary>
    private static void IgnoreBack()
    {
    }

    /// <summary>
    /// The order matters: IsPowerupUnlocked saves the flag as a side effect, so it may run only
    /// when the unlock screen can really open. Otherwise the one chance to show it would be used
    /// up.
    /// </summary>
    private static bool OpensPowerupUnlock() => StateMachineHandler.Instance.CanGoToState(EState.UNLOCKPOWERUP) && IsPowerupUnlocked();

    private static int IndexOf(IReadOnlyList<int> levels, int level)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i] == level)
            {
                return i;
            }
        }

        return -1;
    }

    private static void Show(Label? label, int value) => label?.Text = $"{value}";

    private void OnPanelShown() => ShowPrompts(true);

    private void ShowPrompts(bool show)
    {
        foreach (var prompt in tapToContinue)
        {
            prompt.SetActive(show);
        }
    }

    private void FlyStar()
    {
        if (starAgentPrefab is null || startPosStar is null || EndPosStar is null)
        {
            return;
        }

        startPosStar.SetActive(false);
        var star = Fly(starAgentPrefab, startPosStar.Transform, EndPosStar.Transform, 1, () => Arrive(EndPosStar));
        // Starts at double size and shrinks to 0.75 over the same second as the flight, so both
        // end together.
        star.Transform.LocalScale = new Vector3(2);
        star.Transform.ScaleTo(0.75f, Flight).SetEase(Ease.InSine);
    }

    private void FlyCoin()
    {
        if (coinAgentPrefab is null || startPosCoin is null || EndPosCoin is null)
        {
            // The prompts are hidden by now, so without this call a missing reference would leave
            // the screen with no way on.
            CoinsLanded();
            return;
        }

        winPanelScoreText?.SceneObject.SetActive(false);
        startPosCoin.SetActive(false);
        // For a regular level FlyStar has already hidden the star's starting picture; an endless
        // level skips that method, so it is done here.
        if (MatchThreeState.IsLevelInfinte)
        {
            startPosStar?.SetActive(false);
        }

        Fly(coinAgentPrefab, startPosCoin.Transform, EndPosCoin.Transform, -1, () =>
        {
            Arrive(EndPosCoin);
            StartRoutine(AfterCoins());
        });
    }

    private IEnumerator<Wait> AfterCoins()
    {
        var wallet = GameProgressHandler.GameProgressData.gameData;
        Count(coinText, before.Coins, wallet.coins);
        Count(starText, before.Stars, wallet.stars);
        // Counting takes 0.6 s, which leaves the new totals still for 0.4 s before the next step.
        yield return Wait.Seconds(1);
        CoinsLanded();
    }

    private void CoinsLanded()
    {
        // Only the step that launched the coin may be ended here, so a late or repeated call
        // cannot push the chain back to KeyReward.
        if (levelResultAction != LevelResultAction.LevelRewardAnimate)
        {
            return;
        }

        levelResultAction = LevelResultAction.KeyReward;
        HandleLevelResultActions();
    }

    private void GiveKeys()
    {
        // As with the coin, a missing reference skips the flight but still moves the chain on.
        if (keyAgentPrefab is null || startPosKey is null || endPosKey is null)
        {
            KeysLanded();
            return;
        }

        ShowPrompts(false);
        keyObject?.SetActive(false);
        startPosKey.SceneObject.SetActive(false);
        Fly(keyAgentPrefab, startPosKey, endPosKey, 1, () =>
        {
            Arrive(endPosKey.SceneObject);
            Count(keyText, before.Keys, GameProgressHandler.GameProgressData.gameData.keys);
            KeysLanded();
        });
    }

    private void KeysLanded()
    {
        // Kept in a local because the field is overwritten below while the choice still depends on
        // the step that just ended.
        var expected = levelResultAction;
        if (expected is not (LevelResultAction.KeyRewardAnimate or LevelResultAction.PinyataRewardAnimate))
        {
            return;
        }

        // After the piñata the chain stops at PowerupUnlock and waits for a tap. After the
        // streak's key it goes straight on, to PinyataBlast if the milestone is reached and
        // otherwise to ChangeScene.
        levelResultAction = expected == LevelResultAction.PinyataRewardAnimate ? LevelResultAction.PowerupUnlock
            : GameProgressHandler.IsMilestoneReached ? LevelResultAction.PinyataBlast : LevelResultAction.ChangeScene;
        if (levelResultAction == LevelResultAction.PowerupUnlock)
        {
            ShowPrompts(true);
            return;
        }

        HandleLevelResultActions();
    }

    private SceneObject Fly(SceneObject template, Transform from, Transform to, float bend, Action landed)
    {
        var agent = ObjectPool.Spawn(template, from.Position, 0, Transform);
        var (start, end) = (from.Position, to.Position);
        // The line from start to end turned a quarter, scaled by a quarter of the bend, whose sign
        // picks the side. From (0,0) to (4,0) with bend 1 it is (0,1), so the curve passes (1.4,1)
        // and (2.8,0.6); with −1 it is mirrored below the line.
        var side = new Vector3(-(end.Y - start.Y), end.X - start.X, 0) * (0.25f * bend);
        (path[0], path[1], path[2], path[3]) = (start, Vector3.Lerp(start, end, 0.35f) + side, Vector3.Lerp(start, end, 0.7f) + (side * 0.6f), end);
        agent.Transform.MoveAlong(path, Flight, PathType.CatmullRom).SetEase(Ease.InSine).OnComplete(() =>
        {
            // The agent goes back to the pool before the callback runs, so the callback must not
            // use it.
            ObjectPool.Despawn(agent);
            landed();
        });
        return agent;
    }

    private void Arrive(SceneObject target) =>
        target.Transform.ShakeScale(0.3f, new Vector3(shakeStrengthX, shakeStrengthY, 0), 15, 90, false);

    /// <summary>The counter climbs from the old total to the new one.</summary>
    private void Count(Label? label, int from, int to)
    {
        if (label is null)
        {
            return;
        }

        // Rounding keeps the display in whole numbers. OutQuad climbs fast and then slows: from
        // 100 to 120, the label already reads 115 halfway through the 0.6 s.
        Tweens.Value(this, from, to, CountUp, value => label.Text = $"{(int)MathF.Round(value)}").SetEase(Ease.OutQuad);
    }
}
