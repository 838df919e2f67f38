/*
 * Shows the variant cards while its state is current and passes the choices on to RoomsManager,
 * which must exist. Confirm and Cancel pick the manager's first-fix or edit handlers by its
 * fromEditMode flag. The choice in force on entry is remembered here, so that a rejection can put
 * it back.
 */
namespace Legacy;

/// <summary>The row of variant cards, forwarding its buttons to the rooms manager.</summary>
public sealed class UpgradeState : MenuState
{
    public SceneObject? upgardeScreen;
    public int selectedIndex;

    public override void OnEnter()
    {
        SetProcessing(true);
        upgardeScreen?.SetActive(true);
        // SelectVariation changes only the manager's index, so this copy stays at the choice made
        // before the cards opened.
        selectedIndex = RoomsManager.instance!.selectedIndex;
    }

    public override void OnExit()
    {
        SetProcessing(false);
        upgardeScreen?.SetActive(false);
    }

    public override void OnBack() => Menus?.changeState(StateID.SelectedRoomState, false, true);

    public void SelectVariation(int index)
    {
        // Stored first, so that the manager's handler already finds the new index.
        RoomsManager.instance!.selectedIndex = index;
        RoomsManager.instance.onVariationItemselect(index);
    }

    public void OnClickTaskConfirmation() => RoomsManager.instance!.OnClickTaskConfirmation();

    public void OnClickTaskRejection() => RoomsManager.instance!.OnClickTaskRejection();

    public void OnClickUpgradeConfirmation()
    {
        OnBack();
        selectedIndex = 0;
    }

    public void OnClickUpgradeRejection()
    {
        // Restored before the state changes, so the selected room comes back with the old choice
        // in the manager.
        RoomsManager.instance!.selectedIndex = selectedIndex;
        Menus?.changeState(StateID.SelectedRoomState, false, true);
    }

    /// <summary>The cards' tick: a first fix is confirmed, or an edit.</summary>
    public void Confirm()
    {
        if (RoomsManager.fromEditMode)
        {
            // Calls the manager's handler and not this class's method of the same name, which only
            // goes back and resets the index.
            RoomsManager.instance!.OnClickUpgradeConfirmation();
        }
        else
        {
            OnClickTaskConfirmation();
        }
    }

    public void Cancel()
    {
        if (RoomsManager.fromEditMode)
        {
            RoomsManager.instance!.OnClickUpgradeRejection();
        }
        else
        {
            OnClickTaskRejection();
        }
    }

    protected override void Awake()
    {
        stateID = StateID.UpgradeState;
        SetProcessing(false);
    }
}
