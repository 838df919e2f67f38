/*
 * Answers touches that lead nowhere: a failed swipe plays the item's failed-move animation, and
 * touching a blocked tile shakes its blocker. The events are static, so OnDisable has to undo what
 * OnEnable subscribed.
 */
namespace Game;

/// <summary>Shows the player why a touch did nothing.</summary>
public sealed class SwipeAnimationController : Component
{
    protected override void OnEnable()
    {
        InputController.OnSwipeFailedEvent += OnSwipeFailed;
        InputController.OnInputDownEvent += OnInputDown;
    }

    protected override void OnDisable()
    {
        InputController.OnSwipeFailedEvent -= OnSwipeFailed;
        InputController.OnInputDownEvent -= OnInputDown;
    }

    private static void OnSwipeFailed(IngameElement item, IngameElement? other, Direction dir)
    {
        // NONE gives the animation no side to play towards.
        if (dir != Direction.NONE)
        {
            item.PlayItemFailedToMoveAnimation(dir);
        }
    }

    private static void OnInputDown(IngameElement item) => item.grid.BlockedItem()?.GetComponent<BlockAnimationEffect>()?.PlayShakeAnimation();
}
