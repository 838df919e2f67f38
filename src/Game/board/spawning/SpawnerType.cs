namespace Game;

/// <summary>Selects a spawner's template and badge.</summary>
public enum SpawnerType
{
    NORMALITEM = 0,
    BOMB = 1,
    RAINBOW = 2,
    PAPERPLANE = 4,
    ROCKET = 8,
    ALLBOOSTER = 16,

    /// <summary>Hands its layer count to the moving blockers it drops.</summary>
    COOKIE = 32,
    DONUT = 64,

    /// <summary>Hands its layer count to the hard moving blockers it drops.</summary>
    WALNUT = 128,

    /// <summary>Drops nothing but extra moves.</summary>
    EXTRAMOVES = 256,
}
