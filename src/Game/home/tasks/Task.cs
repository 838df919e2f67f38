/*
 * Carries a decoration task from the tap to the finished record. OnClick buys variant 0 or
 * previews it; TaskUI draws the previews and TaskAnimator plays the purchase, both driven by this
 * class's events. OnItemPurchased saves the choice and credits the rewards at once, but progress
 * advances only when the animator calls OnAnimationCallback, which activates the next task or, in
 * a finished room, starts Completion. The saved record is reached through seasonIndex, roomIndex
 * and taskId, so these must be right before a choice is made.
 */
using ChallengeEvents;

namespace PrimaryMeta;

/// <summary>A decoration task of a room: turns the player's choices into saved progress and events for its visuals.</summary>
public sealed class Task : Component, IDecorationTask, IPremiumTask
{
    public bool isZoomable;
    public bool HasDirtyAnimation;
    public Vector3 taskPosition;
    public float zoomThreshold;
    public int taskId;
    public Sprite? taskIcon;
    public Transform? particlePosTransform;
    public int roomIndex;
    public int seasonIndex;
    /// <summary>
    /// Filled by the first successful read of Details, which searches the current room for taskId;
    /// that read must therefore happen while this task's room is the current one. A row that is not
    /// found is looked up again on the next read.
    /// </summary>
    public TaskDetails? taskDetails;

    private bool hasInitialised;

    // The camera and the shine hear of tasks through the shared interface, with these signatures.
    private Action<IDecorationTask>? animationFinished;
    private Action<IDecorationTask>? rejected;

    event Action<IDecorationTask>? IDecorationTask.OnTaskAnimationFinishedEvent
    {
        add => animationFinished += value;
        remove => animationFinished -= value;
    }

    event Action<IDecorationTask>? IDecorationTask.OnItemRejectedEvent
    {
        add => rejected += value;
        remove => rejected -= value;
    }

    Vector3 IDecorationTask.taskPosition
    {
        get => taskPosition;
        set => taskPosition = value;
    }

    float IDecorationTask.zoomThreshold => zoomThreshold;

    bool IDecorationTask.isZoomable => isZoomable;

    bool IPremiumTask.isPremium => Details?.isPremium ?? false;

    IReadOnlyList<int> IPremiumTask.purchasedIndices => TaskData.purchasedIndices;

    IReadOnlyList<Sprite?> IPremiumTask.TargetSprites => TargetSprites;

    public event Action? OnClickEvent;

    /// <summary>Show this variant as a preview.</summary>
    public event Action<int>? OnItemSelectEvent;

    /// <summary>The variant is on display, a frame after its preview.</summary>
    public event Action<int>? OnItemSelectedEvent;

    public event Action<int>? OnItemPurchasedEvent;

    public event Action<Task>? OnItemRejectedEvent;

    /// <summary>The purchase has been shown and the record has moved on.</summary>
    public event Action<Task>? OnTaskAnimationFinishedEvent;

    public event Action? OnTaskInitEvent;

    public event Action? OnEditModeActivateEvent;

    public event Action? OnEditModeDeactivateEvent;

    public static event Action<TaskUpdateParameters>? OnTaskUpdatedEvent;

    /// <summary>A task was completed by buying a variant.</summary>
    public static event Action? OnTaskCompletedEvent;

    /// <summary>A task's visuals have settled after its completion.</summary>
    public static event Action? OnTaskUIUpdatedEvent;

    /// <summary>None when the current room's file has no row for this task.</summary>
    public TaskDetails? Details => taskDetails ??= SeasonsHandler.CurrentRoomTaskDetails?.FirstOrDefault(row => row.TaskID == taskId) is { } row
        ? RoomReadDataExtensions.ToTaskDetails(row)
        : null;

    /// <summary>
    /// Uses taskId as a position in the saved list, so an index outside the saved lists throws here
    /// instead of giving an empty record.
    /// </summary>
    public TaskData TaskData => GameProgressHandler.GameProgressData.primaryMetaData.seasonsData[seasonIndex].roomsData[roomIndex].tasksData[taskId];

