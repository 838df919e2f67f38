namespace PrimaryMeta;

/// <summary>Switches the room into edit mode, where done tasks can change their furniture.</summary>
public sealed class EditModeHandler : Component
{
    public bool isEditModeActivated;

    /// <summary>The task being edited, set by its edit button.</summary>
    public int seasonId;
    public int roomId;
    public int taskId;

    public static EditModeHandler? Instance { get; private set; }

    public event Action? OnEditModeActivateEvent;

    public event Action? OnEditModeDeactivateEvent;

    /// <summary>Raised when a long press has been accepted and the room gets ready for editing.</summary>
    public event Action? OnEditModeLoadEvent;

    public void OnEditModeActivate()
    {
        isEditModeActivated = true;
        OnEditModeActivateEvent?.Invoke();
    }

    public void OnEditModeDeactivate()
    {
        isEditModeActivated = false;
        OnEditModeDeactivateEvent?.Invoke();
    }

    /// <summary>Applies the variant chosen on the variant panel to the task being edited. Left to edit mode to fill in.</summary>
    public void OnItemPurchase(int index)
    {
    }

    /// <summary>The variant panel was left while editing. Left to edit mode to fill in.</summary>
    public void OnItemReject()
    {
    }

    internal void RaiseLoad() => OnEditModeLoadEvent?.Invoke();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
