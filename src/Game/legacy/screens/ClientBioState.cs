/*
 * Shows the client's screen while its menu state is active and returns to the room's home view on
 * back.
 */
namespace Legacy;

/// <summary>Who the room is being made over for.</summary>
public sealed class ClientBioState : MenuState
{
    public SceneObject? clientBioScreen;

    public override void OnEnter()
    {
        SetProcessing(true);
        clientBioScreen?.SetActive(true);
    }

    public override void OnExit()
    {
        SetProcessing(false);
        clientBioScreen?.SetActive(false);
    }

    /// <summary>
    /// Names its target outright, so back leads home from wherever the screen was opened.
    /// </summary>
    public override void OnBack() => Menus?.changeState(StateID.SelectedRoomState, false, true);

    protected override void Awake()
    {
        stateID = StateID.ClientBioState;
        SetProcessing(false);
    }
}
