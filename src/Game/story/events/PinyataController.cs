/*
 * Shows the piñata's goal and reward and animates its body. Enabling the component fills the
 * labels, plays Show and subscribes to the level, quit and retry panels, whose hide events shrink
 * the piñata. The result screen's milestone event starts the Reward sequence, which ends by
 * raising OnMilestoneComplete. Every animation goes through PlayAnimation, which keeps the running
 * routine in temp.
 */
namespace Game;

/// <summary>The piñata on the level's panels: the wins it still needs, its reward, and its burst at the milestone.</summary>
public sealed class PinyataController : Component
{
    private const float StepSeconds = 0.4f;

    public SceneObject? body;
    public Label? targetText;
    public Label? rewardText;
    public Label? keyRewardText;

    private Routine? temp;

    /// <summary>The burst has played.</summary>
    public static event Action? OnMilestoneComplete;

    /// <summary>"Completed" at the milestone, else the wins still needed; never a negative count.</summary>
    public static string TargetText(int milestone, int count) => count >= milestone ? "Completed" : $"Beat {milestone - count} Levels";

    public void OnStateChange() => PlayAnimation(AnimationType.Hide);

    public void OnMilestoneReached()
    {
        // Unsubscribing here allows one burst per enabling; the same removal in OnDisable then has
        // nothing left to remove.
        LevelResultState.OnPinyataMilestoneReached -= OnMilestoneReached;
        PlayAnimation(AnimationType.Reward);
    }

    public void OnPinyataUnlocked() => PlayAnimation(AnimationType.Show);

    public Routine? PlayAnimation(AnimationType type)
    {
        // The previous sequence is stopped first, so two routines never drive the same scale. A
        // Reward cut short this way does not reach its OnMilestoneComplete.
        temp?.Stop();
        return temp = StartRoutine(Animate(type));
    }

    protected override void OnEnable()
    {
        SetTexts();
        PlayAnimation(AnimationType.Show);
        LevelResultState.OnPinyataMilestoneReached += OnMilestoneReached;
        MatchThreeState.OnLevelTargetPanelHide += OnStateChange;
        QuitPanelState.OnHidePlayEvent += OnStateChange;
        RetryMenu.OnHidePlayEvent += OnStateChange;
    }

    protected override void OnDisable()
    {
        LevelResultState.OnPinyataMilestoneReached -= OnMilestoneReached;
        MatchThreeState.OnLevelTargetPanelHide -= OnStateChange;
        QuitPanelState.OnHidePlayEvent -= OnStateChange;
        RetryMenu.OnHidePlayEvent -= OnStateChange;
    }

    private void SetTexts()
    {
        // Without loaded progress, an unlocked piñata and its data, the goal label keeps the text
        // it had; the reward labels below are written either way.
        if (GameProgressHandler.IsProgressLoaded && GameProgressHandler.IsPinyataUnlocked && GameProgressHandler.EventsReadDataHandler.PinyataData is { } pinyata)
        {
            targetText?.Text = TargetText(pinyata.Milestonelevel, GameProgressHandler.GameProgressData.activeEvents.targetCount);
        }

        var reward = $"{GameProgressHandler.GetRewardCount}";
        keyRewardText?.Text = reward;
        rewardText?.Text = reward;
    }

    private IEnumerator<Wait> Animate(AnimationType type)
    {
        var shape = (body ?? SceneObject).Transform;
        switch (type)
        {
            case AnimationType.Show:
                // Collapsed before the wait, so the body stays out of sight until it pops up.
                shape.LocalScale = Vector3.Zero;
                yield return Wait.Seconds(StepSeconds);
                shape.ScaleTo(1, StepSeconds).SetEase(Ease.OutBack);
                break;
            case AnimationType.Hide:
                shape.ScaleTo(0, StepSeconds / 2);
                break;
            case AnimationType.Reward:
                // The waits add up to 0.4 + 0.8 + 0.4 = 1.6 seconds before OnMilestoneComplete;
                // the last one outlasts the 0.2-second shrink, so listeners act once the body is
                // gone.
                yield return Wait.Seconds(StepSeconds);
                shape.PunchScale(new Vector3(0.5f), StepSeconds * 2, 12, 1);
                yield return Wait.Seconds(StepSeconds * 2);
                shape.ScaleTo(0, StepSeconds / 2);
                targetText?.Text = "Completed";
                yield return Wait.Seconds(StepSeconds);
                OnMilestoneComplete?.Invoke();
                break;
        }
    }
}
