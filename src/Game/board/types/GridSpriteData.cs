namespace Game;

/// <param name="number">A sum of <see cref="GridSpriteData"/>'s neighbour bits.</param>
/// <param name="sprite">The picture for that neighbourhood.</param>
public readonly record struct GridToSprite(int number, Sprite? sprite);

/// <summary>Picks the picture of a tile from the state of its eight neighbours.</summary>
public sealed class GridSpriteData : Asset
{
    public const int UpLeft = 1;
    public const int Up = 2;
    public const int UpRight = 4;
    public const int Left = 8;
    public const int Right = 16;
    public const int DownLeft = 32;
    public const int Down = 64;
    public const int DownRight = 128;

    public GridToSprite[] gridToSprites = [];

    /// <summary>Clears each corner bit whose two sides are not both set, which leaves 47 different masks.</summary>
    public static int WithoutLooseCorners(int mask)
    {
        return (mask & (Up | Down | Left | Right))
            | Corner(UpLeft, Up | Left) | Corner(UpRight, Up | Right) | Corner(DownLeft, Down | Left) | Corner(DownRight, Down | Right);

        int Corner(int corner, int sides) => (mask & sides) == sides ? mask & corner : 0;
    }

    public bool TryGetSprite(int mask, out Sprite? sprite)
    {
        foreach (var row in gridToSprites)
        {
            if (row.number == mask)
            {
                sprite = row.sprite;
                return true;
            }
        }

        sprite = null;
        return false;
    }
}
