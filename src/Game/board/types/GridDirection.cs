namespace Game;

/// <summary>Selects one of the eight neighbours of a tile.</summary>
public enum GridDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
}
