namespace Game;

/// <summary>The saved play counters, and where the coins and keys in the wallet came from.</summary>
[Serializable]
public sealed class AnalyticsData
{
    public string str_InstallDate = StoredDate.ToText(Time.Now.Date);
    public string str_PreviouslyPlayed = StoredDate.ToText(Time.Now.Date);
    public int sessionCount;
    public int totalPlayedDaysCount = 1;
    public int installDaysCount = 1;
    public int totalStarsUsed;
    public int totalPurchaseCompleted;
    public float totalPurchaseAmountInDollars;
    public int levelFailedTimes;
    public int levelAbandonedTimes;
    public int iapCoins;
    public int adCoins;
    public int gameCoins = GlobalConstants.DEFAULT_COINS;
    public int iapKeys;
    public int adKeys;
    public int gameKeys;

    /// <summary>The game was started on a new day.</summary>
    public static event Action? GetSessionDataEvent;

    /// <summary>Counts a start of the game. The caller saves.</summary>
    public void SetSessionData()
    {
        var today = Time.Now.Date;
        var installed = StoredDate.Parse(str_InstallDate) ?? today;
        str_InstallDate = StoredDate.ToText(installed);
        sessionCount++;
        installDaysCount = (today - installed).Days + 1;
        if ((today - (StoredDate.Parse(str_PreviouslyPlayed) ?? today)).Days >= 1)
        {
            totalPlayedDaysCount++;
            GetSessionDataEvent?.Invoke();
        }

        str_PreviouslyPlayed = StoredDate.ToText(today);
    }
}
