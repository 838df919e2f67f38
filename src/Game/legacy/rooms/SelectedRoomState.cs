/*
 * Shows the room between tasks and decides where a tap leads. OnEnter schedules a star over the
 * current task, and on the first entry also runs the opening zoom; tapping the star calls
 * GoToTaskScreen, as ProcessAfterAnim in RoomsManager does after the last task. That method opens
 * the task panel while tasks remain, and otherwise moves to the next room or plays the completion.
 * RoomsManager.instance and TaskState.instance must be set before these paths run.
 */
using System.Globalization;

namespace Legacy;

/// <summary>The older meta's home view: the room with its HUD, a star over the current task, and the room's completion.</summary>
public sealed class SelectedRoomState : MenuState
{
    public static SelectedRoomState? instance;

    public SceneObject? selectedRoom;
    public SceneObject? editModeEntrance;
    public SceneObject? loadingBar;
    public SceneObject? taskStar;
    public SceneObject? taskStarParent;
    public Label? currentLevelNumber;
    public SceneObject? hud;
    public SceneObject? downButton;
    public SceneObject[] buttons = [];
    public SceneObject? star;
    public bool zoomedIn;
    public bool starInstantiated;
    public SceneObject? roomCompletionParticles;

    /// <summary>
    /// Room 3 gives "RoomCompletedState_3"; the invariant culture keeps the key the same on every
    /// device language.
    /// </summary>
    public static string CompletedKey(int roomIndex) => "RoomCompletedState_" + roomIndex.ToString(CultureInfo.InvariantCulture);

    private static RoomsManager Rooms => RoomsManager.instance!;

    /// <summary>
    /// taskID is the next task to fix, so in a room of 5 tasks 4 is still open and 5 is not. A room
    /// without text has a count of 0 and is never open.
    /// </summary>
    private static bool IsOpen => Rooms.taskID < Rooms.JsonTaskCount;

    public override void OnEnter()
    {
        SetProcessing(true);
        selectedRoom?.SetActive(true);
        editModeEntrance?.SetActive(true);
        loadingBar?.SetActive(false);
        if (IsOpen)
        {
            Game.Timer.Schedule(this, 0.3f, ShowTaskStar);
        }
        else
        {
            starInstantiated = false;
            Destroy(star);
        }

        // The progress facade counts levels from 1 already: the older count added 1 to one that began at 0.
        currentLevelNumber?.Text = GameProgressHandler.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        // ZoomIn sets this flag, so later entries skip the wide opening shot and only reset the
        // camera.
        if (zoomedIn)
        {
            ResetCamera();
            SwitchOnButtons();
        }
        else
        {
            Camera.Main?.OrthographicSize = 13;
            StartRoutine(ZoomIn());
        }
    }

    /// <summary>
    /// The room object and the star are left as they are; only the edit mode entrance is hidden.
    /// </summary>
    public override void OnExit()
    {
        SetProcessing(false);
        editModeEntrance?.SetActive(false);
    }

    public void ShowTaskStar()
    {
        // Checked again because the call comes 0.3 s after OnEnter, and the task may have changed
        // by then.
        if (!taskStar || !IsOpen)
        {
            return;
        }

        // One star at a time: an entry soon after another would otherwise leave the first one behind.
        Destroy(star);
        star = Instantiate(taskStar!, Rooms.GetZoomImagePosition(), 0, taskStarParent?.Transform);
        star.SetActive(true);
        // Flattens the star onto its parent's plane, whatever depth the parent has.
        star.Transform.LocalPosition = star.Transform.LocalPosition with { Z = 0 };
        starInstantiated = true;
        var button = star.GetComponent<WorldButton>() ?? star.AddComponent<WorldButton>();
        button.Clicked = () =>
        {
            // The star may have been destroyed since, by the fix button or the settings screen;
            // then the tap opens nothing.
            if (star)
            {
                GoToTaskScreen();
            }

            starInstantiated = false;
        };
    }

    public void SwitchOnButtons()
    {
        hud?.SetActive(true);
        downButton?.SetActive(true);
    }

