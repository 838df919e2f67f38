namespace Legacy;

/// <summary>On a flying reward: reaching the coin counter or the play button closes the daily-reward popup.</summary>
public sealed class RewardCollisionDetection : Component
{
    public const string CoinTag = "coinHUD";
    public const string PlayTag = "playHUD";

    /// <summary>The reward has reached <paramref name="other"/>.</summary>
    public void OnTriggerEnter2D(SceneObject other)
    {
        if (other.Tag is CoinTag or PlayTag)
        {
            DailyRewardManager.isRewardAnimationComplete = true;
            DailyRewardAnimation.instance?.CloseDailyRewardPopup();
        }
    }
}
