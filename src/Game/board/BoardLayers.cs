namespace Game;

/// <summary>The physics layers of the board.</summary>
public static class BoardLayers
{
    /// <summary>Items, as fingers and spawners see them.</summary>
    public const int Items = 8;

    /// <summary>What stops a fall without being touchable: the border, and blockers that fill their tile.</summary>
    public const int Solid = 9;
    public const int Sticks = 10;

    public const int ItemsMask = 1 << Items;
    public const int ObstaclesMask = ItemsMask | (1 << Solid);
    public const int SticksMask = 1 << Sticks;
}
