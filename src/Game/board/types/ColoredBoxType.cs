/*
 * Numbers the box colours from 0, so Red is the default.
 */
namespace Game;

public enum ColoredBoxType
{
    Red,
    Orange,
    Green,
    Magenta,
    Blue,
    Yellow,
}
