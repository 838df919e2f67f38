/*
 * Plays just the inherited shake when asked, with no particles.
 */
namespace Game;

public class StoneAnimation : BlockAnimationEffect
{
    public override void PlayShakeAnimation() => Shake();
}
