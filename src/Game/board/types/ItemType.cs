namespace Game;

/// <summary>What stands on a tile. Level files and spawn sets store these values.</summary>
[Flags]
public enum ItemType
{
    BOOK = 1,
    MUG = 2,
    SOFA = 4,
    TEAPOT = 8,
    TOASTER = 16,
    TV = 32,
    WALL = 64,
    ROCKET = 128,
    BOMB = 256,
    PLANE = 512,
    RAINBOW = 1024,
    ITEMSPAWNER = 2048,
    DONUT = 4096,
    CHEERY = 8192,
    ANYITEM = 16384,
    EMPTY = 131072,
    CORNER = 262144,
    NONE = 524288,
    ANYBOOSTER = 1048576,
    MOVINGBLOCKER = 2097152,
    HARDMOVINGBLOCKER = 4194304,
    EXTRAMOVES = 8388608,
    MOUSE = 16777216,
}
