namespace Game;

/// <summary>Sorting orders of the level scene, back to front. Swaps and hints move an item up or down by one.</summary>
public static class BoardOrder
{
    public const int Background = -100;
    public const int Tile = 0;
    public const int Overlay = 1;
    public const int Glow = 2;
    public const int Marker = 3;
    public const int UnderItem = 5;
    public const int Item = 10;
    public const int OverItem = 15;
    public const int Edge = 16;
    public const int Veil = 25;
    public const int WindowFrame = 26;
}
