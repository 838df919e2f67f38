/*
 * Shows the main menu while its state is current and turns its buttons into state changes or a
 * toast.
 */
namespace Legacy;

public sealed class MainMenuState : MenuState
{
    public SceneObject? mainMenu;

    public override void OnEnter()
    {
        SetProcessing(true);
        mainMenu?.SetActive(true);
    }

    public override void OnExit()
    {
        mainMenu?.SetActive(false);
        SetProcessing(false);
    }

    /// <summary>
    /// A click does nothing while Menus is null, as with the store button.
    /// </summary>
    public void OnClickStartGame() => Menus?.changeState(StateID.InGameState, true, true);

    public void OnClickStoreButton() => Menus?.changeState(StateID.StoreMenuState, true, true);

    public void showToast(string msg) => AndroidNative.instance?.ShowToast(msg, false);

    protected override void Awake() => (stateID, backID) = (StateID.MainMenuState, StateID.NullStateID);
}
