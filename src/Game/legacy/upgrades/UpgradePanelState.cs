namespace Legacy;

/// <summary>The current task's name and cost, with its fix button, shown while the camera comes in on the task.</summary>
public sealed class UpgradePanelState : Component
{
    public static UpgradePanelState? instance;

    public SceneObject? taskPanel;
    public Label? taskDescription;
    public Label? taskCost;
    public Button? taskButton;
    public Sprite?[] taskStar = [];

    /// <summary>Whether the task panel is open: several buttons of the room wait while it is.</summary>
    public static bool IsTaskPanelOpen => instance && instance!.taskPanel && instance.taskPanel!.ActiveSelf;

    public void OpenTaskPanel()
    {
        Log.Error("opentaskpanel");
        var panel = SettingState.Child(TaskState.instance?.taskScreen, 1);
        var animator = panel?.GetComponent<Animator>();
        animator?.SetTrigger("hide");
        taskButton?.Enabled = false;
        StartRoutine(Open(animator?.CurrentStateLength() ?? 0));
    }

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }
    }

    private IEnumerator<Wait> Open(float after)
    {
        yield return Wait.Seconds(after);
        TaskState.instance?.taskScreen?.SetActive(false);
        taskPanel?.SetActive(true);
        if (SelectedRoomState.instance is { } selected && selected)
        {
            selected.hud?.SetActive(true);
            selected.downButton?.SetActive(false);
        }

        Game.Timer.Schedule(this, 0.6f, () => RoomsManager.instance?.CameraZoom());
    }
}
