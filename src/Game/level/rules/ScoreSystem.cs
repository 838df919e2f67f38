namespace Game;

public sealed class ScoreSystem : Component
{
    /// <summary>The coins earned in this level so far.</summary>
    public static int coinAmount;

    /// <summary>The difficulty of the level being played.</summary>
    public static Difficuilty difficulty;
}
