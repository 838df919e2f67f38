namespace PrimaryMeta;

/// <summary>
/// Pictures of rooms as the player decorated them, for the screens that show a room. Each is drawn once from the room's
/// own pieces and its saved choices into a texture of its own, and drawn again only once those choices have changed.
/// </summary>
public sealed class RoomPictures : Component
{
    /// <summary>
    /// A shrink by more than a half drops whole pixels, and the pieces' thin outlines break up; a picture shown smaller
    /// is drawn at half the room's own scale and shrunk smoothly where it is shown.
    /// </summary>
    private const float LeastPixelsPerUnit = RoomBuilder.PixelsPerUnit / 2;

    /// <summary>Pictures set out together stand this far apart on their layer, so that no camera sees another's.</summary>
    private const float SittingSpacing = 100;

    /// <summary>Places for pictures set out together; far more than are ever out at once.</summary>
    private const int SittingPlaces = 64;

    /// <summary>Seen by the pictures' own cameras alone.</summary>
    public int layer;

    /// <summary>Where a picture narrower than the room is centred, down from the room's top: rooms keep their furniture a little below the middle.</summary>
    public float focus = 0.55f;

    private readonly Dictionary<(int Season, int Room, int Width, int Height), Picture> pictures = [];
    private readonly List<(SceneObject Sitting, int MadeInFrame)> sittings = [];
    private int sittingsSetOut;

    public static RoomPictures? Instance { get; private set; }

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    /// <summary>What a room shows for the player's choices: its bare picture, then each task's piece, by their place in the room.</summary>
    public static List<(Sprite Sprite, Vector2 Position, int Order)> Pieces(Room room, RoomData saved)
    {
        var pieces = new List<(Sprite, Vector2, int)>();
        var origin = room.Transform.Position;
        if (room.GetComponent<SpriteRenderer>() is { Sprite: { } bare } backdrop)
        {
            pieces.Add((bare, Vector2.Zero, backdrop.SortingOrder));
        }

        foreach (var (id, task) in room.tasks.Index())
        {
            var chosen = id < saved.tasksData.Length ? saved.tasksData[id].selectedIndex : -1;
            switch (task.GetComponent<TaskUI>())
            {
                case TaskUIImage image when chosen >= 0:
                    Add(image.targetTaskRenderer ?? image.taskRenderer, image.targetSprites.ElementAtOrDefault(chosen) ?? image.targetSprites.FirstOrDefault());
                    break;
                case TaskUIImage image:
                    Add(image.taskRenderer, image.defaultSprite);
                    break;
                case TaskUIWithoutOptions fixedOne when (chosen >= 0) != fixedOne.isCleaning:
                    Array.ForEach(fixedOne.taskObjects, AddAll);
                    break;
                case TaskUIObject objects:
                    AddAll(chosen >= 0 ? objects.targetObjects.ElementAtOrDefault(chosen) : objects.atticObject);
                    break;
            }
        }

        return pieces;

        void Add(SpriteRenderer? at, Sprite? sprite)
        {
            if (at && sprite is not null)
            {
                pieces.Add((sprite, (at!.Transform.Position - origin).ToVector2(), at.SortingOrder));
            }
        }

        void AddAll(SceneObject? shown)
        {
            foreach (var renderer in shown?.GetComponentsInChildren<SpriteRenderer>(includeInactive: true) ?? [])
            {
                Add(renderer, renderer.Sprite);
            }
        }
    }

    /// <summary>
    /// The widest part of the room, around its middle, that has the given shape: the whole width where the shape is
    /// wider than the room's, else the whole height. Narrower than the room, it is centred at <paramref name="focus"/>
    /// of the height down from the top, as far as the room allows.
    /// </summary>
    public static Rect Band(Vector2 halfExtent, float aspect, float focus)
    {
        var size = new Vector2(2 * halfExtent.X, 2 * halfExtent.X / aspect);
        if (size.Y > 2 * halfExtent.Y)
        {
            size = new Vector2(2 * halfExtent.Y * aspect, 2 * halfExtent.Y);
        }

        var centre = Math.Clamp(halfExtent.Y - (focus * 2 * halfExtent.Y), -halfExtent.Y + (size.Y / 2), halfExtent.Y - (size.Y / 2));
        return Rect.Around(new Vector2(0, centre), size);
    }

