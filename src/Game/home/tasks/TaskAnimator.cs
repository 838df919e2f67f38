/*
 * Listens for a task's purchase, plays the variant's animation in a routine and then calls
 * Task.OnAnimationCallback, the step that advances progress. With HasDirtyAnimation set, the
 * hiding animation runs first and then goes through the same Show steps.
 */
namespace PrimaryMeta;

/// <summary>Plays a task's purchase and tells the task when it has been shown; every task object needs one.</summary>
public sealed class TaskAnimator : Component
{
    public const string ShowTrigger = "Show";
    public const string DirtyHideTrigger = "DirtyHide";

    public Task task = null!;

    /// <summary>One per variant; a variant past the end uses the first.</summary>
    public Animator[] animators = [];

    /// <summary>Hidden while the animation plays.</summary>
    public SceneObject[] floatingObject = [];
    public float timeDelayToAnimation;

    public void OnAnimatorTrigger(int index) => StartRoutine(task.HasDirtyAnimation ? DirtyAnimation(index) : Show(index));

    public void OnAnimationFinished(int index) => task.OnAnimationCallback(index);

    protected override void OnEnable() => task.OnItemPurchasedEvent += OnAnimatorTrigger;

    protected override void OnDisable() => task.OnItemPurchasedEvent -= OnAnimatorTrigger;

    private IEnumerator<Wait> Show(int index)
    {
        Array.ForEach(floatingObject, floating => floating.SetActive(false));
        yield return Wait.Seconds(timeDelayToAnimation);
        // With two animators, index 3 falls back to 0. An empty array gives none, and the purchase
        // is still reported so that progress does not stall.
        var animator = animators.ElementAtOrDefault(index < animators.Length ? index : 0);
        if (animator)
        {
            animator!.SetTrigger(ShowTrigger);
            // The length is read a frame after the trigger, giving the animator time to enter the
            // new state.
            yield return Wait.Frame;
            yield return Wait.Seconds(animator.CurrentStateLength());
        }

        OnAnimationFinished(index);
        Array.ForEach(floatingObject, floating => floating.SetActive(true));
    }

    private IEnumerator<Wait> DirtyAnimation(int index)
    {
        yield return Wait.Seconds(0.2f);
        if (animators.ElementAtOrDefault(index < animators.Length ? index : 0) is { } animator && animator)
        {
            animator.SetTrigger(DirtyHideTrigger);
            yield return Wait.Seconds(animator.CurrentStateLength());
        }

        yield return Wait.Frame;
        var show = Show(index);
        // Steps Show by hand so that its waits become this routine's waits; Show alone reports the
        // finish, so it is reported once.
        while (show.MoveNext())
        {
            yield return show.Current;
        }
    }
}
