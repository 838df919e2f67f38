namespace Game;

public static class BlockerTemplates
{
    public static BlockedItem[] CreateAll() =>
    [
        Occupying<OccupyingBlocker>(BlockType.STONE, 0xB9B4C4),
        Occupying<OccupyingBlocker>(BlockType.FOAM, 0xFFFFFF),
        Occupying<OccupyingBlocker>(BlockType.SURPRISEBOX, 0xFFD84A),
        Occupying<ColoredBox>(BlockType.COLOREDBOX, 0xFFF6E4),
        Occupying<Platter>(BlockType.PLATTER, 0xFFB030),
        Create<BlockedItem>(new() { type = BlockType.ICE, canParticipateInCombination = true }, 0xC8F0FF),
        Create<BlockedItem>(new() { type = BlockType.CHAIN, isItemBlocked = true, canParticipateInCombination = true }, 0xA2A2B2),
        Create<BlockedItem>(new() { type = BlockType.JELLY, isItemBlocked = true }, 0xFF7AB8, isHitFromBeside: true),
        Create<PathTile>(new() { type = BlockType.PATHTILE, isItemBlocked = true }, 0xF4E0BD, isHitFromBeside: true, BoardOrder.UnderItem),
    ];

    private static T Occupying<T>(BlockType type, uint color)
        where T : BlockedItem, new() =>
        Create<T>(new() { type = type, isItemBlocked = true, spreadCarpetOnLastLayerDestroyed = true }, color, isHitFromBeside: true);

    private static T Create<T>(BlockData data, uint color, bool isHitFromBeside = false, int order = BoardOrder.OverItem)
        where T : BlockedItem, new()
    {
        var root = Template.Create(data.type.ToString());
        var picture = root.Transform.AddSprite("Visual", Ui.Art("Blockers/" + root.Name.ToLowerInvariant()), order);
        if (data.isItemBlocked)
        {
            ItemTemplates.AddSolid(root);
        }

        root.AddComponent<BlockAnimationEffect>(effect =>
            (effect.visual, effect.particle, effect.particleColor) = (picture.Transform, EffectTemplates.ClearBurst, EffectTemplates.Fading(Color.Hex(color))));
        return root.AddComponent<T>(blocker =>
            (blocker.data, blocker.frontLayeredSpriteRenderer, blocker.isDestroyedFromAdjacentCombination) = (data, picture, isHitFromBeside));
    }
}
