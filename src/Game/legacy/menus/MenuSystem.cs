/*
 * Holds the list of screens with one of them current, and routes the back key. changeState finds a
 * screen by id, runs the old screen's OnExit, may note that screen as the way back, then runs the
 * new one's OnEnter. Start needs a filled list and enters the screen that fits the active scene's
 * name. Update is a separate path: it asks the panels directly whether they are open and calls
 * their own back action, not that of the current state.
 */
namespace Legacy;

/// <summary>
/// Switches the older screens, one current at a time, and turns the back key into the back action of the legacy panel
/// that is open, or into an exit on a second press within three seconds.
/// </summary>
public sealed class MenuSystem : Component
{
    public const string ExitToast = "Press again to exit.";

    public static MenuSystem? instance;

    public List<MenuState> states = [];

    private StateID currentStateID;
    private MenuState currentState = null!;
    /// <summary>
    /// 0 when no exit is pending, 1 after a first back press; ResetLater puts it back to 0.
    /// </summary>
    public int exitValue;
    private Routine exit;

    public StateID CurrentStateID => currentStateID;

    public MenuState CurrentState => currentState;

    /// <summary>
    /// Despite its name, triggerOnEnter governs both hooks: false swaps the current screen without
    /// OnExit or OnEnter. Pass fromback as true when the new screen should remember the one being
    /// left.
    /// </summary>
    public void changeState(StateID id, bool fromback, bool triggerOnEnter)
    {
        MenuState? next = null;
        foreach (var state in states)
        {
            if (state.stateID == id)
            {
                next = state;
                break;
            }
        }

        // An unknown id changes nothing. The return stands before OnExit, so the current screen is
        // not left without a successor.
        if (next is null)
        {
            return;
        }

        if (triggerOnEnter)
        {
            currentState.OnExit();
        }

        if (fromback)
        {
            next.backID = currentState.stateID;
        }

        // Assigned before OnEnter, so a changeState made from inside that hook leaves the new
        // screen and not the old one.
        currentState = next;
        if (triggerOnEnter)
        {
            next.OnEnter();
        }
    }

    public void AddState(MenuState? s)
    {
        if (s is null)
        {
            Log.Error("FSM ERROR: Null reference is not allowed");
        }
        else if (states.Count == 0)
        {
            // The first screen added becomes current at once, without its OnEnter.
            states.Add(s);
            (currentState, currentStateID) = (s, s.stateID);
        }
        else if (states.Exists(state => state.stateID == s.stateID))
        {
            Log.Error($"FSM ERROR: Impossible to add state {s.stateID} because state has already been added");
        }
        else
        {
            states.Add(s);
        }
    }

    public void DeleteState(StateID id)
    {
        if (id == StateID.NullStateID)
        {
            Log.Error("FSM ERROR: NullStateID is not allowed for a real state");
        }
        else if (states.FindIndex(state => state.stateID == id) is var index and >= 0)
        {
            states.RemoveAt(index);
        }
        else
        {
            Log.Error($"FSM ERROR: Impossible to delete state {id}. It was not on the list of states");
        }
    }

    public void onBackClicked()
    {
        Sound.instance?.PlayButton(Sound.Button.DEFAULT);
        currentState.OnBack();
    }

    public void showToast(string msg) => AndroidNative.instance?.ShowToast(msg, true);

    /// <summary>Writes what the player has done before the game ends: the older exit killed the process with it unwritten.</summary>
    public void ExitGame()
    {
        Prefs.Save();
        Application.Quit();
    }

    public void ResetExitValue() => exitValue = 0;

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }
    }

    /// <summary>
    /// Throws on an empty list. The first screen stands in as current so that changeState has one
    /// to call OnExit on, though Start has not entered it.
    /// </summary>
    protected override void Start()
    {
        (currentStateID, currentState) = (StateID.NullStateID, states[0]);
        switch (Scenes.Active.Name)
        {
            case "SelectRoom": changeState(StateID.SelectedRoomState, false, true); break;
            case "game": changeState(StateID.InGameState, false, true); break;
            default: changeState(StateID.SeasonSelectionState, true, true); break;
        }
    }

    protected override void Update()
    {
        // The lives panel and the room's popups answer this key elsewhere; without the guard the
        // same press would also count towards the exit.
        if (!Input.KeyDown(Key.Back) || TopHubUI.isLifePanelEnabled || Scenes.Find<RoomSelectController>() is { IsPopupOpen: true })
        {
            return;
        }

        // The first open panel takes the press, and the exit branches are reached when none is
        // open. The language list is tested before the settings, so with both open one press
        // closes the list and the next goes to the settings.
        var (task, settings) = (TaskState.instance, SettingState.instance);
        if (task && (IsOpen(task!.oldNewRoomScreen) || IsOpen(task.taskScreen)))
        {
            task.OnBack();
        }
        else if (settings && IsOpen(settings!.languageSelection))
        {
            settings.languageSelection!.SetActive(false);
        }
        else if (settings && IsOpen(settings!.settingScreen))
        {
            settings.OnBack();
        }
        else if (StoreMenuState.instance is { } store && store && IsOpen(store.storeMenu))
        {
            store.OnBack();
        }
        else if (RoomSelectionState.instance is { } rooms && rooms && IsOpen(rooms.roomSelectionObject))
        {
            rooms.OnBack();
        }
        else if (exitValue <= 0)
        {
            // A second press after 2 seconds finds 1 and quits; one after 4 seconds finds 0 again
            // and just repeats the toast.
            exitValue = 1;
            exit = StartRoutine(ResetLater());
            showToast(Localization.Get(ExitToast));
        }
        else
        {
            // Stopped so that the reset cannot clear exitValue during the second before the quit.
            exit.Stop();
            AndroidNative.instance?.CancelToast();
            Game.Timer.Schedule(this, 1, ExitGame);
        }
    }

    private static bool IsOpen(SceneObject? panel) => panel && panel!.ActiveSelf;

    private IEnumerator<Wait> ResetLater()
    {
        yield return Wait.Seconds(3);
        ResetExitValue();
    }
}
