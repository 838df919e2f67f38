namespace Game;

/// <summary>What a room task is paid in.</summary>
public enum ECurrencyType
{
    STAR = 0,
    COIN = 1,
    GOLD = 2,
}
