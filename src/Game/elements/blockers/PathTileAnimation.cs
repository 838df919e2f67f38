/*
 * Answers a hit with the inherited shake at its default settings.
 */
namespace Game;

public sealed class PathTileAnimation : BlockAnimationEffect
{
    public override void PlayShakeAnimation() => Shake();
}
