/*
 * Carries what one transition works on, and keeps the state of the dim. The current and other
 * characters are speaker and partner, while currentCallout leaves and otherCallout enters. When
 * the dim is already as wanted, Show and Hide run their callback at once, so the chain waiting on
 * them goes on.
 */
namespace NarrativeTool;

public sealed class TransitionData
{
    public Callout? currentCallout;
    public Callout? otherCallout;
    public Character? currentCharacter;
    public Character? otherCharacter;
    public ChoicesHandler? choicesHandler;
    public bool isChoicesOn;
    public List<Choice>? choices;
    public BackgroundTransitionHandler? backgroundTransitionHandler;
    public BackgroundStatus backgroundStatus;
}

/// <summary>The dim behind the narrative, faded in by the first transition and out by the last.</summary>
public sealed class BackgroundTransitionHandler(Animator animator)
{
    public readonly Animator animator = animator;
    public bool isOn;

    public void Show(Action callback)
    {
        if (isOn)
        {
            callback();
            return;
        }

        // Set before the animation ends, so a second Show during the fade gets its callback at
        // once.
        isOn = true;
        animator.SceneObject.SetActive(true);
        AnimatorHandler.PlayAnimation(animator, "Show", callback);
    }

    public void Hide(Action callback)
    {
        if (!isOn)
        {
            callback();
            return;
        }

        isOn = false;
        AnimatorHandler.PlayAnimation(animator, "Hide", callback);
    }
}