    public Sprite?[] TargetSprites => GetComponent<TaskUI>()?.targetSprites ?? [];

    public Vector3 ParticlePosition => particlePosTransform ? particlePosTransform!.Position : Vector3.Zero;

    public Vector3 StarPosition => ParticlePosition;

    /// <summary>
    /// Takes the row by position where Details searches by TaskID; both reach the same row because
    /// TaskReadData.FindFault reports a row whose TaskID differs from its place. Without a row the
    /// reward is 0.
    /// </summary>
    public int FlipValue => SeasonsHandler.CurrentRoomTaskDetails?.ElementAtOrDefault(taskId)?.FlipValue ?? 0;

    public static void RegisterOnTaskUpdatedEvent(Action<TaskUpdateParameters> listener) => OnTaskUpdatedEvent += listener;

    public static void UnregisterOnTaskUpdatedEvent(Action<TaskUpdateParameters> listener) => OnTaskUpdatedEvent -= listener;

    public static void RegisterOnTaskPurchasedEvent(Action listener) => OnTaskCompletedEvent += listener;

    public static void UnregisterOnTaskPurchasedEvent(Action listener) => OnTaskCompletedEvent -= listener;

    public void UpdateProperties(int seasonIndex, int roomIndex) => (this.seasonIndex, this.roomIndex) = (seasonIndex, roomIndex);

    public void Activate(int seasonIndex, int roomIndex)
    {
        // The indices go in before activation, because Start reads TaskData through them.
        UpdateProperties(seasonIndex, roomIndex);
        SceneObject.SetActive(true);
    }

    /// <summary>Starts the task: one without a choice is bought with variant 0 at once, else variant 0 is previewed.</summary>
    public void OnClick()
    {
        if (Details is not { } details)
        {
            Log.Error($"Task {taskId} of room {seasonIndex},{roomIndex} has no row in its season file.");
            return;
        }

        if (!details.isUpgradable)
        {
            OnItemPurchased(0);
            return;
        }

        OnClickEvent?.Invoke();
        OnItemSelect(0);
    }

    public void OnItemSelect(int index)
    {
        // A task without a bought variant has -1 saved, which Start passes on; ignoring it keeps
        // the unfinished look.
        if (index >= 0)
        {
            OnItemSelectEvent?.Invoke(index);
        }
    }

    public void OnItemSelected(int index)
    {
        if (index >= 0)
        {
            OnItemSelectedEvent?.Invoke(index);
        }
    }

    /// <summary>Edit mode's change of a finished task's variant; saves.</summary>
    public void OnItemSelect(int index, bool isPurchased)
    {
        if (index < 0)
        {
            return;
        }

        var data = TaskData;
        data.selectedIndex = index;
        // With [0] purchased, index 2 and isPurchased false, the list becomes [0, 2] and 2 is
        // selected; the Contains check keeps an owned variant from being listed twice.
        if (!isPurchased && !data.purchasedIndices.Contains(index))
        {
            data.purchasedIndices.Add(index);
        }

        GameProgressHandler.UpdateTaskData(seasonIndex, roomIndex, taskId, data);
    }

    /// <summary>Buys a variant: saved at once, the record moves on when the presentation ends.</summary>
    public void OnItemPurchased(int index)
    {
        // Raised before the record changes: TaskSpriteMask reads the old selectedIndex in its
        // handler, and -1 there marks a first purchase.
        OnItemPurchasedEvent?.Invoke(index);
        var data = TaskData;
        if (!data.purchasedIndices.Contains(index))
        {
            data.purchasedIndices.Add(index);
        }

        data.selectedIndex = index;
        GameProgressHandler.UpdateTaskData(seasonIndex, roomIndex, taskId, data);
        // The same value is credited twice, once to the player's and once to the key's flip value.
        var value = FlipValue;
        CurrencyHandler.CreditPlayerFlipValue(value);
        CurrencyHandler.CreditKeyFlipValue(value);
        OnTaskCompletedEvent?.Invoke();
        OnTaskUpdatedEvent?.Invoke(new TaskUpdateParameters(Details?.taskName ?? "", seasonIndex, roomIndex, taskId, index));
    }

