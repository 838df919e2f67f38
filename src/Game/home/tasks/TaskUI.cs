/*
 * Base for the visuals of a task: it binds virtual handlers to the task's events while enabled,
 * and subclasses override those that change the scene. A preview shows the parent object and
 * reports back through Task.OnItemSelected a frame later. After the purchase animation,
 * ChangeState runs on a timer and reports settled visuals through Task.OnTaskUIUpdated. The base
 * also shows the edit button and wires it to the task.
 */
namespace PrimaryMeta;

/// <summary>Decides what stands in the room for each of a task's variants; the members differ in what a variant is.</summary>
public class TaskUI : Component
{
    public Task? task;
    public SceneObject? taskObjParent;

    /// <summary>One per variant; the variant choice shows them too.</summary>
    public Sprite?[] targetSprites = [];

    /// <summary>Shown in edit mode, carrying a button.</summary>
    public SceneObject? editButton;

    protected Task Owner => task!;

    public virtual void UpdateUIOnTaskClick()
    {
    }

    public virtual void UpdateUIOnItemSelect(int index)
    {
        taskObjParent?.SetActive(true);
        // An override that skips the base call, as TaskUIWithoutOptions does, also skips this
        // report, so OnItemSelectedEvent is not raised for it.
        StartRoutine(ReportSelectedNextFrame(index));
    }

    public virtual void UpdateUIOnItemPurchase(int index)
    {
    }

    public virtual void UpdateUIOnItemReject(Task thisTask)
    {
    }

    public virtual void UpdateUIOnTaskComplete(Task thisTask) => Game.Timer.Schedule(this, 0.5f, ChangeState);

    public virtual void UpdateUI()
    {
    }

    public virtual void OnActivateEditMode()
    {
        if (editButton is null)
        {
            return;
        }

        editButton.SetActive(true);
        if (editButton.GetComponent<Button>() is { } button)
        {
            button.Clicked += Owner.OnEditButtonClicked;
        }
    }

    public virtual void OnDeactivateEditMode()
    {
        if (editButton is null)
        {
            return;
        }

        editButton.SetActive(false);
        if (editButton.GetComponent<Button>() is { } button)
        {
            // Undoes the subscription made in OnActivateEditMode; without it the next edit session
            // would handle one tap twice. It clears the button's other listeners too.
            button.RemoveAllListeners();
        }
    }

    /// <summary>Tells the scheduler the visuals have settled, unless the room has just been finished.</summary>
    public void ChangeState()
    {
        var machine = StateMachineHandler.Instance;
        // Both signs of a finished room are checked, since the record can be complete before the
        // machine enters the completion state.
        if ((machine && machine.currentState == EState.ROOMCOMPLETIONSTATE) || GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.allTaskCompleted)
        {
            return;
        }

        Owner.OnTaskUIUpdated();
    }

    /// <summary>
    /// Must run before OnEnable, which subscribes through Owner; a task assigned beforehand is
    /// kept.
    /// </summary>
    protected override void Awake() => task ??= GetComponent<Task>();

    protected override void OnEnable()
    {
        var owner = Owner;
        owner.OnClickEvent += UpdateUIOnTaskClick;
        owner.OnItemSelectEvent += UpdateUIOnItemSelect;
        owner.OnItemPurchasedEvent += UpdateUIOnItemPurchase;
        owner.OnItemRejectedEvent += UpdateUIOnItemReject;
        owner.OnTaskAnimationFinishedEvent += UpdateUIOnTaskComplete;
        owner.OnTaskInitEvent += UpdateUI;
        owner.OnEditModeActivateEvent += OnActivateEditMode;
        owner.OnEditModeDeactivateEvent += OnDeactivateEditMode;
    }

    protected override void OnDisable()
    {
        var owner = Owner;
        owner.OnClickEvent -= UpdateUIOnTaskClick;
        owner.OnItemSelectEvent -= UpdateUIOnItemSelect;
        owner.OnItemPurchasedEvent -= UpdateUIOnItemPurchase;
        owner.OnItemRejectedEvent -= UpdateUIOnItemReject;
        owner.OnTaskAnimationFinishedEvent -= UpdateUIOnTaskComplete;
        owner.OnTaskInitEvent -= UpdateUI;
        owner.OnEditModeActivateEvent -= OnActivateEditMode;
        owner.OnEditModeDeactivateEvent -= OnDeactivateEditMode;
    }

    private IEnumerator<Wait> ReportSelectedNextFrame(int index)
    {
        // By the next frame an override has finished switching its variant, so listeners find it
        // on display.
        yield return Wait.Frame;
        Owner.OnItemSelected(index);
    }
}
