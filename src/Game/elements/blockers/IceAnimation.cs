/*
 * Shakes the block on each call, but spawns particles only if no shake is running.
 */
namespace Game;

public sealed class IceAnimation : BlockAnimationEffect
{
    public SceneObject? iceParticle;

    public override void PlayShakeAnimation()
    {
        if (!IsShaking && iceParticle)
        {
            ObjectPool.Spawn(iceParticle, Transform.Position);
        }

        Shake();
    }
}
