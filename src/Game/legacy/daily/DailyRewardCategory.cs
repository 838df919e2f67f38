/*
 * Looks up one reward text by week, day and reward index, the first two counted from 0; an unknown
 * week or a day outside it gives an empty text.
 */
namespace Legacy;

/// <summary>The three weeks of the daily-reward file.</summary>
public sealed class DailyRewardCategory
{
    public DailyRewardInfo[] Category_1 = [];
    public DailyRewardInfo[] Category_2 = [];
    public DailyRewardInfo[] Category_3 = [];

    public string GetRewardDetails(int currentCategory, int day, int rewardIndex)
    {
        var week = currentCategory switch
        {
            0 => Category_1,
            1 => Category_2,
            2 => Category_3,
            _ => null,
        };
        return week is not null && day >= 0 && day < week.Length ? week[day].GetRewardDetails(rewardIndex) : "";
    }
}
