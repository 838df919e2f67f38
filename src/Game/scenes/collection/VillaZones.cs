namespace Game;

/// <summary>The villa's zones in the world: terraces floating one above the other, each slot a place on its floor or wall.</summary>
public static class VillaZones
{
    public const float ZoneScale = 0.34f;
    public const float ZoneRise = 2.9f;
    public const float SlotFocusSize = 1.5f;

    /// <summary>Far enough above a zone that its own slot markers clear the wallet bar and the banner, below the markers of the zone above.</summary>
    public const float ViewTopAboveZone = 1.6f;

    private const int ZoneOrder = -10;
    private const int SlotOrder = 0;
    private static readonly Color LockedTint = new(0.55f, 0.6f, 0.72f);

    public static Vector3 ZonePosition(int zone) => new(zone % 2 == 0 ? -0.25f : 0.25f, zone * ZoneRise, 0);

    /// <summary>Where a slot stands on its zone's picture, in the picture's own units (1 = 128 px), and how large its treasure is drawn.</summary>
    public static (Vector2 Position, float Scale) Slot(int zone, int slot, int slots)
    {
        if (slots > 8)
        {
            var (column, row) = (slot % 7, slot / 7);
            float[] rows = [1.0f, -0.8f, -2.3f];
            return (new Vector2(-3.9f + (column * 1.3f), rows[Math.Min(row, 2)]), 0.75f);
        }

        var (c, r) = (slot % 4, slot / 4);
        return (new Vector2(-3.3f + (c * 2.2f), r == 0 ? 0.4f : -1.8f), 1.15f);
    }

    /// <summary>The zones as saved, or on a first visit as the table will give them.</summary>
    public static List<ZoneData> Layout()
    {
        if (GameProgressHandler.GameProgressData.secondaryMetaData.zones is { Count: > 0 } saved)
        {
            return saved;
        }

        var zones = MetaTwoInputHandler.ReadData(Resources.LoadText(MetaTwoInputHandler.TablePath) ?? "").zones;
        zones[0].categories.RemoveAt(zones[0].categories.Count - 1);
        return zones;
    }

    public static UIData Build(SceneObject root, List<ZoneData> zones)
    {
        var hub = root.AddComponent<UIData>();
        foreach (var zone in zones)
        {
            hub.UIZones.Add(BuildZone(root.Transform, zone));
        }

        return hub;
    }

    private static ZoneUI BuildZone(Transform parent, ZoneData record)
    {
        var root = new SceneObject($"Zone {record.index}", parent);
        root.Transform.LocalPosition = ZonePosition(record.index);
        root.Transform.LocalScale = new Vector3(ZoneScale);
        var picture = Ui.Art($"Collection/zone_{record.index % 4}");
        var floor = root.Transform.AddSprite("Terrace", picture, ZoneOrder);

        // Baked at three quarters of the size the slots are laid out on.
        floor.Transform.LocalScale = new Vector3(4 / 3f);
        floor.Color = record.isUnlocked ? Color.White : LockedTint;
        root.AddComponent<LockedZoneManager>(locked => (locked.dirtyObjects, locked.index) = ([floor], record.index));
        var zone = root.AddComponent<ZoneUI>(view => (view.zoneImage, view.index) = (picture, record.index));
        foreach (var category in record.categories)
        {
            zone.categoryObjects.Add(BuildSlot(root.Transform, record, category));
        }

        return zone;
    }

