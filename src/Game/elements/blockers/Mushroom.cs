/*
 * Listens to one foam's layer event from Init until the first layer is lost, then unsubscribes
 * itself, so later layers cause no puff. Disabling the component ends the listening too.
 */
namespace Game;

/// <summary>Decorates a foam, and puffs spores at the first layer its foam loses.</summary>
public sealed class Mushroom : Component
{
    private const float PuffTime = 0.35f;
    private static readonly Vector3 Puff = new(0.25f, -0.2f, 0);

    public SceneObject? mushroomDestroyParticle;
    public BlockedItem? blockedItem;

    private Action<BlockLayerAnimationInfo>? onLayerDestroyed;
    private Tween puff;

    public void Init(BlockedItem foam)
    {
        // Lets go of any earlier foam first, so repeated Init calls never leave two subscriptions.
        DeInit();
        blockedItem = foam;
        foam.OnBlockLayerDestroyedEvent += onLayerDestroyed ??= OnBlockLayerDestroyed;
    }

    public void DeInit()
    {
        blockedItem?.OnBlockLayerDestroyedEvent -= onLayerDestroyed;
        blockedItem = null;
    }

    public void OnBlockLayerDestroyed(BlockLayerAnimationInfo info)
    {
        if (mushroomDestroyParticle)
        {
            ObjectPool.Spawn(mushroomDestroyParticle, Transform.Position);
        }

        puff = Transform.PunchScale(Puff, PuffTime);
        DeInit();
    }

    protected override void OnDisable()
    {
        DeInit();
        // Stops a punch still running, so that it does not go on changing the transform after
        // disabling.
        puff.Kill();
    }
}