    /// <summary>Called by the task's animator alone, when the purchase has been shown.</summary>
    public void OnAnimationCallback(int index)
    {
        // The record has to move on first, since the check below decides from it whether the room
        // is finished.
        GameProgressHandler.IncrementCurrentTask();
        var decoration = GameProgressHandler.GameProgressData.primaryMetaData;
        if (decoration.CurrentRoomData.allTaskCompleted)
        {
            StartRoutine(Completion());
        }
        else if (SeasonsHandler.Instance && SeasonsHandler.Instance.CurrentSeason?.CurrentRoom is { } room)
        {
            room.ActivateCurrentTask();
        }

        // Raised after the progress step, so listeners see the new state; TaskUI.ChangeState, for
        // one, checks allTaskCompleted. Listeners to the class's own event run before those on the
        // shared interface.
        OnTaskAnimationFinishedEvent?.Invoke(this);
        animationFinished?.Invoke(this);
    }

    public void OnItemRejected()
    {
        OnItemRejectedEvent?.Invoke(this);
        rejected?.Invoke(this);
    }

    public void OnEditModeActivated()
    {
        // Tasks without a choice, or without a row, get no edit button because the event is not
        // raised for them.
        if (Details is { isUpgradable: true })
        {
            OnEditModeActivateEvent?.Invoke();
        }
    }

    public void OnEditModeDeactivated()
    {
        if (Details is { isUpgradable: true })
        {
            OnEditModeDeactivateEvent?.Invoke();
        }
    }

    public void OnEditButtonClicked()
    {
        if (!StateMachineHandler.Instance.IsCurrentState(EState.EDITMODE) || EditModeHandler.Instance is not { } editMode)
        {
            return;
        }

        (editMode.seasonId, editMode.roomId, editMode.taskId) = (seasonIndex, roomIndex, taskId);
        // The edit handler already holds this task's three indices here, so whatever reacts to the
        // state change can find the task.
        SeasonsHandler.Instance.OnEditModeDeactivate();
        StateMachineHandler.Instance.ChangeState(EState.ITEMSELECT, true, true, true, 0);
    }

    public void OnTaskUIUpdated() => OnTaskUIUpdatedEvent?.Invoke();

    public void OnTaskInit() => OnTaskInitEvent?.Invoke();

    // The visuals subscribe as they are enabled, so the first look waits for Start, when they all are.
    protected override void Start()
    {
        // Lets the first look be set up only once, even if Start is called again.
        if (!hasInitialised)
        {
            hasInitialised = true;
            OnTaskInit();
            // Must follow OnTaskInit, whose handlers put back the look without a variant and would
            // hide the saved one.
            OnItemSelect(TaskData.selectedIndex);
        }
    }

    private IEnumerator<Wait> Completion()
    {
        // The wait lets OnAnimationCallback raise its finish events, and TaskUI's half-second
        // timer fall due, before the state changes.
        yield return Wait.Seconds(1);
        // The pattern also fails on missing event data, so the check list then opens directly
        // instead of being queued behind the main menu.
        if (GameProgressHandler.HasActiveEvents(ChallengeEventType.CompleteTask) && GameProgressHandler.GetEventCacheData(ChallengeEventType.CompleteTask) is { GetStatus: true })
        {
            StateMachineHandler.Instance.ChangeState(EState.MAINMENU, true, true, false, 0);
            MenuStatesHandler.AddState(EState.CHECKLISTSTATE, 3);
        }
        else
        {
            StateMachineHandler.Instance.ChangeState(EState.CHECKLISTSTATE, true, true, false, 0);
        }
    }
}
