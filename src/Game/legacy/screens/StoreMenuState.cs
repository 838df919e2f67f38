/*
 * Shows the store as a menu state and hides the hud and the down buttons on entry. OnBack is what
 * brings those two back; OnExit hides the store alone, so a change of state made elsewhere has to
 * restore them itself.
 */
namespace Legacy;

public sealed class StoreMenuState : MenuState
{
    public static StoreMenuState? instance;

    public SceneObject? storeMenu;
    public SceneObject? hud;
    public SceneObject? downButtons;

    public override void OnEnter()
    {
        SetProcessing(true);
        storeMenu?.SetActive(true);
        hud?.SetActive(false);
        downButtons?.SetActive(false);
    }

    public override void OnExit()
    {
        SetProcessing(false);
        storeMenu?.SetActive(false);
    }

    public override void OnBack()
    {
        hud?.SetActive(true);
        downButtons?.SetActive(true);
        ResetCamera();
        Menus?.changeState(StateID.SelectedRoomState, false, true);
        PlayPopCloseSFX();
    }

    protected override void Awake()
    {
        stateID = StateID.StoreMenuState;
        SetProcessing(false);
        if (!instance)
        {
            instance = this;
        }
    }
}
