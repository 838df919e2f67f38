/*
 * Plays the last step of the key streak on the result screen. OnEventStarted draws the streak as
 * it stood one win earlier, works out the tier this win paid and waits for the result panel's
 * OnShownEvent. OnResultShown then hands the stored counts to Progress, which raises the bar and
 * reveals the key and flower at rewardIndex. OnEventStarted must therefore run first, since
 * Progress relies on the index it sets.
 */
namespace Game;

/// <summary>The key streak on the result screen: the step this win added, and the tier it paid.</summary>
public sealed class KeyStreakUIResultComponent : KeyStreakUIComponent
{
    public float shakeStrengthX = 0.25f;
    public float shakeStrengthY = 0.1f;
    public Label? keyStreakRewardText;
    public BaseState? levelResultState;

    /// <summary>The tier this win paid, −1 for none; the result screen shows a key step only for one.</summary>
    public int rewardIndex = -1;

    public override void OnEventStarted()
    {
        if (Entry is not { } entry)
        {
            return;
        }

        Enable();
        if (levelResultState is not null)
        {
            levelResultState.OnShownEvent += OnResultShown;
        }

        rewardIndex = ChallengeEvents.KeyStreakRules.TierAt(entry.rewards, Math.Min(entry.taskDone, entry.taskToComplete));
        keyStreakRewardText?.Text = rewardIndex >= 0 ? $"{entry.rewards[rewardIndex].Quantity}" : "";
        flowerProgressGraph?.FillAmount = entry.taskDone > 0 ? Fill(entry.taskDone - 1, entry) : 0;
        for (var i = 0; i < entry.rewards.Length; i++)
        {
            // The comparison is strict, so a tier reached by this very win still looks unreached:
            // with taskDone 3, a tier at 3 stays unlit here and Progress lights it.
            var reached = entry.rewards[i].WinningCount < entry.taskDone;
            SetKey(i, reached);
            Show(flowerPosition, i, reached);
            Show(glowParticleComponents, i, false);
        }
    }

    public void ShowPlantProgress(int totalTasks, int finishedTasks) => StartRoutine(Progress(totalTasks, finishedTasks));

    private void OnResultShown()
    {
        // Detached on the first call, so the step plays once for each OnEventStarted.
        levelResultState!.OnShownEvent -= OnResultShown;
        if (Entry is { } entry)
        {
            ShowPlantProgress(entry.taskToComplete, entry.taskDone);
        }
    }

    private IEnumerator<Wait> Progress(int total, int finished)
    {
        if (finished <= total && total > 0)
        {
            // With total 5 and finished 3 the bar runs from 0.4 to 0.6.
            var (from, to) = ((float)(finished - 1) / total, (float)finished / total);
            for (var t = 0f; t < 1; t += Time.Delta)
            {
                flowerProgressGraph?.FillAmount = Maths.Lerp(from, to, t);
                yield return Wait.Frame;
            }

            // The loop leaves off short of t = 1, so the exact end value is set here.
            flowerProgressGraph?.FillAmount = to;
        }

        if (rewardIndex < 0)
        {
            yield break;
        }

        SetKey(rewardIndex, true);
        if (rewardIndex < keysComponents.Length && keysComponents[rewardIndex].image is { } key)
        {
            key.Transform.ShakeScale(0.3f, new Vector3(shakeStrengthX, shakeStrengthY, 0), 15, 90, false);
        }

        if (rewardIndex < flowerPosition.Length)
        {
            var flower = flowerPosition[rewardIndex];
            flower.SetActive(true);
            flower.Transform.LocalScale = Vector3.Zero;
            flower.Transform.ScaleTo(1, ShowSeconds).SetEase(Ease.OutBack);
        }
    }
}
