namespace Game;

/// <summary>A chain rattles and lets its blocker go on at once, so the next picture appears under the rattle.</summary>
public sealed class ChainAnimation : BlockAnimationEffect
{
    public override void MoveAwayScaleOutFade(BlockLayerAnimationInfo info) => RattleAndGoOn(info);

    public override void ScaleOutFade(BlockLayerAnimationInfo info) => RattleAndGoOn(info);

    public override void ScaleInFade(BlockLayerAnimationInfo info) => RattleAndGoOn(info);

    public override void CenterScaleInFade(BlockLayerAnimationInfo info) => RattleAndGoOn(info);

    public override void PlayShakeAnimation()
    {
        if (blockedItem.currentLayeredIndex >= 0)
        {
            Shake(degrees: 14, vibrato: 30);
        }
    }

    private void RattleAndGoOn(BlockLayerAnimationInfo info)
    {
        PlayShakeAnimation();
        info.OnAnimationFinished?.Invoke();
    }
}
