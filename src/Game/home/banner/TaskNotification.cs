/*
 * Shows the banner on the layout's tasks-added event and takes it away again by timed routines.
 * Showing starts the first routine, which ends by calling the hide, and that starts a second one
 * that deactivates the banner. Two flags carry the state between them: showing until the first
 * routine ends, then shown until the second does.
 */
using System.Globalization;
using NarrativeTool;

namespace PrimaryMeta;

/// <summary>A short banner beside whatever screen is current when the story adds tasks to the room.</summary>
public sealed class TaskNotification : Component
{
    public SceneObject? taskNotification;
    public Label? taskDetailText;
    public bool isNotificationShowing;
    public bool isNotificationShown;
    public Animator? taskNotificationAnimator;

    /// <summary>
    /// Counts below 2, zero included, take the singular text; 3 gives "3 new tasks have been
    /// added".
    /// </summary>
    public static string TextFor(int numberOfTasks) =>
        numberOfTasks < 2 ? " New task has been added" : numberOfTasks.ToString(CultureInfo.InvariantCulture) + " new tasks have been added";

    public void ShowTaskNotification(int numberOfTasks)
    {
        // An event that arrives before the banner is gone is dropped, not queued, so its count is
        // not shown later.
        if (isNotificationShown || isNotificationShowing)
        {
            return;
        }

        taskNotification?.SetActive(true);
        (isNotificationShowing, isNotificationShown) = (true, false);
        taskNotificationAnimator?.SetTrigger("Show");
        StartRoutine(OnShowAnimationFinished());
        taskDetailText?.Text = TextFor(numberOfTasks);
    }

    public void HideTaskNotification()
    {
        taskNotificationAnimator?.SetTrigger("Hide");
        StartRoutine(OnHideAnimationFinished());
    }

    protected override void Start() => taskNotificationAnimator = taskNotification?.GetComponent<Animator>();

    protected override void OnEnable() => LayoutHandler.OnTasksAddedEvent += ShowTaskNotification;

    protected override void OnDisable() => LayoutHandler.OnTasksAddedEvent -= ShowTaskNotification;

    // The wait counts the clips playing, as the banner's timing always has: one clip gives three seconds on display.
    private int PlayingClips => taskNotificationAnimator ? taskNotificationAnimator!.PlayingClipCount(0) : 0;

    private IEnumerator<Wait> OnShowAnimationFinished()
    {
        yield return Wait.Frame;
        // Counted a frame after the trigger, to give the animator time to act on it; without an
        // animator the wait is 2 seconds.
        yield return Wait.Seconds(PlayingClips + 2);
        (isNotificationShowing, isNotificationShown) = (false, true);
        HideTaskNotification();
    }

    private IEnumerator<Wait> OnHideAnimationFinished()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(PlayingClips);
        taskNotification?.SetActive(false);
        // Only from here can the next event show the banner again.
        isNotificationShown = false;
    }
}
