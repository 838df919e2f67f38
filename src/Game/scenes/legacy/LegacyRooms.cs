/*
 * Builds the scene objects of the rooms together with the task records that the room manager works
 * from. Build walks through Folders, BuildRoom reads a room's description and makes its backdrop
 * and press area, and BuildTask turns each described piece into either clutter to sweep away or a
 * set of variants. The room number is the shared key: it indexes Folders, TaskNames and both
 * returned arrays. Pieces start hidden, apart from clutter, and each TaskObject keeps the
 * references needed to show them.
 */
namespace Legacy;

/// <summary>The older meta's rooms in the world: the courtyard and the fitness room, drawn from their pictures under content/Art/Rooms.</summary>
public static class LegacyRooms
{
    /// <summary>The room folders, by room number.</summary>
    public static readonly string[] Folders = ["courtyard", "fitness_room"];

    /// <summary>Each task's name, as the tasks' texts are keyed.</summary>
    public static readonly string[][] TaskNames =
    [
        ["weeds", "mosaic", "fountain", "cushions", "trees", "lanterns"],
        ["junk", "mats", "mirrors", "bike", "weights", "juicebar"],
    ];

    /// <summary>
    /// Keys are (time, value) pairs. The piece grows from a fifth of its size past full size to
    /// 1.12, dips to 0.95 and ends on exactly 1, the size it then rests at.
    /// </summary>
    private static readonly AnimationClip Arrive = new AnimationClip("fix", 0.7f)
        .Scale("", (0, 0.2f), (0.35f, 1.12f), (0.5f, 0.95f), (0.7f, 1))
        .Alpha("", (0, 0), (0.2f, 1));

    /// <summary>
    /// Ends unseen but still at 0.4 of its size, so the clutter is also listed in
    /// objectsToDisableAfterAnim.
    /// </summary>
    private static readonly AnimationClip Sweep = new AnimationClip("fix", 0.7f)
        .Scale("", (0, 1), (0.25f, 1.08f), (0.7f, 0.4f))
        .Alpha("", (0, 1), (0.7f, 0));

    /// <summary>How far in the camera comes on a task, of the whole room's view.</summary>
    private const float ZoomedSize = 0.6f;

    /// <summary>
    /// The edit callback gets the task number without the room's. It runs only on a press, so what
    /// it looks up may be added to the scene after the rooms are built.
    /// </summary>
    public static (SceneObject[] Rooms, RoomTaskObject[] Records) Build(Action<int> edit)
    {
        var root = new SceneObject("Legacy Rooms");
        var rooms = new SceneObject[Folders.Length];
        var records = new RoomTaskObject[Folders.Length];
        for (var r = 0; r < Folders.Length; r++)
        {
            (rooms[r], records[r]) = BuildRoom(r, root.Transform, edit);
        }

        return (rooms, records);
    }

    private static (SceneObject, RoomTaskObject) BuildRoom(int roomNumber, Transform parent, Action<int> edit)
    {
        var folder = Folders[roomNumber];
        var description = RoomStage.Description(folder);
        var room = new SceneObject(folder, parent);
        room.AddComponent<RoomID>(marker => marker.roomID = roomNumber);
        Picture(room, "Room", Sprite(folder, "room"), -50);
        var press = new SceneObject("Press", room.Transform);
        press.Transform.LocalPosition = new Vector3(0, 0, 5);
        press.AddComponent<BoxCollider>(box => box.Size = new Vector2(RoomBuilder.HalfWidth * 2, RoomBuilder.HalfHeight * 2));
        press.AddComponent<RoomPress>();

        // A room without a description gets no tasks, but still its backdrop and its record.
        var looks = description?.tasks ?? [];
        var tasks = new TaskObject[looks.Length];
        for (var t = 0; t < looks.Length; t++)
        {
            tasks[t] = BuildTask(room, roomNumber, t, looks[t], folder, edit);
        }

        return (room, new RoomTaskObject { roomID = roomNumber, taskObject = tasks });
    }

