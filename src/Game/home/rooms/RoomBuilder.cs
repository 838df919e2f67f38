namespace PrimaryMeta;

/// <summary>Builds a room object from its description: the bare room, and each task's furniture in its place.</summary>
public static class RoomBuilder
{
    /// <summary>A room picture is 720×1280 pixels, at 128 to the world unit.</summary>
    public const float HalfWidth = 360 / PixelsPerUnit;
    public const float HalfHeight = 640 / PixelsPerUnit;
    public const float PixelsPerUnit = 128;

    /// <summary>How far a started task's zoom comes in from the widest view: the piece fills about half the screen.</summary>
    public const float TaskZoomThreshold = 2;

    /// <summary>How long before a bought piece appears, so that the variant panel has gone first.</summary>
    public const float DelayToAnimation = 0.35f;

    private const string FurnitureName = "Furniture";

    /// <summary>
    /// The highest a task's star stands, in pixels of the room picture from its top: the star bobs up to about 120 pixels
    /// above its point, and the wallet bar covers the top 130 of the room as the home shows it.
    /// </summary>
    public const float HighestStarPoint = 250;

    private static readonly AnimationClip Arrive = new AnimationClip(TaskAnimator.ShowTrigger, 0.7f)
        .Scale(FurnitureName, (0, 0.2f), (0.35f, 1.12f), (0.5f, 0.95f), (0.7f, 1))
        .Alpha(FurnitureName, (0, 0), (0.2f, 1));

    private static readonly AnimationClip Sweep = new AnimationClip(TaskAnimator.ShowTrigger, 0.7f)
        .Scale("Before", (0, 1), (0.25f, 1.08f), (0.7f, 0.4f))
        .Alpha("Before", (0, 1), (0.7f, 0))
        .Active("Before", (0, true), (0.7f, false));

    private static readonly AnimationClip Worn = new AnimationClip(TaskAnimator.DirtyHideTrigger, 0.4f)
        .Alpha("Before", (0, 1), (0.4f, 0));

    private static readonly AnimatorController Arriving = new AnimatorController().On(TaskAnimator.ShowTrigger, Arrive).On(TaskAnimator.DirtyHideTrigger, Worn);
    private static readonly AnimatorController Sweeping = new AnimatorController().On(TaskAnimator.ShowTrigger, Sweep);

    /// <summary>The outline of the furniture a task puts in place; it follows the variant shown.</summary>
    public static PolygonCollider? OutlineOf(Task task) => task.Transform.Find(FurnitureName)?.GetComponent<PolygonCollider>();

    /// <summary>Where a task's star floats: over its piece, but low enough for the wallet bar to leave it in view.</summary>
    public static Vector3 StarPoint(float x, float y) => ToWorld(x, MathF.Max(y, HighestStarPoint));

    /// <summary>The world position of a point of the room picture.</summary>
    public static Vector3 ToWorld(float x, float y) => new((x - 360) / PixelsPerUnit, (640 - y) / PixelsPerUnit, 0);

    /// <summary>
    /// Where the camera looks when a task starts: at its piece, moved toward the room's middle as far as needed for the
    /// zoomed view to stay inside the room, so that a piece by the room's edge never shows what lies beyond it.
    /// </summary>
    public static Vector3 ZoomTarget(Vector3 piece)
    {
        // The camera fits the room, so its widest view is the room's half height; a task zoom comes in by its threshold.
        var viewHalfHeight = HalfHeight + PanoramaCamera.ZoomOutReach - TaskZoomThreshold;
        var reach = Vector2.Max(Vector2.Zero, new Vector2(HalfWidth - (viewHalfHeight * Screen.Size.X / Screen.Size.Y), HalfHeight - viewHalfHeight));
        return new Vector3(Math.Clamp(piece.X, -reach.X, reach.X), Math.Clamp(piece.Y, -reach.Y, reach.Y), piece.Z);
    }

    public static Room Build(RoomDescription description, Func<string, Sprite?> pictures, Transform parent)
    {
        var named = pictures;
        pictures = name => name.Length == 0 ? null : named(name);
        var roomObject = new SceneObject("Room " + description.roomName, parent);
        roomObject.AddComponent<SpriteRenderer>(picture => (picture.Sprite, picture.SortingOrder) = (pictures(description.background), -90));
        var tasks = description.tasks.OrderBy(look => look.taskId).Select(look => AddTask(look, pictures, roomObject.Transform)).ToArray();
        return roomObject.AddComponent<Room>(room =>
        {
            room.roomName = description.roomName;
            room.roomIndex = description.roomIndex;
            // The completion draws it as the room before: the bare picture, where a package cached by an older build names its card here.
            room.roomImage = pictures(description.background) ?? pictures(description.roomImage);
            room.bounds = new Vector2(HalfWidth, HalfHeight);
            room.tasks = tasks;
        });
    }

    private static Task AddTask(TaskLook look, Func<string, Sprite?> pictures, Transform room)
    {
        var taskObject = new SceneObject("Task " + look.taskId, room);
        taskObject.Transform.LocalPosition = ToWorld(look.x, look.y);
        var before = Picture(taskObject, "Before", pictures(look.before), look.order);
        var furniture = Picture(taskObject, FurnitureName, null, look.order + 1);
        var starPoint = new SceneObject("Star Point", taskObject.Transform).Transform;
        starPoint.LocalPosition = StarPoint(look.x, look.y) - taskObject.Transform.LocalPosition;
        if (!look.cleaning)
        {
            FurnitureEffects.Wear(furniture);
        }

        var task = taskObject.AddComponent<Task>(task =>
        {
            task.taskId = look.taskId;
            task.taskPosition = ZoomTarget(taskObject.Transform.LocalPosition);
            task.zoomThreshold = TaskZoomThreshold;
            task.particlePosTransform = starPoint;
            task.HasDirtyAnimation = look.before.Length > 0 && !look.cleaning;
            task.taskIcon = pictures(look.variants.FirstOrDefault() ?? look.before);
        });
        taskObject.AddComponent<TaskZoomTargetFit>(fit => fit.task = task);
        var sprites = Array.ConvertAll<string, Sprite?>(look.variants, name => pictures(name));
        if (look.cleaning)
        {
            taskObject.AddComponent<TaskUIWithoutOptions>(ui => (ui.task, ui.taskObjects, ui.isCleaning, ui.targetSprites) = (task, [before.SceneObject], true, sprites));
        }
        else
        {
            taskObject.AddComponent<TaskUIImage>(ui =>
            {
                (ui.task, ui.taskRenderer, ui.targetTaskRenderer, ui.targetSprites) = (task, before, furniture, sprites);
                ui.defaultSprite = before.Sprite;
            });
        }

        var animator = taskObject.AddComponent<Animator>(animator => animator.Controller = look.cleaning ? Sweeping : Arriving);
        taskObject.AddComponent<TaskAnimator>(animation => (animation.task, animation.animators, animation.timeDelayToAnimation) = (task, [animator], DelayToAnimation));
        taskObject.SetActive(false);
        return task;
    }

    private static SpriteRenderer Picture(SceneObject parent, string name, Sprite? sprite, int order) =>
        new SceneObject(name, parent.Transform).AddComponent<SpriteRenderer>(picture => (picture.Sprite, picture.SortingOrder) = (sprite, order));
}
