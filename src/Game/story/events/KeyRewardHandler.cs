/*
 * Counts wins in a row and credits the keys that KeyStreakRules.LevelKeys works out for each
 * completed level. The count is read from the save in Awake, raised or zeroed by the level events
 * subscribed in OnEnable, and written back by Store after each change. This count belongs to the
 * level rewards and is separate from the key streak event's own progress.
 */
using ChallengeEvents;

namespace Game;

/// <summary>A level's own keys: some for each win from the third in a row, a chest on reaching each tenth level. A lost or quit level ends the row.</summary>
public sealed class KeyRewardHandler : Component
{
    public int consecutiveWinCount;
    public int keyStrikeReward = 10;
    public int keyChestReward = 50;

    /// <summary>
    /// Carries the key balance after the credit, not the number of keys won; the chest event does
    /// the same.
    /// </summary>
    public static event Action<int>? KeyStrikeAchieved;

    public static event Action<int>? KeyChestAchieved;

    /// <summary>
    /// Repeats the threshold in KeyStreakRules.LevelKeys; change both together, as with the
    /// tenth-level test below.
    /// </summary>
    public bool IsKeyStrikeAchieved() => consecutiveWinCount > 2;

    public bool IsKeyChestAchieved() => GameProgressHandler.CurrentLevel % 10 == 0;

    public void OnLevelComplete(int numberOfMovesLeft)
    {
        // Raised before the rewards are worked out, so the third win itself pays. With the default
        // amounts, a count of 3 and a current level of 20 give 10 and 50 keys, credited
        // separately; a count of 2 at level 21 gives nothing.
        consecutiveWinCount++;
        Log.Error("Current Keys: " + CurrencyHandler.GetKeys);
        Log.Error("Consecutive Win Count: " + consecutiveWinCount);
        var (strike, chest) = KeyStreakRules.LevelKeys(consecutiveWinCount, GameProgressHandler.CurrentLevel, keyStrikeReward, keyChestReward);
        if (strike > 0)
        {
            CurrencyHandler.CreditKeys(strike, "game_currency", "serve_streak_event");
            Log.Error("Keys After Key Strike: " + CurrencyHandler.GetKeys);
            KeyStrikeAchieved?.Invoke(CurrencyHandler.GetKeys);
        }

        if (chest > 0)
        {
            CurrencyHandler.CreditKeys(chest, "", "");
            Log.Error("Keys After Key Chest: " + CurrencyHandler.GetKeys);
            KeyChestAchieved?.Invoke(CurrencyHandler.GetKeys);
        }

        // Stored even when no keys were paid, or the first two wins of a row would be lost with
        // the scene.
        Store();
    }

    public void OnLevelFail()
    {
        consecutiveWinCount = 0;
        Store();
        Log.Error("Current Keys: " + CurrencyHandler.GetKeys);
        Log.Error("Consecutive Win Count: " + consecutiveWinCount);
    }

    protected override void Awake()
    {
        if (GameProgressHandler.IsProgressLoaded)
        {
            consecutiveWinCount = GameProgressHandler.GameProgressData.gameData.consecutiveWinCount;
        }
    }

    protected override void OnEnable()
    {
        MatchThreeController.RegisterOnTargetCompleted(OnLevelComplete, false);
        PreFailState.RegisterOnLevelFailedEvent(OnLevelFail, false);
        QuitPanelState.RegisterLevelAbandonedEvent(OnLevelAbandoned, false);
    }

    protected override void OnDisable()
    {
        MatchThreeController.UnRegisterOnTargetCompleted(OnLevelComplete);
        PreFailState.UnregisterOnLevelFailedEvent(OnLevelFail);
        QuitPanelState.UnregisterLevelAbandonedEvent(OnLevelAbandoned);
    }

    /// <summary>
    /// Only true breaks the row; false leaves the count as it was.
    /// </summary>
    private void OnLevelAbandoned(bool isAbandoned)
    {
        if (isAbandoned)
        {
            OnLevelFail();
        }
    }

    /// <summary>
    /// Without loaded progress the count lives only in this component.
    /// </summary>
    private void Store()
    {
        if (GameProgressHandler.IsProgressLoaded)
        {
            GameProgressHandler.GameProgressData.gameData.consecutiveWinCount = consecutiveWinCount;
            GameProgressHandler.SaveData();
        }
    }
}
