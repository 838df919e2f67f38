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

    public ref string VersionOf(EFile file)
    {
        switch (file)
        {
            case EFile.DAILYREWARD: return ref dailyRewardVersion;
            case EFile.EVENTS: return ref timerRewardVersion;
            case EFile.IAP: return ref iapVersion;
            case EFile.LEVELSDATA: return ref levelsVersion;
            case EFile.SEASONONETASKDATA: return ref seasonOneTaskDataVersion;
            case EFile.SEASONTWOTASKDATA: return ref seasonTwoTaskDataVersion;
            case EFile.SEASONTHREETASKDATA: return ref seasonThreeTaskDataVersion;
            case EFile.GACHAPROBABILITY: return ref gachaProbabilityVersion;
            default: throw new ArgumentOutOfRangeException(nameof(file), file, "The file has no version.");
        }
    }
}
