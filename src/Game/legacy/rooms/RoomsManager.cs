namespace Legacy;

/// <summary>
/// Runs every change of the older room's look: a first fix from the fix button through the star, the zoom onto the task
/// and the variant cards to the fix animation and the zoom back out, its cancelling, and the long-press edit mode in which
/// finished tasks can be shown in another variant. Prices change after every choice; the wallet is never touched.
/// </summary>
public sealed partial class RoomsManager : Component
{
    /// <summary>Tasks whose fix is seen from the whole room.</summary>
    public static readonly string[] NoZoomTasks = ["Clean Up The Junk", "Floor", "Wall"];

    public static RoomsManager? instance;

    public static event Action? roomUnlocked;
    public static event Action? OnRoomCompleted;
    public static event Action? OnTaskAnimationStart;
    public static event Action? OnUpgradeProp;

    public static bool fromEditMode;

    public Transform? starImg;
    public Room rooms = new();
    public RoomTaskObject[] roomTaskObject = [];
    public int currentRoom;
    public int roomID;
    public int taskID;
    public int selectedIndex;
    public int[] numberOfPremiumFurniture = [];
    public Dictionary<int, string> taskList = [];
    public UpgradeScreenObjects upgradeScreenObjects = new();
    public Label? taskText;
    public Label? fixCostText;
    public SceneObject? taskListButton;
    public SceneObject? taskListButtonParent;
    public SceneObject? playButton;
    public SceneObject? seasonSelectionButton;
    public SceneObject? frontDarkPanel;
    public SceneObject? leftSideArrow;
    public SceneObject? premiumFurnitureItemPlaceholder;
    public Sprite? defaultTaskImage;
    public bool playingAnimation;
    public string[] valueOfVarient = ["", "", "", ""];
    public Sprite? sprite;
    public TaskListManager? taskListManager;
    public SceneObject? starPath;
    public Transform? starHUDPos;
    public int itemId = -1;
    public int tempIndex = -1;
    public int index;
    public bool isStarInstantiatedOnce;
    public int dragCounter;
    public bool shouldEnablingEditMode;
    public bool isEnablingEditMode;
    public float fillAmount;
    public float touchStartTime;
    public float preValue;
    public Image? loadingImage;
    public float timeToFill = 1.5f;
    public bool shouldGoInEditMode;
    public bool debitCoins;
    public SceneObject? particles;
    public SceneObject? tasksParticles;
    public SceneObject? particlesParent;

    /// <summary>What opens the choice once the camera has come in on a first fix: the variant cards, unless the scene binds another.</summary>
    public Action? openFirstFixChoice;

    /// <summary>The scene's records of the shown room; none for a room the scene lacks.</summary>
    internal RoomTaskObject? Records => roomID >= 0 && roomID < roomTaskObject.Length ? roomTaskObject[roomID] : null;

    internal int TaskCount => Records?.taskObject.Length ?? 0;

    internal int JsonTaskCount => roomID >= 0 && roomID < rooms.roomTask.Length ? rooms.roomTask[roomID].tasks.Length : 0;

    /// <summary>The task being worked on.</summary>
    internal TaskObject? T => TaskRecord(roomID, taskID);

    internal TaskObject? TaskRecord(int room, int task) =>
        room >= 0 && room < roomTaskObject.Length && task >= 0 && task < roomTaskObject[room].taskObject.Length ? roomTaskObject[room].taskObject[task] : null;

    internal Task? JsonTask(int room, int task) =>
        room >= 0 && room < rooms.roomTask.Length && task >= 0 && task < rooms.roomTask[room].tasks.Length ? rooms.roomTask[room].tasks[task] : null;

    public Vector3 GetZoomImagePosition() => T?.zoomImg is { } marker && marker && taskID < JsonTaskCount ? marker.Position with { Z = 0 } : Vector3.Zero;

    public Vector3 GetPosition() => GetZoomImagePosition();

    public Sprite? GetCurrentTaskImage()
    {
        if (T is not { } task)
        {
            return defaultTaskImage;
        }

        return task.taskSpriteVariants.Length > 0 ? task.taskSpriteVariants[0] : task.currentTaskImage?.Sprite ?? defaultTaskImage;
    }

    public void AllPremiumFurniturePurchasedReward()
    {
    }

    internal static void RaiseTaskAnimationStart() => OnTaskAnimationStart?.Invoke();

    internal static void RaiseUpgradeProp() => OnUpgradeProp?.Invoke();

    internal static void RaiseRoomUnlocked() => roomUnlocked?.Invoke();

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }

        openFirstFixChoice ??= EnableUpgradeScreen;
    }

    protected override void Update() => WatchLongPress();

    private static Camera? MainCamera => Camera.Main;

    private static float DefaultSize => GlobalData.cameraOrthoSize;

    private static void Show(SceneObject? target, bool active) => target?.SetActive(active);

    private static void AdvanceDialogue(int step)
    {
        GlobalData.DialogTaskId = step;
        DialogueManager.Instance.ConversationEnded(step);
    }
}
