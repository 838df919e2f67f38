/*
 * Shakes the part that was hit, and the pile its anchor holds.
 */
namespace Game;

public sealed class PlatterAnimation : BlockAnimationEffect
{
    public override void PlayShakeAnimation()
    {
        Shake();
        (blockedItem as Platter)?.parentPlatter?.currentPlatterVisual?.PlayItemShakeAnimation();
    }
}
