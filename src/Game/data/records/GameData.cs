using ChallengeEvents;

namespace Game;

/// <summary>Wallet, level and small flags, with the values of a new game.</summary>
[Serializable]
public sealed class GameData
{
    public int lives = 5;
    public int coins = GlobalConstants.DEFAULT_COINS;
    public int stars = GlobalConstants.DEFAULT_STARS;
    public int gold = 10;
    public int keys = GlobalConstants.DEFAULT_KEYS;

    /// <summary>The level to play next, counted from 1.</summary>
    public int currentLevel = 1;
    public int playerFlipValue = 1250;
    public int keyFlipValue;

    /// <summary>Whether each slot's unlock has been announced.</summary>
    public bool[] boostersUnlockStatus = new bool[3];
    public bool[] powerupsUnlockStatus = new bool[3];
    public SelectableBoosterData[] boostersData = [new(), new(), new()];
    public PowerupData[] powerupsData = [new(), new(), new()];

    /// <summary>Local time, in seconds since the year 1.</summary>
    public long timeSinceLastLiveRecieved = Time.Now.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>What the timer event has on offer.</summary>
    public Reward[] rewards = [];
    public bool rateUsFill;
    public int consecutiveWinCount;
}
