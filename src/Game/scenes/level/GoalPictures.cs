/*
 * Builds the sprite tables for goals from fixed lists and art paths, so they can be had without
 * creating the board's templates. Create turns the two lists into entries, and NameOf gives the
 * blockers their file names.
 */
namespace Game;

/// <summary>The picture of everything a goal can ask for, as the board draws it.</summary>
public static class GoalPictures
{
    /// <summary>
    /// File names are written out because they do not all follow the enum: CHEERY uses cherry, and
    /// ANYBOOSTER borrows the rainbow.
    /// </summary>
    private static readonly (ItemType Type, string Picture)[] Pieces =
    [
        (ItemType.BOOK, "book"), (ItemType.MUG, "mug"), (ItemType.SOFA, "sofa"), (ItemType.TEAPOT, "teapot"), (ItemType.TOASTER, "toaster"),
        (ItemType.TV, "tv"), (ItemType.ROCKET, "rocket"), (ItemType.BOMB, "bomb"), (ItemType.PLANE, "plane"), (ItemType.RAINBOW, "rainbow"),
        (ItemType.ANYBOOSTER, "rainbow"), (ItemType.DONUT, "donut"), (ItemType.CHEERY, "cherry"), (ItemType.MOVINGBLOCKER, "moving_blocker"),
        (ItemType.HARDMOVINGBLOCKER, "hard_moving_blocker"), (ItemType.EXTRAMOVES, "extra_moves"), (ItemType.MOUSE, "mouse"),
    ];

    /// <summary>
    /// The art file follows the enum name, so SURPRISEBOX loads Blockers/surprisebox; renaming or
    /// adding a member needs matching art.
    /// </summary>
    private static readonly BlockType[] Blockers =
    [
        BlockType.STONE, BlockType.ICE, BlockType.JELLY, BlockType.CHAIN, BlockType.PLATTER, BlockType.FOAM, BlockType.SURPRISEBOX,
        BlockType.PATHTILE, BlockType.COLOREDBOX,
    ];

    public static TargetItemSpritesData Create() => new()
    {
        spriteToItemtypeData = [.. Pieces.Select(piece => new SpriteToItemType(piece.Picture, piece.Type, Ui.Art("Items/" + piece.Picture)))],
        spriteToBlockTypeData = [.. Blockers.Select(type => new SpriteToBlockType(NameOf(type), type, Ui.Art("Blockers/" + NameOf(type))))],
        spriteToPlatterTypeData = [new("Mangoes", PlatterItemTypes.MANGOES, Ui.Art("Blockers/mango"))],
        spriteToSpecialTypeData = [new("Carpet", SpecialType.CARPET, Ui.Art("Board/carpet")), new("Paint", SpecialType.PAINT, Ui.Art("Board/paint"))],
    };

    private static string NameOf(BlockType type) => type.ToString().ToLowerInvariant();
}
