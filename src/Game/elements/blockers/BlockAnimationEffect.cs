namespace Game;

/// <summary>How a blocker reacts to being touched and hit.</summary>
public class BlockAnimationEffect : Component
{
    public Transform visual = null!;
    public SceneObject? particle;
    public Gradient? particleColor;

    public virtual void PlayShakeAnimation() => visual.PunchRotation(7, 0.35f);

    public void PlayLayerLostAnimation()
    {
        PlayShakeAnimation();
        if (particle)
        {
            ObjectPool.Spawn(particle, Transform.Position).GetComponent<ParticleSystem>()?.ColorOverLifetime = particleColor;
        }
    }
}