    public IEnumerator<Wait> ZoomIn()
    {
        yield return Wait.Seconds(1);
        if (Camera.Main is { } camera)
        {
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.OrthographicSizeTo(GlobalData.cameraOrthoSize, 0.8f);
        }

        // Set once the zoom has started, not when it ends, and also when there is no camera.
        zoomedIn = true;
    }

    public IEnumerator<Wait> SpringAnimateStar(SceneObject animated)
    {
        // Punches every 1.5 s and stops by itself once the star is tapped or the animated object
        // is gone.
        while (starInstantiated && animated)
        {
            animated.Transform.PunchScale(new Vector3(0.6f, 0.6f, 0), 0.5f, 7, 2);
            yield return Wait.Seconds(1.5f);
        }
    }

    /// <summary>
    /// Has three outcomes: a task is left and its panel slides in, the room is already marked
    /// completed and the next one is activated, or the completion is celebrated first.
    /// </summary>
    public void GoToTaskScreen()
    {
        PlayPopSelectSFX();
        var task = TaskState.instance!;
        if (GlobalData.DialogTaskId == 2)
        {
            Rooms.leftSideArrow?.SetActive(false);
        }

        hud?.SetActive(true);
        Menus?.changeState(StateID.TaskState, true, true);
        if (IsOpen)
        {
            task.taskScreen?.SetActive(true);
            SettingState.Child(task.taskScreen, 1)?.GetComponent<Animator>()?.SetTrigger("show");
            return;
        }

        // The key goes by OnStartRoomActivator.roomIndex, not by the roomID of RoomsManager.
        if (Prefs.GetInt(CompletedKey(OnStartRoomActivator.roomIndex)) == 1)
        {
            MenuSystem.instance!.changeState(StateID.SelectedRoomState, false, true);
            RoomSelectionState.instance?.ActivateNextRoom();
            task.taskToDoPanel?.SetActive(true);
            task.allTaskCompletedPanel?.SetActive(false);
            return;
        }

        Game.Timer.Schedule(this, 0.2f, () =>
        {
            if (roomCompletionParticles)
            {
                roomCompletionParticles!.SetActive(true);
                roomCompletionParticles.GetComponent<Animator>()?.Enabled = true;
            }

            // Counted from the call, the particles start at 0.2 s and the new room screen replaces
            // them at 4.4 s.
            Game.Timer.Schedule(this, 4.2f, () =>
            {
                roomCompletionParticles?.SetActive(false);
                TaskActivities();
                task.taptocontinue?.SetActive(false);
                task.panel?.SetActive(false);
                task.RewardPotAnimation?.SetActive(false);
                task.finishBtn?.SetActive(true);
                task.oldNewRoomScreenUI?.SetActive(true);
                downButton?.SetActive(false);
            });
        });
    }

    /// <summary>
    /// Brings the camera back before the new room screen covers the view, and takes the HUD and
    /// lower buttons away.
    /// </summary>
    public void TaskActivities()
    {
        var task = TaskState.instance!;
        task.allTaskCompletedPopUp?.SetActive(false);
        ResetCamera();
        task.oldNewRoomScreen?.SetActive(true);
        task.oldNewRoomScreenUI?.SetActive(true);
        task.hud?.SetActive(false);
        task.downButtons?.SetActive(false);
    }

    public void GoToClientBio()
    {
        if (!UpgradePanelState.IsTaskPanelOpen)
        {
            Menus?.changeState(StateID.ClientBioState, true, true);
        }
    }

    public void GoToSettingScreen()
    {
        // The sound comes before the check, so a tap is heard even while an open task panel blocks
        // it.
        PlayPopSelectSFX();
        if (UpgradePanelState.IsTaskPanelOpen)
        {
            return;
        }

        Menus?.changeState(StateID.SettingState, true, true);
        // The next OnEnter makes a new star if a task is still open.
        Destroy(star);
    }

    public void GoToStoreScreen()
    {
        PlayPopSelectSFX();
        if (!UpgradePanelState.IsTaskPanelOpen)
        {
            Menus?.changeState(StateID.StoreMenuState, true, true);
        }
    }

    /// <summary>
    /// Does nothing, so going back from the home view leaves it open.
    /// </summary>
    public override void OnBack()
    {
    }

    protected override void Awake()
    {
        SetProcessing(false);
        stateID = StateID.SelectedRoomState;
        instance = this;
    }
}