    /// <summary>
    /// The room as the player decorated it, in the shape of <paramref name="shown"/> and drawn for that size; none when
    /// the room is not in the scene. Drawn in this frame when the room's choices have changed since it was last drawn.
    /// </summary>
    public Sprite? Of(int seasonIndex, int roomIndex, Vector2 shown)
    {
        var room = SeasonsHandler.Instance ? SeasonsHandler.Instance.seasons.ElementAtOrDefault(seasonIndex)?.rooms.ElementAtOrDefault(roomIndex) : null;
        var saved = Decoration.seasonsData.ElementAtOrDefault(seasonIndex)?.roomsData.ElementAtOrDefault(roomIndex);
        if (!room || saved is null || shown.X < 1 || shown.Y < 1)
        {
            return null;
        }

        var band = Band(new Vector2(room!.width, room.height), shown.X / shown.Y, focus);
        var pixels = Vector2.Round(band.Size * MathF.Max(shown.X / band.Width, LeastPixelsPerUnit));
        var key = (Season: seasonIndex, Room: roomIndex, Width: (int)pixels.X, Height: (int)pixels.Y);
        if (!pictures.TryGetValue(key, out var picture))
        {
            var texture = new RenderTexture(key.Width, key.Height) { Name = $"Room {seasonIndex}_{roomIndex}" };
            picture = new Picture(texture, new Sprite(texture) { Name = texture.Name, PixelsPerUnit = pixels.X / band.Width });
            pictures.Add(key, picture);
        }

        if (picture.Room != room || !picture.IsOf(saved.tasksData, room.tasks.Length))
        {
            picture.Remember(room, saved.tasksData, room.tasks.Length);
            Draw(room, saved, picture.Texture, band);
        }

        return picture.Sprite;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Sets the pieces out with a camera of their own, which draws them before the screen's cameras do.</summary>
    private void Draw(Room room, RoomData saved, RenderTexture texture, Rect band)
    {
        var sitting = new SceneObject("Picture of " + room.roomName, Transform) { Layer = layer };
        // Each at a place of its own, as one set out in an earlier frame may still be out beside it.
        sitting.Transform.Position = new Vector3((sittingsSetOut++ % SittingPlaces) * SittingSpacing, 0, 0);
        foreach (var (sprite, position, order) in Pieces(room, saved))
        {
            var piece = new SceneObject(sprite.Name, sitting.Transform) { Layer = layer };
            piece.Transform.LocalPosition = position.ToVector3();
            piece.AddComponent<SpriteRenderer>(renderer => (renderer.Sprite, renderer.SortingOrder) = (sprite, order));
        }

        var lens = new SceneObject("Camera", sitting.Transform) { Layer = layer };
        lens.Transform.LocalPosition = new Vector3(band.Center, -10);
        lens.AddComponent<Camera>(camera =>
        {
            (camera.TargetTexture, camera.OrthographicSize, camera.CullingMask) = (texture, band.Height / 2, 1 << layer);
            (camera.Background, camera.Depth) = (Color.Clear, -10);
        });
        sittings.Add((sitting, Time.FrameCount));
        if (sittings.Count == 1)
        {
            StartRoutine(PutAwayOnceDrawn());
        }
    }

    // A picture asked for before this frame is drawn is drawn with it; one asked for after, with the next. Either has
    // been drawn by the end of the frame after the one it was set out in, and nothing of it is kept but its texture.
    private IEnumerator<Wait> PutAwayOnceDrawn()
    {
        while (sittings.Count > 0)
        {
            yield return Wait.EndOfFrame;
            var frame = Time.FrameCount;
            foreach (var (sitting, made) in sittings)
            {
                if (made < frame)
                {
                    Destroy(sitting);
                }
            }

            sittings.RemoveAll(entry => entry.MadeInFrame < frame);
        }
    }

    /// <summary>A room's picture and the choices it was last drawn for.</summary>
    private sealed class Picture(RenderTexture texture, Sprite sprite)
    {
        private int[] drawnFor = [];

        public RenderTexture Texture => texture;

        public Sprite Sprite => sprite;

        public Room? Room { get; private set; }

        public bool IsOf(TaskData[] saved, int tasks)
        {
            if (drawnFor.Length != tasks)
            {
                return false;
            }

            for (var id = 0; id < tasks; id++)
            {
                if (drawnFor[id] != Chosen(saved, id))
                {
                    return false;
                }
            }

            return true;
        }

        public void Remember(Room room, TaskData[] saved, int tasks)
        {
            Room = room;
            if (drawnFor.Length != tasks)
            {
                drawnFor = new int[tasks];
            }

            for (var id = 0; id < tasks; id++)
            {
                drawnFor[id] = Chosen(saved, id);
            }
        }

        private static int Chosen(TaskData[] saved, int id) => id < saved.Length ? saved[id].selectedIndex : -1;
    }
}
