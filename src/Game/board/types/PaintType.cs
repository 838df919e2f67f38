/*
 * Lists paint colours; None is -1, so an unset value is Red.
 */
namespace Game;

public enum PaintType
{
    None = -1,
    Red,
    Orange,
    Green,
    Pink,
    Blue,
    Yellow,
}
