/*
 * Draws the key streak from its saved entry and plays its warning and loss animations.
 * OnEventStarted sets the bar, flowers and keys; the handler's static events then update the time
 * text and hide the panel when the streak stops. OnLevelFailed chooses between the warning and the
 * falling bar, and answers the calling screen through its callback once that has played. The
 * animations change only what is shown, not the saved progress.
 */
using ChallengeEvents;

namespace Game;

/// <summary>
/// The key streak on a level's screens: a plant whose bar grows with the streak, a flower and a key for each tier, and
/// the time left. Before a level is given up it warns once; the second time it shows the streak being lost.
/// </summary>
public class KeyStreakUIComponent : Component
{
    protected const float ShowSeconds = 0.3f;

    public SceneObject? panel;
    public SceneObject[] flowerPosition = [];
    public SceneObject[] glowParticleComponents = [];
    public KeyComponents[] keysComponents = [];
    public Sprite?[] keyOnPlantSprites = [];
    public Image? flowerProgressGraph;
    public Label? keyStreakTimeText;

    /// <summary>Shown while the one-time warning plays.</summary>
    public SceneObject? failWarning;
    /// <summary>
    /// Flowers still standing while the bar falls: set from the tiers reached, then counted down by
    /// SetProgress.
    /// </summary>
    public int keyStreakProgress;
    /// <summary>
    /// Remembers that the warning was given; OnEventStarted clears it so the next showing can warn
    /// again.
    /// </summary>
    public bool isFailedShown;

    /// <summary>
    /// Looked up anew on each read, so keep it in a local when several values must come from one
    /// entry.
    /// </summary>
    protected static EventCacheData? Entry => GameProgressHandler.IsProgressLoaded ? GameProgressHandler.GetEventCacheData(ChallengeEventType.KeyStreak) : null;

    /// <summary>
    /// The cast avoids whole-number division: 2 of 3 gives about 0.67, not 0. A target of 0 gives
    /// an empty bar.
    /// </summary>
    protected static float Fill(int done, EventCacheData entry) => entry.taskToComplete > 0 ? Math.Clamp((float)done / entry.taskToComplete, 0, 1) : 0;

    public virtual void UpdateUI()
    {
        if (Entry is not { } entry)
        {
            return;
        }

        keyStreakTimeText?.Text = KeyStreakUIHandler.GetRemainingTime(EventClock.Remaining(entry, Time.Now));
        for (var i = 0; i < keysComponents.Length && i < entry.rewards.Length; i++)
        {
            keysComponents[i].textMesh?.Text = $"{entry.rewards[i].Quantity}";
        }
    }

    /// <summary>
    /// Called once the panel's opening punch has had its time; empty here, for subclasses to fill.
    /// </summary>
    public virtual void OnShown()
    {
    }

    public virtual void OnEventStarted()
    {
        if (Entry is not { } entry)
        {
            return;
        }

        Enable();
        isFailedShown = false;
        failWarning?.SetActive(false);
        flowerProgressGraph?.FillAmount = Fill(entry.taskDone, entry);
        for (var i = 0; i < entry.rewards.Length; i++)
        {
            // A tier counts as reached at its exact win count: with 2 done, tiers at 1 and 2 light
            // up and one at 3 stays dim.
            var reached = entry.taskDone >= entry.rewards[i].WinningCount;
            SetKey(i, reached);
            Show(flowerPosition, i, reached);
            Show(glowParticleComponents, i, reached);
        }
    }

    public virtual void OnEventUpdated(string timeString) => keyStreakTimeText?.Text = timeString;

    public virtual void OnEventFinished() => OnHide();

    public virtual void OnHide()
    {
        if (panel is null)
        {
            return;
        }

        // The scale is restored only after the panel is inactive, so it does not flash at full
        // size and the next Enable starts from the normal scale.
        panel.Transform.ScaleTo(0.8f, ShowSeconds / 2).OnComplete(() =>
        {
            panel.SetActive(false);
            panel.Transform.LocalScale = Vector3.One;
        });
    }

    public void OnClose()
    {
        if (panel is { ActiveInHierarchy: true })
        {
            OnHide();
        }
    }

    /// <summary>Tapping the plant opens the streak's popup.</summary>
    public void OnClickStreakUI()
    {
        OnClose();
        StateMachineHandler.Instance.ChangeState(EState.KEYSTREAK, true, true, true, 0);
    }

    public void Enable()
    {
        UpdateUI();
        panel?.SetActive(true);
        panel?.Transform.PunchScale(new Vector3(0.1f), ShowSeconds, 6, 1);
        StartRoutine(After(ShowSeconds, OnShown));
    }

