using System.Globalization;

namespace PrimaryMeta;

/// <summary>A row of the check list: a task to start, or a task just finished that plays its completion.</summary>
public sealed class CheckListTaskUIDetails : Component
{
    /// <summary>How long a finished row waits before it swipes out.</summary>
    public const float SwipeDelay = 3;

    /// <summary>How long a finished row's value waits before it flies off.</summary>
    public const float FlightDelay = 1;
    private const float NoClipLength = 0.5f;

    public PreviousTaskUIDetails previousTaskUI = new();
    public TaskUIDetails currentTaskUI = new();
    public AudioClip? taskShowSound;
    public SceneObject? subTasksParent;
    public CheckBoxUI[] checkboxes = [];
    public int indexInScrollList;
    public Animator? animator;

    /// <summary>True for a current row, false for a finished one.</summary>
    public bool targetStatus;

    [NotCloned] private double swipeAt;
    [NotCloned] private bool isSwiping;

    /// <summary>A finished row's value starts its flight: the dollar icon, the value's text, the value.</summary>
    public static event Action<Transform, Transform, int>? OnFlipValueAnim;

    public static event Action? SlideProgressValueAnim;

    /// <summary>A finished row has swiped out, at this position of the list.</summary>
    public static event Action<int>? OnTaskDoneEvent;

    public static event Action? OnTaskButtonClickEvent;

    /// <summary>Starts a task from its row: the offer position, where the stars land, the row's button and its "-N" label.</summary>
    public static Action<int, Transform?, Button?, Label?> StartTask { get; set; } = Start;

    /// <summary>When a finished row's value flies off: a second after the row is filled, or at once when it is tapped.</summary>
    [field: NotCloned]
    public double FlightAt { get; private set; }

    public void SetDetails(Task task, bool isPreviousTask, int indexInScrollList, int index)
    {
        animator = GetComponent<Animator>();
        this.indexInScrollList = indexInScrollList;
        if (isPreviousTask)
        {
            previousTaskUI.detailsParent?.SetActive(true);
            Describe(previousTaskUI, task);
            FlightAt = Time.Game + FlightDelay;
            swipeAt = Time.Game + SwipeDelay;
            if (OnFlipValueAnim is { } flight && previousTaskUI.dollorImage && previousTaskUI.flipValueText)
            {
                flight(previousTaskUI.dollorImage!.Transform, previousTaskUI.flipValueText!.Transform, task.FlipValue);
            }

            targetStatus = false;
            StartRoutine(SwipeWhenDue());
        }
        else
        {
            SetCurrent(task, index);
        }

        subTasksParent?.SetActive(false);
    }

    public void SetDetailsWithSubTask(Task task, int noOftaskCompleted, int numberOfCheckboxes, int index)
    {
        SetCurrent(task, index);
        subTasksParent?.SetActive(true);
        foreach (var (i, box) in checkboxes.Index())
        {
            box.Active = i < numberOfCheckboxes;
            box.IsChecked = i < noOftaskCompleted;
        }
    }

    /// <summary>
    /// A tap on a finished row: its value flies off now rather than waiting, and a tap once it has flown sends the row
    /// out. The row dips and clicks under each tap, as a button does, so none goes unheeded while its completion plays.
    /// </summary>
    public void Collect()
    {
        if (targetStatus || isSwiping)
        {
            return;
        }

        if (Time.Game < FlightAt)
        {
            FlightAt = Time.Game;
            swipeAt = Math.Min(swipeAt, FlightAt + SwipeDelay - FlightDelay);
        }
        else
        {
            swipeAt = Time.Game;
        }
    }

    public void ShowTaskSwipeAnimation()
    {
        if (isSwiping)
        {
            return;
        }

        isSwiping = true;
        if (animator)
        {
            animator!.Enabled = true;
            animator.SetTrigger("Swipe");
        }

        if (taskShowSound is { } clip)
        {
            SoundManager.Instance.PlaySound(clip, false, 0.7f, 0);
        }

        SlideProgressValueAnim?.Invoke();
        StartRoutine(AfterSwipe());
    }

    public void OnActiveStateChange()
    {
        if (animator)
        {
            animator!.Enabled = false;
        }

        if (targetStatus)
        {
            return;
        }

        Transform.LocalScale = Vector3.Zero;
        OnTaskDoneEvent?.Invoke(indexInScrollList);
    }

    protected override void Awake()
    {
        previousTaskUI.detailsParent?.SetActive(false);
        currentTaskUI.detailsParent?.SetActive(false);
    }

    /// <summary>With the star flight when the scene has one to fly.</summary>
    private static void Start(int index, Transform? starImage, Button? button, Label? deductText)
    {
        if (ToDoHandler.Instance is { } starter && starter && starImage && button && deductText)
        {
            starter.CollectStarToDoTask(index, starImage!, button!, deductText!);
        }
        else
        {
            PlainTaskStart.Begin(index, starImage, button, deductText?.Transform);
        }
    }

    private static void Describe(BaseTaskUIDetails holder, Task task)
    {
        holder.taskImage?.Sprite = task.taskIcon;
        holder.taskDetail?.Text = Localization.TaskName(task.Details?.taskName ?? "");
        holder.flipValueText?.Text = task.FlipValue.ToString(CultureInfo.InvariantCulture);
    }

    private void SetCurrent(Task task, int index)
    {
        targetStatus = true;
        currentTaskUI.detailsParent?.SetActive(true);
        currentTaskUI.taskCost?.SceneObject.SetActive(true);
        currentTaskUI.collectText?.SceneObject.SetActive(false);
        var price = task.Details?.startToCompleteTask ?? 1;
        currentTaskUI.taskCost?.Text = price.ToString(CultureInfo.InvariantCulture);
        currentTaskUI.starDeductText?.Text = "-" + price.ToString(CultureInfo.InvariantCulture);
        Describe(currentTaskUI, task);
        if (currentTaskUI.taskButton is { } button)
        {
            button.Clicked += () =>
            {
                StartTask(index, currentTaskUI.starImage, button, currentTaskUI.starDeductText);
                OnTaskButtonClickEvent?.Invoke();
            };
        }
    }

    private IEnumerator<Wait> SwipeWhenDue()
    {
        while (Time.Game < swipeAt)
        {
            yield return Wait.Frame;
        }

        ShowTaskSwipeAnimation();
    }

    private IEnumerator<Wait> AfterSwipe()
    {
        yield return Wait.Frame;
        var length = animator && animator!.PlayingClipCount(0) > 0 ? animator.CurrentStateLength(0) : NoClipLength;
        yield return Wait.Seconds(length);
        OnActiveStateChange();
    }
}
