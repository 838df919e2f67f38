/*
 * Shows the season choice as a menu state that leads on to the room cards or back to the selected
 * room. Both ways hide the screen before they ask for the change, so it is gone even if Menus is
 * null.
 */
namespace Legacy;

public sealed class SeasonSelectionState : MenuState
{
    public static SeasonSelectionState? instance;

    public SceneObject? seasonObject;

    public override void OnEnter()
    {
        SetProcessing(true);
        seasonObject?.SetActive(true);
    }

    public override void OnExit()
    {
        SetProcessing(false);
        seasonObject?.SetActive(false);
    }

    public override void OnBack()
    {
        seasonObject?.SetActive(false);
        Menus?.changeState(StateID.SelectedRoomState, false, true);
    }

    public void SelectSeason(int seasonIndex)
    {
        seasonObject?.SetActive(false);
        Menus?.changeState(StateID.RoomSelectionState, true, true);
    }

    protected override void Awake()
    {
        stateID = StateID.SeasonSelectionState;
        SetProcessing(false);
        // The first instance to wake keeps the static reference; a later one takes it only if that
        // one no longer tests true.
        if (!instance)
        {
            instance = this;
        }
    }
}
