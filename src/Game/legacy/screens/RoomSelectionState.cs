/*
 * Shows the room cards and leads back to the selected room. Choosing a card activates that room,
 * initialises the rooms manager again and then takes the same way out as the back button. OnBack
 * reads the room's task count into the manager before it hides the cards and changes state. Each
 * enabling and each entry puts the cards into their unlocked look.
 */
namespace Legacy;

/// <summary>The cards of the rooms; choosing one shows that room as its stored progress left it.</summary>
public sealed class RoomSelectionState : MenuState
{
    public static RoomSelectionState? instance;

    public SceneObject? roomSelectionObject;
    public SceneObject[] rooms = [];
    public OnStartRoomActivator? roomActivator;

    public override void OnEnter()
    {
        PlayPopSelectSFX();
        SetProcessing(true);
        UnlockRooms();
        roomSelectionObject?.SetActive(true);
        SettingState.Child(roomSelectionObject, 0)?.GetComponent<Animator>()?.SetTrigger("show");
    }

    public override void OnExit()
    {
        SetProcessing(false);
        roomSelectionObject?.SetActive(false);
    }

    public override void OnBack()
    {
        PlayPopCloseSFX();
        var manager = RoomsManager.instance!;
        manager.taskID = RoomsData.instance!.GetCurrentTaskID(0, manager.roomID);
        // taskID counts finished tasks, so with 8 tasks a value of 8 means that the room is done
        // and its star is removed.
        if (manager.taskID >= manager.TaskCount && SelectedRoomState.instance is { } selected && selected)
        {
            Destroy(selected.star);
        }

        // The state changes in the callback and not straight away, so the cards' hide animation is
        // not cut off.
        AfterHide(SettingState.Child(roomSelectionObject, 0), () =>
        {
            roomSelectionObject?.SetActive(false);
            Menus?.changeState(StateID.SelectedRoomState, false, false);
        });
    }

    public void ActivateRoomByID(int roomID)
    {
        var manager = RoomsManager.instance!;
        // taskID still belongs to the room being left here; OnBack repeats the test with the count
        // it reads afresh.
        if (SelectedRoomState.instance is { } selected && selected && selected.star && selected.star!.ActiveInHierarchy && manager.taskID >= manager.TaskCount)
        {
            Destroy(selected.star);
        }

        roomActivator?.ActivateSelectedRoom(roomID);
        ParseRoomData.instance?.InitRoomsmanger();
        // Goes last, since it reads the manager's roomID to look up the progress.
        OnBack();
    }

    public void ActivateNextRoom()
    {
    }

    public void UnlockRooms()
    {
        foreach (var card in rooms)
        {
            // A card with too few children is skipped, because Child gives null for it.
            SettingState.Child(card, 1)?.SetActive(true);
            SettingState.Child(card, 2)?.SetActive(false);
        }
    }

    protected override void Awake()
    {
        stateID = StateID.RoomSelectionState;
        SetProcessing(false);
        if (!instance)
        {
            instance = this;
        }
    }

    protected override void OnEnable() => UnlockRooms();
}
