namespace Game;

/// <summary>The tile, its frame, and what stands on its edges. Directed pictures are laid out for downward gravity.</summary>
public static class TileTemplates
{
    private const int FrameColumns = 8;
    private const int FrameCell = 128;
    private const int FrameBleed = 4;

    public static SpriteRenderer AddSprite(this Transform parent, string name, Sprite? sprite, int order) =>
        new SceneObject(name, parent).AddComponent<SpriteRenderer>(picture => (picture.Sprite, picture.SortingOrder) = (sprite, order));

    public static BackgroundTile Tile()
    {
        var root = Template.Create("Tile");
        root.AddComponent<TileOverlays>(overlays => overlays.paint = Hidden(root, "Paint", Ui.Art("Board/paint"), BoardOrder.Overlay));
        AddSurfaces(root);
        return root.AddComponent<BackgroundTile>(tile =>
        {
            tile.gridVisual = Hidden(root, "Visual", null, BoardOrder.Tile);
            tile.glowVisual = Hidden(root, "Glow", Sprite.White, BoardOrder.Glow);
            tile.glowVisual.Color = Palette.Reward.WithAlpha(0.6f);
            tile.tileSprite = Ui.Art("Board/tile_light");
            tile.tileSpriteAlternate = tile.tileSpriteInfinte = Ui.Art("Board/tile_dark");
            // The level's kind is known by now: only its frame is asked for.
            var endless = MatchThreeState.IsLevelInfinte;
            (tile.gridToSpriteData, tile.gridToSpriteDataInfinite) = (Frame("Board/frame", asked: !endless), Frame("Board/frame_endless", asked: endless));
            tile.collectableVisual = OnEdge<CollectableVisual>("exit", Direction.DOWN);
        });
    }

    public static Stick Stick()
    {
        var stick = OnEdge<Stick>("wall", Direction.DOWN);
        stick.visual = stick.Transform.GetChild(0);
        stick.visual.SceneObject.Layer = BoardLayers.Sticks;
        stick.visual.SceneObject.AddComponent<BoxCollider>(box => box.Size = new Vector2(0.8f, 0.2f));
        stick.particle = EffectTemplates.ClearBurst;
        return stick;
    }

    public static T OnEdge<T>(string picture, Direction edge)
        where T : Component, new()
    {
        var root = Template.Create(typeof(T).Name);
        root.Transform.AddSprite("Visual", Ui.Art("Board/" + picture), BoardOrder.Edge).Transform.LocalPosition = edge.ToVector3() / 2;
        return root.AddComponent<T>();
    }

    public static SceneObject GravityArrow()
    {
        var root = Template.Create("Arrow");
        var arrow = root.Transform.AddSprite("Visual", Ui.Art("Board/arrow"), BoardOrder.Marker);
        arrow.Color = Color.White.WithAlpha(0.6f);
        arrow.Transform.LocalScale = new Vector3(0.36f);
        return root;
    }

    /// <summary>The tile's share of the carpet, jelly and foam that join across tiles; each shows only when needed.</summary>
    private static void AddSurfaces(SceneObject root)
    {
        var (carpet, carpetOuter) = Surface("Board/carpet_joined");
        var carpetVisual = Hidden(root, "Carpet", null, BoardOrder.Overlay);
        carpetVisual.SceneObject.AddComponent<SpecialElement>();
        carpetVisual.SceneObject.AddComponent<CarpetVisualHandler>(handler =>
            (handler.carpetVisual, handler.carpetSpriteData, handler.carpetSpriteOuterData) = (carpetVisual, carpet, carpetOuter));

        // Under the blocker's own picture, which shows only its extra layers.
        var (jelly, jellyOuter) = Surface("Blockers/jelly_joined", onDemand: true);
        var jellyVisual = Hidden(root, "Jelly", null, BoardOrder.OverItem - 2);
        jellyVisual.SceneObject.AddComponent<JellyBlockAutoTileVisual>(visual =>
            (visual.visual, visual.jellySpriteData, visual.jellySpriteOuterData) = (jellyVisual, jelly, jellyOuter));

        var (foam, foamOuter) = Surface("Blockers/foam_joined", onDemand: true);
        var pivot = new SceneObject("Foam", root.Transform);
        var foamVisual = Hidden(pivot, "Visual", null, BoardOrder.OverItem - 2);
        pivot.AddComponent<FoamBlockAutoTileVisual>(visual =>
            (visual.visual, visual.pivot, visual.foamSpriteData, visual.foamSpriteOuterData) = (foamVisual, pivot.Transform, foam, foamOuter));
    }

    private static SpriteRenderer Hidden(SceneObject owner, string name, Sprite? sprite, int order)
    {
        var picture = owner.Transform.AddSprite(name, sprite, order);
        picture.Enabled = false;
        return picture;
    }

    /// <summary>The sheet holds one cell for each possible mask, in ascending order from its top left.</summary>
    private static GridSpriteData Frame(string sheet, bool asked) => Cells((asked ? Ui.Art(sheet) : Ui.ArtOnDemand(sheet))!.Texture, Masks, first: 0);

    /// <summary>A joined surface's sheet: a cell for each mask, then the fillers for the corner masks 1 to 15.</summary>
    /// <param name="onDemand">
    /// For a blocker most levels never have: the sheet is decoded as it is first drawn, which for one laid out with the
    /// board is under the level's opening screen.
    /// </param>
    private static (GridSpriteData Inner, GridSpriteData Outer) Surface(string sheet, bool onDemand = false)
    {
        var texture = (onDemand ? Ui.ArtOnDemand(sheet) : Ui.Art(sheet))!.Texture;
        return (Cells(texture, Masks, first: 0), Cells(texture, Enumerable.Range(1, 15), first: Masks.Count()));
    }

    private static IEnumerable<int> Masks => Enumerable.Range(0, 256).Where(mask => GridSpriteData.WithoutLooseCorners(mask) == mask);

    private static GridSpriteData Cells(Texture texture, IEnumerable<int> masks, int first)
    {
        const int Pitch = FrameCell + (2 * FrameBleed);
        return new GridSpriteData
        {
            gridToSprites =
            [
                .. masks.Select((mask, n) => (mask, i: first + n)).Select(cell => new GridToSprite(cell.mask, new Sprite(texture)
                {
                    Region = new Rect((cell.i % FrameColumns * Pitch) + FrameBleed, texture.Size.Y - (((cell.i / FrameColumns) + 1) * Pitch) + FrameBleed, FrameCell, FrameCell),
                })),
            ],
        };
    }
}
