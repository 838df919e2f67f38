namespace PrimaryMeta;

/// <summary>Switches the room into edit mode, where done tasks can change their furniture, and pays for variants not owned yet.</summary>
public sealed class EditModeHandler : Component
{
    public Button? editBackButton;
    public bool isEditModeActivated;
    public bool isCheckingLongPress;
    public double initialTime;
    public float longPressTime = 0.5f;

    /// <summary>The task being edited, set by its edit button.</summary>
    public int seasonId;
    public int roomId;
    public int taskId;

    public static EditModeHandler? Instance { get; private set; }

    public event Action? OnEditModeActivateEvent;

    public event Action? OnEditModeDeactivateEvent;

    /// <summary>Raised when a long press has been accepted and the room gets ready for editing.</summary>
    public event Action? OnEditModeLoadEvent;

    public Task? TaskInEditMode => SeasonsHandler.Instance
        ? SeasonsHandler.Instance.seasons.ElementAtOrDefault(seasonId)?.rooms.ElementAtOrDefault(roomId)?.tasks.ElementAtOrDefault(taskId)
        : null;

    public TaskData TaskDataInEditMode => GameProgressHandler.GameProgressData.primaryMetaData.seasonsData[seasonId].roomsData[roomId].tasksData[taskId];

    /// <summary>The variant the choice starts on in edit mode: the one the room shows, so that confirming at once changes and charges nothing.</summary>
    public int StartingVariant => Math.Max(TaskDataInEditMode.selectedIndex, 0);

    private static Room? CurrentRoom => SeasonsHandler.Instance ? SeasonsHandler.Instance.CurrentSeason?.CurrentRoom : null;

    public void OnPointerDown()
    {
        isCheckingLongPress = true;
        initialTime = Time.Game;
    }

    public void OnPointerUp() => isCheckingLongPress = false;

    public void OnPointerDrag() => isCheckingLongPress = false;

    public void OnEditModeActivate()
    {
        if (!StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU))
        {
            return;
        }

        isEditModeActivated = true;
        if (CurrentRoom is { } room && room.IsValidForEditMode())
        {
            OnEditModeActivateEvent?.Invoke();
        }
    }

    public void OnEditModeDeactivate()
    {
        OnEditModeDeactivateEvent?.Invoke();
        GetComponent<Image>()?.RaycastTarget = true;
        isEditModeActivated = false;
        isCheckingLongPress = false;
        StateMachineHandler.Instance.ChangeState(EState.MAINMENU, true, true, true, 0);
    }

    public void LoadEditMode()
    {
        if (CurrentRoom is { } room && room.IsValidForEditMode())
        {
            StateMachineHandler.Instance.currentState = EState.GOINGTOEDITMODE;
            OnEditModeLoadEvent?.Invoke();
        }
    }

    /// <summary>
    /// The end of a long press's load: the menu, which stayed on screen meanwhile, becomes current again and opens edit
    /// mode as its edit button does. Nothing happens once another screen has taken over.
    /// </summary>
    public void FinishLoading()
    {
        var machine = StateMachineHandler.Instance;
        if (machine.currentState != EState.GOINGTOEDITMODE || machine.IsInTransition)
        {
            return;
        }

        machine.currentState = EState.MAINMENU;
        OnEditModeActivate();
        machine.ChangeState(EState.EDITMODE, true, true, true, 0);
    }

    /// <summary>The variant panel's confirm in edit mode: an owned variant is only chosen, another is paid for first.</summary>
    public void OnItemPurchase(int index)
    {
        if (TaskInEditMode is not { } task)
        {
            return;
        }

        if (!TaskDataInEditMode.purchasedIndices.Contains(index))
        {
            var details = task.Details;
            var stars = details?.starsToUpgrade.ElementAtOrDefault(index) ?? 0;
            var coins = details?.coinsToUpgrade.ElementAtOrDefault(index) ?? 0;
            if (stars >= 1 ? !CurrencyHandler.DeductStars(stars) : !CurrencyHandler.DeductCoins(coins, "task_edit", details?.taskName ?? ""))
            {
                Log.Error(stars >= 1 ? "No enough stars to finish task" : "No enough coins to finish task");
                OnItemReject();
                return;
            }

            task.OnItemSelect(index, false);
        }
        else
        {
            task.OnItemSelect(index, true);
        }

        StateMachineHandler.Instance.ChangeState(EState.EDITMODE, true, true, true, 0);
    }

    public void OnItemReject()
    {
        TaskInEditMode?.OnItemSelect(TaskDataInEditMode.selectedIndex);
        StateMachineHandler.Instance.ChangeState(EState.EDITMODE, true, true, true, 0);
    }

    internal void RaiseLoad() => OnEditModeLoadEvent?.Invoke();

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        editBackButton?.Clicked += OnEditModeDeactivate;
        EditModeState.OnEditModeEscapeEvent += OnEditModeDeactivate;
        StateMachineHandler.Instance.OnStateChangeStarted += GiveBackTheMenu;
    }

    protected override void OnDisable()
    {
        editBackButton?.Clicked -= OnEditModeDeactivate;
        EditModeState.OnEditModeEscapeEvent -= OnEditModeDeactivate;
        StateMachineHandler.Instance.OnStateChangeStarted -= GiveBackTheMenu;
    }

    // Another screen that opens while a long press loads leaves the menu, which was on screen all along: a way back
    // from it then leads to the menu, not to the loading phase that has no panel.
    private static void GiveBackTheMenu(EState current, EState going)
    {
        if (current == EState.GOINGTOEDITMODE)
        {
            StateMachineHandler.Instance.currentState = EState.MAINMENU;
        }
    }

    protected override void Update()
    {
        if (!isCheckingLongPress || isEditModeActivated || StateMachineHandler.Instance.currentState != EState.MAINMENU)
        {
            return;
        }

        if (Time.Game - initialTime >= longPressTime)
        {
            isCheckingLongPress = false;
            LoadEditMode();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
