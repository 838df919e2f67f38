namespace Game;

/// <summary>The home screen's panel that leads into the next level.</summary>
public sealed class MatchThreeState : BaseState
{
    /// <summary>The next level is an endless one.</summary>
    public static bool IsLevelInfinte;
}
