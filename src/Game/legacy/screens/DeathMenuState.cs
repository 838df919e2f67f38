/*
 * Shows the death menu while its state is active and routes its buttons: replay, store, more
 * games, or back to the main menu.
 */
using Platform;

namespace Legacy;

public sealed class DeathMenuState : MenuState
{
    public SceneObject? deathMenu;
    public string moreGamesLink = "";

    public override void OnEnter()
    {
        deathMenu?.SetActive(true);
        SetProcessing(true);
    }

    public override void OnExit()
    {
        SetProcessing(false);
        deathMenu?.SetActive(false);
    }

    public override void OnBack() => Menus?.changeState(StateID.MainMenuState, true, true);

    /// <summary>
    /// Replays by loading the active scene again through its build index.
    /// </summary>
    public void OnClickReplayGame() => Scenes.Load(Scenes.Active.BuildIndex);

    public void OnClickStoreButton() => Menus?.changeState(StateID.StoreMenuState, true, true);

    public void OnClickMoreGame()
    {
        // An empty link makes the button do nothing.
        if (moreGamesLink.Length > 0)
        {
            Links.Open(moreGamesLink);
        }
    }

    protected override void Awake()
    {
        stateID = StateID.DeathMenuState;
        SetProcessing(false);
    }

    protected override void Update()
    {
        // The back key takes the same way as OnBack.
        if (Input.KeyDown(Key.Back))
        {
            OnBack();
        }
    }
}
