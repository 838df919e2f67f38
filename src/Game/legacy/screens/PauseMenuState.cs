namespace Legacy;

/// <summary>Holds the game still while it is current.</summary>
public sealed class PauseMenuState : MenuState
{
    public SceneObject? pauseMenu;

    public override void OnEnter()
    {
        Time.Scale = 0;
        pauseMenu?.SetActive(true);
        SetProcessing(true);
    }

    public override void OnExit()
    {
        Time.Scale = 1;
        pauseMenu?.SetActive(false);
        SetProcessing(false);
    }

    public override void OnBack() => Menus?.changeState(StateID.InGameState, true, true);

    public void OnClickResumeButton() => Menus?.changeState(StateID.InGameState, true, true);

    /// <summary>The scene starts again running: the older retry reloaded it with the game still held at a time scale of 0.</summary>
    public void OnClickRetryGame()
    {
        Time.Scale = 1;
        Scenes.Load(Scenes.Active.BuildIndex);
    }

    public void OnClickSettingsButton()
    {
    }

    protected override void Awake()
    {
        stateID = StateID.PauseMenuState;
        SetProcessing(false);
    }

    protected override void Update()
    {
        if (Input.KeyDown(Key.Back))
        {
            OnBack();
        }
    }
}
