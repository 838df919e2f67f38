namespace Legacy;

/// <summary>A day's slot on the calendar strip.</summary>
public sealed class DayRewardUIComponents
{
    public Animator? giftBox;
    public Image[] rewardImages = [];
}