    private static CategoryUI BuildSlot(Transform zone, ZoneData record, CategoryData category)
    {
        var (position, scale) = Slot(record.index, category.index, record.categories.Count);
        var root = new SceneObject(category.categoryName, zone);
        root.Transform.LocalPosition = position.ToVector3();
        var order = SlotOrder + (int)(10 - position.Y);

        var dirty = new SceneObject("Dirty", root.Transform);
        dirty.Transform.AddSprite("Picture", Ui.Art("Collection/slot_empty"), order).Transform.LocalScale = new Vector3(scale * 0.8f);
        var slot = root.AddComponent<CategoryUI>(view => (view.index, view.zoneIndex, view.dirtyObject, view.cameraFocusOrthoSize) = (category.index, record.index, dirty, SlotFocusSize));

        var controller = new AnimatorController().Parameter(CategoryUI.InstallParameter, -1);
        var idle = new AnimationClip("Idle", 0);
        controller.Start(idle).When(animator => animator.GetInteger(CategoryUI.InstallParameter) == -1, idle);
        controller.When(animator => animator.GetInteger(CategoryUI.InstallParameter) == 0, new AnimationClip("Clear", 0.35f).Scale("Dirty", (0, 1), (0.15f, 1.15f), (0.35f, 0)));
        foreach (var treasure in category.treasures)
        {
            var visual = new SceneObject($"T{treasure.index}", root.Transform);
            var icon = Resources.LoadSprite(TreasureCard.PicturePath(treasure));
            var sprite = visual.Transform.AddSprite("Picture", icon, order + 1);
            sprite.Transform.LocalScale = new Vector3(scale);
            visual.SetActive(false);
            var view = visual.AddComponent<TreasureUI>(view => (view.icon, view.index, view.categoryIndex, view.zoneIndex) = (icon, treasure.index, category.index, record.index));
            slot.treasures.Add(view);
            Dress(sprite, view);
            var install = treasure.index + 1;
            controller.When(animator => animator.GetInteger(CategoryUI.InstallParameter) == install,
                new AnimationClip($"Place{install}", 0.5f).Scale(visual.Name, (0, 0.2f), (0.3f, 1.2f), (0.5f, 1)).Y(visual.Name, (0, 0.8f), (0.3f, -0.05f), (0.5f, 0)));
        }

        slot.animator = root.AddComponent<Animator>(animator => animator.Controller = controller);
        slot.editButton = EditButton(root.Transform, scale, order + 20);
        return slot;
    }

    /// <summary>The pulse while the treasure is chosen, and sparks around it once placed from the inventory.</summary>
    private static void Dress(SpriteRenderer picture, TreasureUI view)
    {
        var visual = view.SceneObject;
        visual.AddComponent<SecondaryMeta.ShineController>(shine => shine.spriteRenderer = [picture]);
        var half = picture.Transform.LocalScale.X * 0.5f;
        visual.AddComponent<PolygonCollider>(outline => (outline.Points, outline.Enabled) = ([new(-half, -half), new(half, -half), new(half, half), new(-half, half)], false));
        visual.AddComponent<SecondaryMeta.ParticleAroundObjectEdges>(sparks =>
            (sparks.particleTemplate, sparks.dstOffset, sparks.parentTreasure) = (EffectTemplates.OutlineSpark, 0.3f, view));
    }

    private static SceneObject EditButton(Transform slot, float scale, int order)
    {
        var button = new SceneObject("Edit", slot);
        button.Transform.LocalPosition = new Vector3(0, scale * 0.75f, 0);
        button.Transform.LocalScale = new Vector3(1.4f);
        button.Transform.AddSprite("Face", Ui.Art("UI/button_round_blue"), order);
        button.Transform.AddSprite("Icon", Ui.Art("UI/icon_edit"), order + 1).Transform.LocalScale = new Vector3(0.6f);
        button.AddComponent<CircleCollider>(collider => collider.Radius = 0.45f);
        button.AddComponent<ButtonComponent>();
        button.SetActive(false);
        return button;
    }
}

/// <summary>Builds the zones once the progress is read, which is after the scene has been described and before its first frame.</summary>
public sealed class VillaStage : Component
{
    public SecondaryMetaMenuState? menu;
    public CameraTouchInputController? view;

    protected override void Awake()
    {
        var hub = VillaZones.Build(SceneObject, VillaZones.Layout());
        hub.secondaryMetaMenu = menu;
        if (view)
        {
            // The lowest zone's landscape opening view reaches further down than a portrait one: dragging starts from there.
            view!.landscapeViewTop = VillaZones.ViewTopAboveZone;
            var aspect = Screen.Aspect;
            var lowest = aspect >= 1 ? view.landscapeViewTop - (2 * CameraTouchInputController.FittedSize(aspect)) : 0;
            view.boundaryMin = new Vector2(-2.4f, MathF.Min(-1.8f, lowest));
            view.boundaryMax = new Vector2(2.4f, ((hub.UIZones.Count - 1) * VillaZones.ZoneRise) + 1.8f);
        }
    }
}
