namespace Game;

/// <summary>The template of every kind of blocker. Each layer under the top one shows as a darker slab behind it.</summary>
public static class BlockerTemplates
{
    /// <summary>The most layers a level file can give: "hits" 1 to 9.</summary>
    private const int MostLayers = 9;

    public static BlockedItem[] CreateAll() =>
    [
        Occupying<Stone, StoneAnimation>(BlockType.STONE, 0xB9B4C4, Clips.StoneBreak),
        Foam(),
        Occupying<SurpriseBox, SurpriseBoxAnimation>(BlockType.SURPRISEBOX, 0xFFD84A, Clips.BoxOpen),
        Occupying<ColoredBox, ColoredBoxAnimation>(BlockType.COLOREDBOX, 0xFFF6E4, Clips.WoodBreak),
        Platter(),
        Create<Ice, IceAnimation>(new() { type = BlockType.ICE, canParticipateInCombination = true, breakSound = Clips.IceBreak }, 0xC8F0FF),
        Create<Chain, ChainAnimation>(new() { type = BlockType.CHAIN, isItemBlocked = true, canParticipateInCombination = true, breakSound = Clips.ChainBreak }, 0xA2A2B2),
        Joined(Create<Jelly, JellyAnimation>(new() { type = BlockType.JELLY, isItemBlocked = true, breakSound = Clips.JellyBreak }, 0xFF7AB8, isHitFromBeside: true)),
        Create<PathTile, PathTileAnimation>(
            new() { type = BlockType.PATHTILE, isItemBlocked = true, breakSound = Clips.WoodBreak }, 0xF4E0BD, isHitFromBeside: true, BoardOrder.UnderItem),
    ];

    private static Foam Foam()
    {
        var foam = Joined(Occupying<Foam, FoamAnimation>(BlockType.FOAM, 0xFFFFFF, Clips.FoamBreak));
        var mushroom = Template.Create("Mushroom");
        // Drawn large, since the foam shrinks each one to between a fifth and seven tenths.
        mushroom.Transform.AddSprite("Visual", Ui.Art("Blockers/mushroom"), BoardOrder.OverItem + 1).Transform.LocalScale = new Vector3(1.3f);
        mushroom.AddComponent<Mushroom>(decoration => decoration.mushroomDestroyParticle = EffectTemplates.SporePuff);
        foam.mushRoomPrefab = mushroom;
        return foam;
    }

    /// <summary>
    /// The tiles draw the first layer of jelly and foam as one joined surface; the blocker itself shows only the
    /// layers above it.
    /// </summary>
    private static T Joined<T>(T blocker)
        where T : BlockedItem
    {
        blocker.data.forntLayeredSprite[0] = null;
        return blocker;
    }

    private static Platter Platter()
    {
        var platter = Occupying<Platter, PlatterAnimation>(BlockType.PLATTER, 0xFFB030, Clips.WoodBreak);
        platter.platterVisual = Ui.Art("Blockers/mango");

        // The tray is one picture over four tiles, and empties item by item instead of by slabs.
        platter.backLayeredSpriteRenderer!.SceneObject.SetActive(false);
        platter.backLayeredSpriteRenderer = null;
        return platter;
    }

    private static T Occupying<T, TLook>(BlockType type, uint color, AudioClip? sound)
        where T : BlockedItem, new()
        where TLook : BlockAnimationEffect, new() =>
        Create<T, TLook>(new() { type = type, isItemBlocked = true, spreadCarpetOnLastLayerDestroyed = true, breakSound = sound }, color, isHitFromBeside: true);

    private static T Create<T, TLook>(BlockData data, uint color, bool isHitFromBeside = false, int order = BoardOrder.OverItem)
        where T : BlockedItem, new()
        where TLook : BlockAnimationEffect, new()
    {
        var root = Template.Create(data.type.ToString());
        data.name = root.Name;
        var sprite = Ui.Art("Blockers/" + root.Name.ToLowerInvariant());
        var visual = new SceneObject("Visual", root.Transform).Transform;
        var back = visual.AddSprite("Back", sprite, order - 1);
        back.Color = new Color(0.55f, 0.52f, 0.62f);
        var front = visual.AddSprite("Front", sprite, order);
        for (var layer = 0; layer < MostLayers; layer++)
        {
            data.forntLayeredSprite.Add(sprite);
            data.backLayeredSprite.Add(layer == 0 ? null : sprite);
        }

        if (data.isItemBlocked)
        {
            ItemTemplates.AddSolid(root);
        }

        root.AddComponent<TLook>(effect =>
            (effect.visual, effect.particle, effect.particleColor) = (visual, EffectTemplates.ClearBurst, EffectTemplates.Fading(Color.Hex(color))));
        return root.AddComponent<T>(blocker =>
        {
            (blocker.data, blocker.frontLayeredSpriteRenderer, blocker.backLayeredSpriteRenderer) = (data, front, back);
            (blocker.visual, blocker.isDestroyedFromAdjacentCombination) = (visual, isHitFromBeside);
        });
    }
}
