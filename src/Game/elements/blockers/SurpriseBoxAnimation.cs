namespace Game;

/// <summary>The box's last layer only opens its lid: the box itself goes on once its contents are out.</summary>
public sealed class SurpriseBoxAnimation : BlockAnimationEffect
{
    private const float LidTime = 0.25f;

    public Transform? surpriseBoxTop;

    public override void OnBlockLayerDestroyed(BlockLayerAnimationInfo info)
    {
        if (info.layer < 0)
        {
            surpriseBoxTop?.LocalMoveTo(new Vector3(0, 0.35f, 0), LidTime);
            surpriseBoxTop?.FadeAllTo(0, LidTime);
            info.visual.PunchScale(new Vector3(0.25f), LidTime);
            return;
        }

        SpawnParticle(info);
        ScaleOutFade(info);
    }

    public override void PlayShakeAnimation() => Shake();
}
