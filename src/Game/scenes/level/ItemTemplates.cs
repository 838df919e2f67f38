/*
 * Creates the template objects for the board's items. CreateAll is the entry point, and its
 * helpers build on one another: Create makes the object with collider, picture and motion data,
 * Movable adds swiping and a burst colour, and Normal, Special and Obstacle add what sets their
 * kind apart. SpecialTemplates then takes over the rocket, bomb, plane and rainbow. The motion
 * settings are fields shared by the items of one instance, so an edit to one reaches them all.
 */
namespace Game;

/// <summary>The template of every kind of item, and how they all move and leave.</summary>
public sealed class ItemTemplates
{
    /// <summary>Short of a tile, so that a ray from an item's edge misses the item itself.</summary>
    public static readonly Vector2 ColliderSize = new(0.98f);

    private const float FallSpeed = 15;

    private readonly Curve fallCurve = Curve.Straight((0, 0.45f), (0.35f, 1));
    private readonly MoveAwayScaleOutFade blownAway = new() { curve = Curve.EaseOut };
    private readonly MoveAwayFade pushedAside = new();

    private readonly ItemSpringData landing = new()
    {
        amplitude = 0.09f, frequency = 1, oneLoopTime = 0.3f, curve = Curve.Smooth((0, 0), (0.2f, 1), (0.6f, -0.45f), (1, 0)),
    };

    private readonly ItemDestroyEffectData pop = new()
    {
        scaleOut = 1.2f, scaleOutTime = 0.08f, scaleIn = 0.2f, scaleInTime = 0.13f, destroyParticlePrefab = EffectTemplates.ClearBurst,
    };

    private readonly CenterScaleInFadeData merge = new()
    {
        boosterInParticleEffect = EffectTemplates.SpecialGlow,
        boosterAnimData = new(maxScaleValue: 1.45f, timeToReachMaxScale: 0.16f, timeToReachMinScale: 0.12f, initialFadeValue: 0.4f),
        centerAnimData = new(maxScaleValue: 1.25f, timeToReachMaxScale: 0.08f, timeToReachCenter: 0.16f, Curve.EaseIn),
        otherItemData = new(squishValue: 0.8f),
        swipeEffectGo = EffectTemplates.SwipeTrail,
    };

    /// <summary>
    /// Begins and ends at scale 1, so the 1.6 second loop has no jump. The four special items share
    /// this controller.
    /// </summary>
    private readonly AnimatorController breathing = new AnimatorController()
        .Start(new AnimationClip("Breathe", 1.6f, isLooping: true).Scale("", (0, 1), (0.8f, 1.07f), (1.6f, 1)));

    /// <summary>
    /// Call it once per instance, since each run appends another set of colours to pop; BoardStage
    /// creates a fresh ItemTemplates for it. The sprite table and the CORNER lookup there are fed
    /// from this list.
    /// </summary>
    public IngameElement[] CreateAll() =>
    [
        Normal(ItemType.BOOK, 0x4CC232),
        Normal(ItemType.MUG, 0xF23B43),
        Normal(ItemType.SOFA, 0xFF8C1C),
        Normal(ItemType.TEAPOT, 0xE553E0),
        Normal(ItemType.TOASTER, 0xFFDF33),
        Normal(ItemType.TV, 0x2F9BF5),
        SpecialTemplates.Rocket(Special<Rocket>(ItemType.ROCKET, Clips.Rocket)),
        SpecialTemplates.Bomb(Special<Bomb>(ItemType.BOMB, Clips.Blast)),
        SpecialTemplates.Plane(Special<PaperPlane>(ItemType.PLANE, Clips.Plane)),
        SpecialTemplates.Rainbow(Special<Rainbow>(ItemType.RAINBOW, Clips.Rainbow)),
        Movable<Collectables>(ItemType.DONUT, "donut", 0xFF9EC4),
        Movable<IngameElement>(ItemType.CHEERY, "cherry", 0xD8323F),
        Obstacle<MovingBlocker>(ItemType.MOVINGBLOCKER, "moving_blocker", 0xD9A566),
        Obstacle<HardMovingBlocker>(ItemType.HARDMOVINGBLOCKER, "hard_moving_blocker", 0xA2A2B2),
        Obstacle<ExtraMovesBlocker>(ItemType.EXTRAMOVES, "extra_moves", 0x3FD0F5),
        Create<IngameElement>(ItemType.MOUSE, Ui.Art("Items/mouse")),
        Create<IngameElement>(ItemType.NONE, null),
        Create<GridItemSpawner>(ItemType.ITEMSPAWNER, Ui.Art("Board/spawner")),
        Wall(),
        Corner(),
    ];

