namespace Game;

/// <summary>The version record: which version of each configuration file is current. Versions are only compared for equality.</summary>
public class BaseData
{
    public string dailyRewardVersion = "";
    public string timerRewardVersion = "";
    public string iapVersion = "";
    public string levelsVersion = "";
    public string seasonOneTaskDataVersion = "";
    public string seasonTwoTaskDataVersion = "";
    public string seasonThreeTaskDataVersion = "";
    public bool isForceUpdateNeeded;
    public string featuresStatus = "";
    public string serverTime = "";

    /// <summary>From the server, the application version it expects; in the held record, the one that last checked.</summary>
    public string appVersion = "";
    public string gachaProbabilityVersion = "";

    public ref string VersionOf(EFile file) => ref ConfigFile.Of(file).Version(this);
}
