/*
 * Plays the swipe animation for a free swap and charges one unit for it. OnAnimationApply acts
 * only while this power-up is the selected one; it moves the animation to the piece, plays the
 * clip for the direction and starts PayAfterSwipe, which hides the animation and debits the unit
 * half a second later.
 */
namespace Game;

/// <summary>Lets one swap stand without a match and without costing a move; the board's input does the swap itself.</summary>
public sealed class ReplaceTileBooster : BaseBoosters
{
    private const float PaidAfter = 0.5f;

    public SceneObject? replaceTileAnimation;
    public SceneObject? replaceTileChild;

    protected override void Start()
    {
        base.Start();
        if (replaceTileAnimation && replaceTileAnimation.Transform.ChildCount > 0)
        {
            replaceTileChild = replaceTileAnimation.Transform.GetChild(0).SceneObject;
            replaceTileChild.SetActive(false);
        }
    }

    public override void OnAnimationApply(IngameElement ingameElement, Vector3 direction)
    {
        if (SelectedBooster != PowerupEnum.REPLACETILE)
        {
            return;
        }

        if (replaceTileAnimation)
        {
            replaceTileAnimation.Transform.Position = ingameElement.Transform.Position;
        }

        if (replaceTileChild && replaceTileChild.GetComponent<Animator>() is { } animator)
        {
            // Hidden and stopped first, so a direction without a clip shows nothing. The routine
            // below still runs and charges the unit.
            replaceTileChild.SetActive(false);
            animator.Enabled = false;
            if (SwipeOf(direction) is { } swipe)
            {
                replaceTileChild.SetActive(true);
                animator.Enabled = true;
                animator.Play(swipe);
            }
        }

        StartRoutine(PayAfterSwipe());
    }

    public override void OnBoosterUsed()
    {
        base.OnBoosterUsed();
        CurrencyHandler.DebitPowerups((int)PowerupEnum.REPLACETILE, 1);
    }

    /// <summary>
    /// Arms are tried from the top, so a horizontal part wins over a vertical one: (1, -1) plays
    /// left to right. Only a direction with both parts zero gives null.
    /// </summary>
    private static string? SwipeOf(Vector3 direction) => (direction.X, direction.Y) switch
    {
        ( > 0, _) => "SwipLeftToRight_Animation",
        ( < 0, _) => "SwipRightToLeft_Animation",
        (_, > 0) => "SwipDownToUp_Animation",
        (_, < 0) => "SwipUpToDown_Animation",
        _ => null,
    };

    private IEnumerator<Wait> PayAfterSwipe()
    {
        // Leaves the clip 0.5 seconds on screen, and keeps the power-up from being marked as used
        // until then.
        yield return Wait.Seconds(PaidAfter);
        replaceTileChild?.SetActive(false);
        OnBoosterUsed();
    }
}
