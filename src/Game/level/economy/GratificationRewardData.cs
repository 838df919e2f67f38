namespace Game;

/// <summary>A fixed reward: the base coins of a win, or what a finished room or zone pays.</summary>
public sealed class GratificationRewardData
{
    public string Condition = "";
    public int Stars;
    public int Coins;

    /// <summary>Comma-separated counts for the pre-level booster slots, in slot order.</summary>
    public string Boosters = "";

    /// <summary>Comma-separated counts for the power-up slots, in slot order.</summary>
    public string Powerups = "";
    public int UnlimitedLivesTimeSpan;

    public List<int> boosters => IAPTableCheck.Counts(Boosters) ?? [];

    public List<int> powerups => IAPTableCheck.Counts(Powerups) ?? [];
}
