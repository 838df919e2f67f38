namespace Legacy;

/// <summary>A day of the calendar: up to two rewards.</summary>
public sealed class DailyRewardInfo
{
    public int Day;
    public string Reward_1 = "";
    public string Reward_2 = "";

    public string GetRewardDetails(int rewardIndex) => rewardIndex switch
    {
        0 => Reward_1,
        1 => Reward_2,
        _ => "",
    };
}
