/*
 * Assembles the level scene in code: camera and backdrop, board, input, sounds, and the objects
 * that run the rules. Build is the entry point and calls the private helpers in turn, then returns
 * the Board. AddBoard makes the item and blocker templates first and has PicturesOf read the
 * sprite tables off them, so the tables match what the board draws. The input controller and the
 * goal tracker are kept in locals because MatchThreeController receives both, so it has to be
 * created after them.
 */
namespace Game;

/// <summary>Everything in the level scene that is not interface: the camera, the board and what plays on it.</summary>
public static class BoardStage
{
    /// <param name="level">None for the player's current level.</param>
    /// <param name="goals">Sets up the goal tracker, with the goals' cells and the flier, for a scene that shows them.</param>
    public static Board Build(LevelData? level, Action<LevelTarget>? goals = null)
    {
        AddCamera();
        var board = AddBoard(level);
        new SceneObject(nameof(CombinesManager)).AddComponent<CombinesManager>(combines => combines.autoMatchSfx = Clips.Matches);
        var input = AddInput();
        AddSounds();
        new SceneObject(nameof(PaperPlaneAIController)).AddComponent<PaperPlaneAIController>();
        new SceneObject(nameof(PostTargetFinishTasks)).AddComponent<PostTargetFinishTasks>();
        // The goals callback goes straight through as the tracker's setup step; with null the
        // tracker is created without one.
        var tracker = new SceneObject(nameof(LevelTarget)).AddComponent<LevelTarget>(goals);
        new SceneObject(nameof(MatchThreeController)).AddComponent<MatchThreeController>(rules => (rules.inputController, rules.levelTarget) = (input, tracker));
        return board;
    }

    /// <summary>
    /// Builds one parent chain: camera, backdrop, veil, window frame. Moving the camera carries
    /// them all, and switching off the veil hides the frame too.
    /// </summary>
    private static void AddCamera()
    {
        var camera = Stage.AddMainCamera();
        camera.Transform.Position = new Vector3(4.5f, 4.5f, 0);
        var backdrop = camera.Transform.AddSprite("Backdrop", null, BoardOrder.Background);
        backdrop.SceneObject.AddComponent<BackdropFit>(fit => fit.view = camera);
        backdrop.SceneObject.AddComponent<SetGameBG>(picker =>
        {
            // Only the one for the level's kind and the screen's shape is shown, and asked for.
            picker.bg_Images = [Ui.ArtOnDemand("Backgrounds/level"), Ui.ArtOnDemand("Backgrounds/level_endless")];
            // Both lists hold the level art first and the endless art second, so an index must
            // mean the same kind of level in each.
            picker.bg_WideImages = [Ui.ArtOnDemand("Backgrounds/level_wide"), Ui.ArtOnDemand("Backgrounds/level_endless_wide")];
        });
        camera.SceneObject.AddComponent<BoardCameraFit>();
        camera.SceneObject.AddComponent<MultipleBoardsViewportHandler>(viewport => viewport.mainCamera = camera.Transform);

        var veil = new SceneObject("Veil", backdrop.Transform).AddComponent<WindowVeil>();
        (veil.backdrop, veil.Material, veil.SortingOrder) = (backdrop, new Material(), BoardOrder.Veil);
        new SceneObject(nameof(WindowFrame), veil.Transform).AddComponent<WindowFrame>(frame => (frame.veil, frame.SortingOrder) = (veil, BoardOrder.WindowFrame));
        // Starts switched off, frame included. MaskController goes on the camera instead, so it is
        // not switched off with the veil, and it holds the veil's object and material to work
        // with.
        veil.SceneObject.SetActive(false);
        camera.SceneObject.AddComponent<MaskController>(mask => (mask.maskObj, mask.maskMaterial, mask.maskAnimationTime) = (veil.SceneObject, veil.Material, 0.35f));
    }

