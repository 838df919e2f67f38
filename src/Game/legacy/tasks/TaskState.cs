/*
 * Leads the player through the end of a task and of a room. BackButton closes the comparison and
 * raises the banner; a click on the banner opens the task card, which shows either the next task
 * or the message that all are done; collecting the reward starts the pot animation. Apart from
 * that flow, the class switches between five side panels, one at a time. Entering the state only
 * switches the two button arrays, and the task card is opened from the banner.
 */
namespace Legacy;

/// <summary>The room's current task and, once the room is done, its completion banner, the old-and-new comparison and the reward pot.</summary>
public sealed class TaskState : MenuState
{
    public static TaskState? instance;

    public SceneObject? taskScreen;
    public SceneObject? oldNewRoomScreen;
    public SceneObject? oldNewRoomScreenUI;
    public SceneObject? taptocontinue;
    public SceneObject? panel;
    /// <summary>
    /// Hidden by BackButton, just before the room banner takes over.
    /// </summary>
    public SceneObject? allTaskCompletedPopUp;
    public SceneObject? RewardPotAnimation;
    public Transform? coinHudPos;
    public Transform? playButton;
    public SceneObject? RoomCompletePopUp;
    public SceneObject? todoPanel;
    public SceneObject? inboxPanel;
    public SceneObject? friendsPanel;
    public SceneObject? newsPanel;
    public SceneObject? premiumFurniturePanel;
    public SceneObject[] buttonsToEnable = [];
    public SceneObject[] buttonsToDisable = [];
    public SceneObject? hud;
    public SceneObject? downButtons;
    public SceneObject? acceptableUI;
    public SceneObject? taskToDoPanel;
    public SceneObject? allTaskCompletedPanel;
    public SceneObject? finishBtn;
    /// <summary>
    /// The picture of the old room, put away when the reward is collected.
    /// </summary>
    public SceneObject? oldScreenImg;

    public override void OnEnter()
    {
        SetProcessing(true);
        SetAll(buttonsToEnable, true);
        // Runs after the enabling, so an object in both arrays ends up inactive.
        SetAll(buttonsToDisable, false);
    }

    public override void OnExit()
    {
        SetProcessing(false);
        taskScreen?.SetActive(false);
        oldNewRoomScreen?.SetActive(false);
        oldNewRoomScreenUI?.SetActive(false);
    }

    public override void OnBack()
    {
        PlayPopCloseSFX();
        // Closes the card only: no state change is asked for here, and the hud returns once the
        // hide animation has called back.
        AfterHide(SettingState.Child(taskScreen, 1), () =>
        {
            taskScreen?.SetActive(false);
            hud?.SetActive(true);
            downButtons?.SetActive(true);
            ResetCamera();
        });
    }

    /// <summary>The comparison is done with once its finish is pressed: it no longer shows under the banner and the task card.</summary>
    public void BackButton()
    {
        oldNewRoomScreen?.SetActive(false);
        finishBtn?.SetActive(false);
        taptocontinue?.SetActive(false);
        allTaskCompletedPopUp?.SetActive(false);
        RoomCompletePopUp?.SetActive(true);
    }

    public void OnClickRoomCompleteBanner()
    {
        RoomCompletePopUp?.SetActive(false);
        taskScreen?.SetActive(true);
        SettingState.Child(taskScreen, 1)?.GetComponent<Animator>()?.SetTrigger("show");
        // With 8 tasks, a taskID of 7 shows the to-do panel and 8 the completed one. Without a
        // manager the room counts as completed.
        var open = RoomsManager.instance is { } rooms && rooms.taskID < rooms.JsonTaskCount;
        allTaskCompletedPanel?.SetActive(!open);
        taskToDoPanel?.SetActive(open);
    }

    public void OnClickCollectReward()
    {
        panel?.SetActive(false);
        oldScreenImg?.SetActive(false);
        // Made active before its Animator receives the trigger.
        RewardPotAnimation?.SetActive(true);
        RewardPotAnimation?.GetComponent<Animator>()?.SetTrigger("show_pot");
    }

    public void OpenTODO() => OpenTab(todoPanel);

    public void OpenInbox() => OpenTab(inboxPanel);

    public void OpenFriends() => OpenTab(friendsPanel);

    public void OpenNews() => OpenTab(newsPanel);

    public void OpenPremiumFurnitureCatalogue() => OpenTab(premiumFurniturePanel);

    public void lifeAccept(SceneObject acceptLife)
    {
    }

    public void Givelife(SceneObject sendLife)
    {
    }

    public void OnClickCloseLifeFullPopup() => acceptableUI?.SetActive(false);

    /// <summary>A path of four points that bows to one side by up to three units.</summary>
    public static Vector3[] GetSplinePoints(Vector3 start, Vector3 end) => PathGenerator.GetSplinePoints(start, end with { Z = 0 });

    protected override void Awake()
    {
        // A second instance does not replace a first one that still tests true, so static users
        // keep talking to the same object.
        if (!instance)
        {
            instance = this;
        }

        SetProcessing(false);
        stateID = StateID.TaskState;
    }

    private static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (var item in objects)
        {
            item.SetActive(active);
        }
    }

    /// <summary>
    /// Shows the given panel and hides the other four in one pass. A null argument hides all that
    /// are set, since a null entry is skipped by "?." and no other entry equals it. A new panel
    /// must join this list, or it stays open beside the chosen one.
    /// </summary>
    private void OpenTab(SceneObject? open)
    {
        foreach (var tab in (SceneObject?[])[todoPanel, inboxPanel, friendsPanel, newsPanel, premiumFurniturePanel])
        {
            tab?.SetActive(tab == open);
        }
    }
}
