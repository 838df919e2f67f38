namespace Game;

/// <summary>A set of matchable kinds, with the same values as <see cref="ItemType"/>.</summary>
[Flags]
public enum NormalItemType
{
    BOOK = 1,
    MUG = 2,
    SOFA = 4,
    TEAPOT = 8,
    TOASTER = 16,
    TV = 32,
}