    /// <summary>Stops falls, whether or not its object can be touched.</summary>
    public static void AddSolid(SceneObject owner) =>
        new SceneObject("Solid", owner.Transform) { Layer = BoardLayers.Solid }.AddComponent<BoxCollider>(box => box.Size = ColliderSize);

    /// <summary>
    /// The picture name comes from the enum, so TEAPOT loads Items/teapot. The other helpers of
    /// this class leave the combination flag alone.
    /// </summary>
    private IngameElement Normal(ItemType type, uint color)
    {
        var item = Movable<IngameElement>(type, type.ToString().ToLowerInvariant(), color);
        item.itemData.canParticipateInCombination = true;
        return item;
    }

    private T Special<T>(ItemType type, AudioClip? sound)
        where T : IngameElement, new()
    {
        var item = Movable<T>(type, type.ToString().ToLowerInvariant(), 0xFFD84A);
        item.itemData.itemSFX = sound;
        // The picture's parent is the Idle object from Create. The breathing animator goes there,
        // and both the item and its fall component get hold of it.
        item.animator = item.itemFallDown.animator = item.visual.Transform.Parent!.SceneObject.AddComponent<Animator>(idle => idle.Controller = breathing);
        return item;
    }

    /// <summary>Each layer a shade deeper, so that a player can tell how many hits are left.</summary>
    private T Obstacle<T>(ItemType type, string picture, uint color)
        where T : MovingBlocker, new()
    {
        var item = Movable<T>(type, picture, color);
        // Of the three obstacles, extra moves alone is left without the rocket-blocking flag.
        item.itemData.canBlockRocket = type != ItemType.EXTRAMOVES;
        var burst = EffectTemplates.ClearBurst;
        // The layers repeat one sprite, so the change in look comes from the tints. The hard
        // blocker breaks with the stone sound, the other two with the wood one.
        item.movingBlockerData = new MovingBlockerData
        {
            layeredSprites = [.. Enumerable.Repeat(item.visual.Sprite, 9)],
            layeredTints = [Color.White, new(0.86f, 0.82f, 0.9f), new(0.72f, 0.68f, 0.8f), new(0.6f, 0.56f, 0.7f)],
            particleEffects = [.. Enumerable.Repeat<SceneObject?>(burst, 10)],
            hitSound = type == ItemType.HARDMOVINGBLOCKER ? Clips.StoneBreak : Clips.WoodBreak,
        };
        return item;
    }

    /// <summary>Unlike a hole, it gets no spawner below it: items slide around it.</summary>
    private IngameElement Wall()
    {
        var wall = Create<IngameElement>(ItemType.WALL, null);
        wall.itemData.isItemBlocked = true;
        return wall;
    }

    private IngameElement Corner()
    {
        // Has no picture but two colliders: the usual one on the item layer, and a Solid child
        // that stops falls.
        var corner = Create<IngameElement>(ItemType.CORNER, null);
        AddSolid(corner.SceneObject);
        return corner;
    }

    private T Movable<T>(ItemType type, string picture, uint color)
        where T : IngameElement, new()
    {
        var item = Create<T>(type, Ui.Art("Items/" + picture));
        item.itemData.isItemSwipable = true;
        // Create has already handed pop to the item; this adds the colour for its type to the
        // shared list. Items made by Create alone, such as WALL, add none.
        pop.colorGradients.Add(new(EffectTemplates.Fading(Color.Hex(color)), type));
        return item;
    }

    private T Create<T>(ItemType type, Sprite? sprite)
        where T : IngameElement, new()
    {
        var root = Template.Create(type.ToString());
        root.Layer = BoardLayers.Items;
        root.AddComponent<BoxCollider>(box => box.Size = ColliderSize);

        // The idle animation gets an object of its own, or it would override the tweens on the picture.
        var visual = new SceneObject("Idle", root.Transform).Transform.AddSprite("Visual", sprite, BoardOrder.Item);
        // Items without art, such as NONE, WALL and CORNER, keep a switched-off renderer, so
        // item.visual is still set for code that uses it.
        visual.Enabled = sprite is not null;
        return root.AddComponent<T>(item =>
        {
            item.itemData = new ItemData { Name = root.Name, type = type, sprite = sprite, speed = FallSpeed, curve = fallCurve };
            item.visual = visual;
            // The landing spring sits on the picture, one level below the Idle object, so it and
            // the idle animation work on different transforms.
            item.itemFallDown = visual.SceneObject.AddComponent<ItemFallDown>(spring => spring.settleData = landing);
            (item.scaleInFadeData, item.centerScaleInFadeData) = (pop, merge);
            (item.moveAwayScaleOutFadeData, item.moveAwayFadeData) = (blownAway, pushedAside);
        });
    }
}
