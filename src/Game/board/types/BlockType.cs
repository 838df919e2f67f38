/*
 * Gives each kind its own bit; NONE is nonzero too.
 */
namespace Game;

[Flags]
public enum BlockType
{
    STONE = 1,
    ICE = 2,
    JELLY = 4,
    CHAIN = 8,
    PLATTER = 16,
    FOAM = 32,
    SURPRISEBOX = 64,
    PATHTILE = 128,
    COLOREDBOX = 256,
    NONE = 524288,
}
