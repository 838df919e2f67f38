using System.Globalization;

namespace Legacy;

/// <summary>What a room's pot hands out: its power-ups, once for the room, however often it is tapped or the game restarted.</summary>
public static class RewardPot
{
    public readonly record struct Contents(int Coins, int Rainbow, int Bomb, int Rocket);

    /// <summary>None for a room already rewarded, and for texts that are not all whole numbers.</summary>
    public static Contents? Collect(bool alreadyRewarded, string coins, string rainbow, string bomb, string rocket)
    {
        if (alreadyRewarded || coins.Length == 0)
        {
            return null;
        }

        return Number(coins) is { } c && Number(rainbow) is { } r && Number(bomb) is { } b && Number(rocket) is { } k ? new Contents(c, r, b, k) : null;
    }

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0 ? value : null;
}