    private static TaskObject BuildTask(SceneObject room, int roomNumber, int t, TaskLook look, string folder, Action<int> edit)
    {
        // TaskNames needs an entry for each described task, in the description's order; a longer
        // description would fail here with an index out of range.
        var name = TaskNames[roomNumber][t];
        var at = RoomBuilder.ToWorld(look.x, look.y);
        var task = new TaskObject { taskName = $"legacy.task.{name}" };
        var parent = new SceneObject(name, room.Transform);
        parent.Transform.LocalPosition = at;
        parent.AddComponent<TaskID>(marker => (marker.roomID, marker.taskID) = (roomNumber, t));
        task.parentObject = parent;

        // Both points hang from the room, so the task's inactive parent does not switch them off.
        // The star point is stored as zoomImg and the camera's target as zoomableImg.
        var star = new SceneObject("Star Point", room.Transform).Transform;
        star.LocalPosition = RoomBuilder.StarPoint(look.x, look.y) with { Z = -1 };
        var zoom = new SceneObject("Zoom Point", room.Transform).Transform;
        zoom.LocalPosition = ZoomTarget(at);
        (task.zoomImg, task.zoomableImg) = (star, zoom);

        if (look.variants.Length == 0)
        {
            // A clean-up: the clutter sweeps away, and nothing takes its place.
            var clutter = Picture(room, name + " clutter", Sprite(folder, Path.GetFileNameWithoutExtension(look.before)), look.order);
            // The clutter hangs from the room too, because the task's parent is switched off below
            // and would hide it.
            clutter.Transform.LocalPosition = at;
            task.animatorToPlay = clutter.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("fix", Sweep));
            task.animatorToPlay.Enabled = false;
            task.objectsToDisableAfterAnim = [clutter.SceneObject];
            task.defaultAssetSprite = clutter.Sprite;
            task.taskSpriteVariants = [clutter.Sprite];
            parent.SetActive(false);
            return task;
        }

        var variants = new SceneObject[look.variants.Length];
        var sprites = new Sprite?[look.variants.Length];
        for (var v = 0; v < variants.Length; v++)
        {
            sprites[v] = Sprite(folder, Path.GetFileNameWithoutExtension(look.variants[v]));
            variants[v] = Picture(parent, $"Variant {v}", sprites[v], look.order + 1).SceneObject;
            variants[v].SetActive(v == 0);
        }

        (task.taskObjectsVariants, task.taskSpriteVariants, task.isPremiumFurniture) = (variants, sprites, variants.Length > 3);
        task.animatorToPlay = parent.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("fix", Arrive));
        task.animatorToPlay.Enabled = false;
        // Four variants make a piece premium, three do not. The fourth is the one whose card
        // BuildUpgradeCards registers as the premium placeholder.
        if (task.isPremiumFurniture)
        {
            var premium = new SceneObject("Premium", parent.Transform);
            _ = new SceneObject("Unbought", premium.Transform);
            var badge = Picture(premium, "Bought", Ui.Art("UI/star"), look.order + 3);
            badge.Transform.LocalPosition = new Vector3(0.9f, 0.9f, 0);
            badge.Transform.LocalScale = new Vector3(0.45f);
            badge.SceneObject.SetActive(false);
            task.premiumFurnitureItem = premium;
        }

        // Here t is a parameter, so each button keeps its own task number. Clean-ups have returned
        // above and get no edit button.
        task.editButton = EditButton(room, star.LocalPosition, () => edit(t));
        parent.SetActive(false);
        return task;
    }

    private static SceneObject EditButton(SceneObject room, Vector3 at, Action onClick)
    {
        var button = new SceneObject("Edit", room.Transform);
        button.Transform.LocalPosition = at with { Z = -2 };
        button.Transform.LocalScale = new Vector3(0.6f);
        button.AddComponent<SpriteRenderer>(picture => (picture.Sprite, picture.SortingOrder) = (Ui.Art("UI/button_round_orange"), 200));
        Picture(button, "Icon", Ui.Art("UI/icon_edit"), 201).Transform.LocalScale = new Vector3(0.6f);
        button.AddComponent<CircleCollider>(circle => circle.Radius = 0.45f);
        button.AddComponent<WorldButton>(tap => tap.Clicked = onClick);
        button.SetActive(false);
        return button;
    }

    /// <summary>Where the camera comes in on a task: moved toward the middle as far as the closer view needs to stay on the room.</summary>
    private static Vector3 ZoomTarget(Vector3 piece)
    {
        var halfHeight = RoomBuilder.HalfHeight * ZoomedSize;
        // The reach is how far the view's centre may leave the middle. For example, with a room
        // half size of 5 by 10 and a screen half as wide as high, the closer view's half size is 3
        // by 6 and the reach 2 by 4, so a piece at (4, 7) gives (2, 4). On a wide screen the
        // sideways part can come out negative; raising it to 0 keeps the camera in the middle and
        // stops Math.Clamp from throwing over a minimum above its maximum.
        var reach = Vector2.Max(Vector2.Zero, new Vector2(RoomBuilder.HalfWidth - (halfHeight * Screen.Size.X / Screen.Size.Y), RoomBuilder.HalfHeight - halfHeight));
        return new Vector3(Math.Clamp(piece.X, -reach.X, reach.X), Math.Clamp(piece.Y, -reach.Y, reach.Y), 0);
    }

    private static Sprite? Sprite(string folder, string name) => Resources.LoadSprite($"Art/Rooms/{folder}/{name}");

    private static SpriteRenderer Picture(SceneObject parent, string name, Sprite? sprite, int order) =>
        new SceneObject(name, parent.Transform).AddComponent<SpriteRenderer>(picture => (picture.Sprite, picture.SortingOrder) = (sprite, order));
}
