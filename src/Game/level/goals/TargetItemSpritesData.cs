/*
 * Maps each countable type to its picture through four separate lists, one per enum, with the
 * argument's type choosing the list. Goal cells and the fliers of collected pieces both read from
 * it, so a row changed here changes both.
 */
namespace Game;

public sealed record SpriteToItemType(string name, ItemType type, Sprite? sprite);

public sealed record SpriteToBlockType(string name, BlockType type, Sprite? sprite);

public sealed record SpriteToPlatterType(string name, PlatterItemTypes type, Sprite? sprite);

public sealed record SpriteToSpecialType(string name, SpecialType type, Sprite? sprite);

/// <summary>The picture of everything a goal can count.</summary>
public sealed class TargetItemSpritesData : Asset
{
    public List<SpriteToItemType> spriteToItemtypeData = [];
    public List<SpriteToBlockType> spriteToBlockTypeData = [];
    public List<SpriteToPlatterType> spriteToPlatterTypeData = [];
    public List<SpriteToSpecialType> spriteToSpecialTypeData = [];

    /// <summary>
    /// Searches from the top, so the first of duplicate rows wins; a missing row gives null, just
    /// like a row without a sprite.
    /// </summary>
    public Sprite? GetSprite(ItemType type) => spriteToItemtypeData.Find(row => row.type == type)?.sprite;

    public Sprite? GetSprite(BlockType type) => spriteToBlockTypeData.Find(row => row.type == type)?.sprite;

    public Sprite? GetSprite(PlatterItemTypes type) => spriteToPlatterTypeData.Find(row => row.type == type)?.sprite;

    public Sprite? GetSprite(SpecialType type) => spriteToSpecialTypeData.Find(row => row.type == type)?.sprite;
}
