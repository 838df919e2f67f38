/*
 * Draws the progress of the current room from the finished and total task counts in RoomsManager,
 * which TaskProgress turns into two bar widths. On enabling, the bar fills up frame by frame if
 * the task id has changed since last time, and otherwise goes straight to its resting width. The
 * last task id and the widths are static, so they carry over from one instance to the next.
 */
namespace Legacy;

/// <summary>The room's progress as a bar and a percentage, and the picture of the next task. The bar fills a unit a frame.</summary>
public sealed class TaskListManager : Component
{
    public static float currentTarget;
    public static float nextTarget;
    public static int preTaskID;
    public static float preWidth;

    public Image? TaskImage;
    public Label? TaskInfo;
    public Button? TaskUnlockButton;
    public SceneObject? rightSideArrow;
    public RectTransform? taskProgressBar;
    public Label? taskProgressText;
    public TopHubUI? topHubUI;
    public bool doAnim;
    public int totalTasks;

    public void CalculateProgress()
    {
        var rooms = RoomsManager.instance!;
        (totalTasks, var k) = (rooms.JsonTaskCount, rooms.taskID);
        (currentTarget, nextTarget) = TaskProgress.Widths(k, totalTasks);
        // A stored 0 means that no progress was seen yet: the first count is taken over without
        // animation. A later move from 3 to 4 sets doAnim.
        if (preTaskID == 0)
        {
            preTaskID = k;
        }

        if (preTaskID != k)
        {
            (preTaskID, doAnim) = (k, true);
        }
    }

    public IEnumerator<Wait> FillProgressBar(bool run)
    {
        // With 5 tasks, going from 2 done to 3 starts at the resting width of 159 and adds 1 a
        // frame until 240.
        var f = preWidth;
        while (run)
        {
            f += 1;
            ShowWidth(f);
            yield return Wait.EndOfFrame;
            // Tested after drawing, so a fractional target may be passed by less than a unit for
            // one frame; the last ShowWidth then sets it exactly.
            if (f >= nextTarget)
            {
                (f, currentTarget) = (nextTarget, nextTarget);
                (preWidth, run) = (currentTarget, false);
            }
        }

        ShowWidth(currentTarget);
    }

    protected override void Start()
    {
        CalculateProgress();
        ShowWidth(currentTarget);
        preWidth = currentTarget;
    }

    protected override void OnEnable()
    {
        // Without a manager there are no counts to draw, so enabling does nothing.
        if (RoomsManager.instance is not { } rooms || !rooms)
        {
            return;
        }

        CalculateProgress();
        topHubUI?.hud?.SetActive(true);
        if (GlobalData.DialogTaskId == 2)
        {
            rightSideArrow?.SetActive(true);
        }

        if (doAnim)
        {
            // Cleared before the routine starts, so that the next enabling does not play the same
            // step again.
            doAnim = false;
            StartRoutine(FillProgressBar(true));
        }
        else
        {
            ShowWidth(currentTarget);
        }

        // Past the last task there is no task picture to ask for, hence the default one.
        TaskImage?.Sprite = rooms.taskID < rooms.TaskCount ? rooms.GetCurrentTaskImage() : rooms.defaultTaskImage;
    }

    protected override void OnDisable()
    {
        if (GlobalData.DialogTaskId == 2)
        {
            rightSideArrow?.SetActive(false);
        }
    }

    private void ShowWidth(float width)
    {
        taskProgressBar?.Size = new Vector2(width, 20);
        taskProgressText?.Text = TaskProgress.PercentOf(width);
    }
}