    /// <summary>True lets the calling screen close, false keeps it open for the player to think again.</summary>
    public void OnLevelFailed(Action<bool>? callback)
    {
        // The warning needs progress to lose. With none, the other branch answers true at once, so
        // the screen closes without a delay.
        if (!isFailedShown && Entry is { taskDone: > 0 })
        {
            ShowLevelFailed(callback);
        }
        else
        {
            ShowKeyStreakFailedAnimation(callback);
        }
    }

    public void ShowLevelFailed(Action<bool>? callback)
    {
        isFailedShown = true;
        failWarning?.SetActive(true);
        panel?.Transform.PunchScale(new Vector3(0.15f), ShowSeconds * 2, 8, 1);
        // False is sent only after the punch has played, keeping the level open; the next call
        // then takes the loss branch.
        StartRoutine(After(ShowSeconds * 2, () => callback?.Invoke(false)));
    }

    public void ShowKeyStreakFailedAnimation(Action<bool>? callback)
    {
        var entry = Entry;
        var winCount = entry?.taskDone ?? 0;
        keyStreakProgress = entry is null ? 0 : KeyStreakRules.TiersReached(entry.rewards, winCount);
        if (winCount <= 0 || entry is null)
        {
            callback?.Invoke(true);
            return;
        }

        // The fall lasts one second more than the tiers reached, so a streak with two flowers
        // takes three seconds.
        StartRoutine(LowerBar(Fill(winCount, entry), keyStreakProgress + 1, callback));
    }

    /// <summary>A flower goes as the bar falls below its third.</summary>
    public void SetProgress(float fillVal)
    {
        flowerProgressGraph?.FillAmount = fillVal;
        // With two flowers left, the second goes once the fill drops under 2/3, and the first
        // under 1/3. At most one flower goes per call, and the lowered count is also the index of
        // the flower to hide.
        if (keyStreakProgress > 0 && fillVal < keyStreakProgress / 3f)
        {
            keyStreakProgress--;
            OnHideFlower(keyStreakProgress);
        }
    }

    public void OnHideFlower(int index)
    {
        SetKey(index, false);
        if (index < flowerPosition.Length)
        {
            // The index is this call's own parameter, so overlapping animations each finish on
            // their own flower.
            flowerPosition[index].Transform.ScaleTo(0, ShowSeconds).OnComplete(() =>
            {
                flowerPosition[index].SetActive(false);
                flowerPosition[index].Transform.LocalScale = Vector3.One;
            });
        }

        Show(glowParticleComponents, index, false);
    }

    public static string GetRemainingTime(double seconds) => KeyStreakUIHandler.GetRemainingTime(seconds);

    protected override void OnEnable()
    {
        KeyStreakUIHandler.OnStreakUpdatedEvent += OnEventUpdated;
        // If the streak has already stopped, registering calls OnEventFinished at once and the
        // panel hides.
        KeyStreakUIHandler.RegisterStreakStoppedEvent(OnEventFinished);
        UpdateUI();
    }

    protected override void OnDisable()
    {
        KeyStreakUIHandler.OnStreakUpdatedEvent -= OnEventUpdated;
        KeyStreakUIHandler.UnregisterStreakStoppedEvent(OnEventFinished);
    }

    protected static void Show(SceneObject[] objects, int index, bool show)
    {
        if (index < objects.Length)
        {
            objects[index].SetActive(show);
        }
    }

    protected void SetKey(int index, bool earned)
    {
        // Needs two sprites: 0 for a key not yet earned, 1 for an earned one. A tier without a
        // matching key component is skipped.
        if (index < keysComponents.Length && keyOnPlantSprites.Length > 1 && keysComponents[index].image is { } image)
        {
            image.Sprite = keyOnPlantSprites[earned ? 1 : 0];
            image.Color = earned ? Color.White : new Color(1, 1, 1, 0.45f);
        }
    }

    protected IEnumerator<Wait> After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    private IEnumerator<Wait> LowerBar(float from, float seconds, Action<bool>? callback)
    {
        // Time.Delta divided by the length makes t run from 0 to 1 in that many seconds at any
        // frame rate.
        for (var t = 0f; t < 1; t += Time.Delta / seconds)
        {
            SetProgress(Maths.Lerp(from, 0, t));
            yield return Wait.Frame;
        }

        // The loop ends without drawing t = 1, so the bar is set to exactly empty before the
        // screen is told to close.
        SetProgress(0);
        callback?.Invoke(true);
    }
}
