namespace Game;

/// <summary>What a swap fires besides its matches.</summary>
public enum SwapFire
{
    None,

    /// <summary>A special swapped with a plain item or moved into an empty tile.</summary>
    Alone,

    /// <summary>Two specials swapped with each other.</summary>
    Pair,
}
