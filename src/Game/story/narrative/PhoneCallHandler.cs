/*
 * Plays the phone's show and hide animations, both ending in OnStabilised, which calls the
 * one-shot listeners and then makes the object's visibility match isActive.
 */
namespace NarrativeTool;

/// <summary>The phone that rings in while a caller is about to join the conversation.</summary>
public sealed class PhoneCallHandler(Animator animator)
{
    public readonly Animator animator = animator;
    public bool isActive;

    public OneShotEvent OnStabilisedEvent { get; } = new();

    public void Show()
    {
        isActive = true;
        animator.SceneObject.SetActive(true);
        AnimatorHandler.PlayAnimation(animator, "Show", OnStabilised);
    }

    public void Hide()
    {
        // With no phone up there is nothing to animate, but waiting listeners are still called.
        if (!isActive)
        {
            OnStabilised();
            return;
        }

        // Cleared first, so OnStabilised switches the object off once the animation ends.
        isActive = false;
        AnimatorHandler.PlayAnimation(animator, "Hide", OnStabilised);
    }

    public void OnStabilised()
    {
        OnStabilisedEvent.Raise();
        animator.SceneObject.SetActive(isActive);
    }

    public IEnumerator<Wait> PhoneCallAttemptWithDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Hide();
    }
}
