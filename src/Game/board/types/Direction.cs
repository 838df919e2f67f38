namespace Game;

/// <summary>A tile's gravity, or one of its sides.</summary>
public enum Direction
{
    LEFT,
    RIGHT,
    DOWN,
    UP,
    NONE,
}
