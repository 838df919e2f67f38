namespace Game;

/// <summary>The tile overlays that goals can count.</summary>
public enum SpecialType
{
    CARPET = 1,
    PAINT = 2,
    NONE = 524288,
}
