namespace PrimaryMeta;

/// <summary>A room in the home scene: its picture and its task objects, by task id.</summary>
public sealed class Room : Component
{
    public string roomName = "";
    public Sprite? roomImage;

    /// <summary>Half the extent the rooms camera fits when the room is shown, in world units.</summary>
    public float width = RoomBuilder.HalfWidth;
    public float height = RoomBuilder.HalfHeight;
    public int roomIndex;
    public int seasonIndex;
    public Vector2 bounds;
    public Vector3 revealImagePosition = new(0.05f, -5.01f, 0);
    public List<Task> taskList = [];
    public Task[] tasks = [];

    public event Action? OnRoomActivatedEvent;

    public Vector2 Bounds => bounds;

    public Vector3 RevealImagePosition => revealImagePosition;

    /// <summary>The record's current room, whichever room this is.</summary>
    public static RoomData CurrentRoomData => GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData;

    public RoomData ThisRoomData => GameProgressHandler.GameProgressData.primaryMetaData.seasonsData[seasonIndex].roomsData[roomIndex];

    public static int CurrentTaskIndex => CurrentRoomData.currentTaskIndex;

    /// <summary>The task the player picked in the check list.</summary>
    public Task CurrentTask => CurrentPopulatedTasks(GameProgressHandler.GameProgressData.primaryMetaData.currentTaskAt);

    public List<Task> AllCurrentTasks
    {
        get
        {
            taskList.Clear();
            taskList.AddRange(CurrentRoomData.currentTasksIds.Select(id => tasks[id]));
            return taskList;
        }
    }

    public static int GetTaskId(int index) => CurrentRoomData.currentTasksIds[index];

    public Task CurrentPopulatedTasks(int index) => tasks[CurrentRoomData.currentTasksIds[index]];

    public void Activate(int seasonIndex)
    {
        // Every room's pictures were asked for when the home was built; the one shown goes first.
        if (GameProgressHandler.GameProgressData.primaryMetaData.seasonsData.ElementAtOrDefault(seasonIndex)?.roomsData.ElementAtOrDefault(roomIndex) is { } saved)
        {
            foreach (var (sprite, _, _) in RoomPictures.Pieces(this, saved))
            {
                sprite.Texture.Prepare();
            }
        }

        SceneObject.SetActive(true);
        this.seasonIndex = seasonIndex;
        OnRoomActivatedEvent?.Invoke();
        RoomCameraEvents.RoomActivated(width, height);
        UpdateFinishedTasks();
        ActivateCurrentTask();
    }

    public void Deactivate() => SceneObject.SetActive(false);

    /// <summary>Shows the tasks with a bought variant; the others only learn their room.</summary>
    public void UpdateFinishedTasks()
    {
        var saved = ThisRoomData.tasksData;
        foreach (var (id, task) in tasks.Index())
        {
            if (id < saved.Length && saved[id].selectedIndex >= 0)
            {
                task.Activate(seasonIndex, roomIndex);
            }
            else
            {
                task.UpdateProperties(seasonIndex, roomIndex);
            }
        }
    }

    /// <summary>
    /// Shows the tasks this room has on offer. Its own record decides, not the record's current room: a room is woken
    /// before it becomes the current one, and another season's room may be current.
    /// </summary>
    public void ActivateCurrentTask()
    {
        var current = ThisRoomData;
        if (current.allTaskCompleted)
        {
            return;
        }

        foreach (var id in current.currentTasksIds)
        {
            if (id >= 0 && id < tasks.Length)
            {
                tasks[id].Activate(seasonIndex, roomIndex);
            }
        }
    }

    public void OnTaskClick(int id) => tasks[id].OnClick();

    public void OnTaskClick() => CurrentTask.OnClick();

    public void OnItemSelected(int index) => CurrentTask.OnItemSelect(index);

    public void OnItemPurchased(int index) => CurrentTask.OnItemPurchased(index);

    public void OnItemRejected() => CurrentTask.OnItemRejected();

    public void OnEditModeActivated() => ForBoughtTasks(task => task.OnEditModeActivated());

    public void OnEditModeDeactivated() => ForBoughtTasks(task => task.OnEditModeDeactivated());

    /// <summary>Once the first task with a choice of variants, or any task when none has one, is done.</summary>
    public bool IsValidForEditMode()
    {
        var first = Array.FindIndex(tasks, task => task.Details is { isUpgradable: true });
        return CurrentRoomData.currentTaskIndex > Math.Max(first, 0);
    }

    public void OnActivated()
    {
    }

    private void ForBoughtTasks(Action<Task> action)
    {
        var saved = ThisRoomData.tasksData;
        foreach (var (id, task) in tasks.Index())
        {
            if (id < saved.Length && saved[id].selectedIndex >= 0)
            {
                action(task);
            }
        }
    }
}