    private static Board AddBoard(LevelData? level)
    {
        var root = new SceneObject(nameof(Board));
        var board = root.AddComponent<Board>();
        // The ! only quiets the compiler: a null level reaches the board unchanged.
        board.levelData = level!;
        board.itemtypeToPrefabData = new()
        {
            gridPrefab = TileTemplates.Tile(), itemPrefabs = new ItemTemplates().CreateAll(), blockedItemPrefabs = BlockerTemplates.CreateAll(),
        };
        // Relies on ItemTemplates.CreateAll making a CORNER item, so that entry must stay in its
        // list, and on the templates being assigned before this lookup.
        board.corner = board.itemtypeToPrefabData.GetItemPrefab(ItemType.CORNER)!;
        board.typeToSpriteData = PicturesOf(board.itemtypeToPrefabData);
        board.spawnerPrefabData = SpawnerTemplates.Create();
        board.stickPrefab = TileTemplates.Stick();
        board.portalInPrefab = TileTemplates.OnEdge<PortalIn>("portal_in", Direction.DOWN);
        board.portalInPrefab.suckSound = Clips.Portal;
        board.portalOutPrefab = TileTemplates.OnEdge<PortalOut>("portal_out", Direction.UP);
        var trail = board.surpriseMovingTrailPrefab = Template.Create("Surprise").AddComponent<SurpriseMovingTrails>();
        trail.visual = trail.Transform.AddSprite("Visual", Ui.Art("Effects/glow"), BoardOrder.Edge);
        (trail.childVisual, trail.curve, trail.butterflyLandParticle) = (trail.visual.Transform, Curve.EaseInOut, EffectTemplates.TrailLanding);
        root.AddComponent<HintsManager>();
        root.AddComponent<FoamController>();
        root.AddComponent<GravityMarkers>(markers => markers.arrow = TileTemplates.GravityArrow());
        return board;
    }

    /// <summary>
    /// Reads the pictures off the finished templates instead of naming art files, so a changed
    /// template sprite shows up here by itself. Items take theirs from itemData, blockers from
    /// their front layer renderer. Items without a picture, such as WALL and CORNER, still get an
    /// entry, with a null sprite. Mangoes, carpet and paint are named by hand.
    /// </summary>
    private static TargetItemSpritesData PicturesOf(ItemtypeToPrefabData templates) => new()
    {
        spriteToItemtypeData = [.. templates.itemPrefabs.Select(item => new SpriteToItemType(item.Name, item.itemData.type, item.itemData.sprite))],
        spriteToBlockTypeData =
            [.. templates.blockedItemPrefabs.Select(blocker => new SpriteToBlockType(blocker.Name, blocker.data.type, blocker.frontLayeredSpriteRenderer.Sprite))],
        spriteToPlatterTypeData = [new("Mangoes", PlatterItemTypes.MANGOES, Ui.Art("Blockers/mango"))],
        spriteToSpecialTypeData = [new("Carpet", SpecialType.CARPET, Ui.Art("Board/carpet")), new("Paint", SpecialType.PAINT, Ui.Art("Board/paint"))],
    };

    private static void AddSounds()
    {
        var root = new SceneObject("Sounds");
        root.AddComponent<BoosterAudioSelector>(selector => (selector.bomb_SFX, selector.drill_SFX) = (Clips.Debris, Clips.Drill));
        root.AddComponent<ShuffleSound>();
    }

    private static InputController AddInput()
    {
        var root = new SceneObject(nameof(InputController));
        root.AddComponent<SwipeAnimationController>();
        return root.AddComponent<InputController>(input =>
        {
            input.swipeAnimData = new()
            {
                minScale = 0.8f, maxScale = 1.2f, time = 0.18f, swipeparticleGo = EffectTemplates.SwipeTrail, animationCurve = Curve.EaseInOut,
            };
            (input.swipeSuccessfulSfx, input.swipeUnsuccessfulSfx) = (Clips.Swap, Clips.SwapBack);
            // Drawn under the items and switched off at once, so nothing looks selected when the
            // level opens.
            input.showHighlightImage = root.Transform.AddSprite("Highlight", Ui.Art("Board/select"), BoardOrder.UnderItem).SceneObject;
            input.showHighlightImage.SetActive(false);
        });
    }
}
