namespace Legacy;

/// <summary>One of today's rewards on the popup.</summary>
public sealed class CurrentDailyRewardUIHolder
{
    public SceneObject? uiObject;
    public Label? dailyRewardText;
    public Image? rewardImage;
}
