/*
 * Swaps the room over to editing and back as one menu state. Entry shows the edit screen and
 * switches two sets of objects, while exit hides the screen alone and leaves both sets as they
 * are. A click on an edit button points RoomsManager.taskID at the chosen task, and OnBack later
 * replaces that with the stored count. RoomsManager and RoomsData must both exist by then.
 */
namespace Legacy;

/// <summary>The long-press edit mode: finished tasks show edit buttons that open their variant cards again.</summary>
public sealed class EditModeState : MenuState
{
    public SceneObject? editScreen;
    public SceneObject[] buttonsToEnable = [];
    public SceneObject[] buttonsToDisable = [];

    public override void OnEnter()
    {
        SetProcessing(true);
        GlobalData.canShowPrice = true;
        editScreen?.SetActive(true);
        foreach (var shown in buttonsToEnable)
        {
            shown.SetActive(true);
        }

        // Hiding runs second, so an object listed in both arrays ends up hidden.
        foreach (var hidden in buttonsToDisable)
        {
            hidden.SetActive(false);
        }
    }

    public override void OnExit()
    {
        SetProcessing(false);
        editScreen?.SetActive(false);
    }

    /// <summary>Back to normal play, with the task count read again, so that no first fix begins on an edited task.</summary>
    public override void OnBack()
    {
        var rooms = RoomsManager.instance!;
        if (SelectedRoomState.instance is { } selected && selected)
        {
            selected.hud?.SetActive(true);
            selected.downButton?.SetActive(true);
        }

        rooms.DisableEditButtons();
        rooms.taskID = RoomsData.instance!.GetCurrentTaskID(0, rooms.roomID);
        Menus?.changeState(StateID.SelectedRoomState, false, true);
    }

    public void OnClickEditButton(int itemID)
    {
        var rooms = RoomsManager.instance!;
        // An id without a task record ends the click here, before the manager's taskID is touched.
        if (rooms.TaskRecord(rooms.roomID, itemID) is not { } task)
        {
            return;
        }

        RoomsManager.PlaceCards(rooms.upgradeScreenObjects, task.isPremiumFurniture);
        rooms.premiumFurnitureItemPlaceholder?.SetActive(task.isPremiumFurniture);
        // Set ahead of the calls below, because InteriorUpgradeManager looks up the taken variants
        // by this id when it is enabled.
        rooms.taskID = itemID;
        rooms.OnClickItemEditButton(itemID);
        RoomsData.instance!.GetObjectValues(0, rooms.roomID, itemID);
        rooms.upgradeScreenObjects.upgradeScreen?.GetComponent<InteriorUpgradeManager>()?.UpdateUI();
    }

    protected override void Awake()
    {
        stateID = StateID.EditModeState;
        SetProcessing(false);
    }
}
