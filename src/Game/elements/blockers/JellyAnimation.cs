/*
 * Routes five layer-removal styles into one effect, so the style picked for a layer makes no
 * difference here. The effect punches the front sprite, then reports the layer as finished: at
 * once while layers remain, after a fade for the last.
 */
namespace Game;

/// <summary>Jelly wobbles where it is hit; its last layer fades rather than flying off.</summary>
public sealed class JellyAnimation : BlockAnimationEffect
{
    private const float WobbleTime = 0.5f;
    private const float FadeTime = 0.2f;
    private static readonly Vector3 Wobble = new(0.1f, 0.1f, 0);

    public SceneObject? jellyParticle;

    public override void MoveAwayFade(BlockLayerAnimationInfo info) => PlayJellyBlastEffect(info);

    public override void MoveAwayScaleOutFade(BlockLayerAnimationInfo info) => PlayJellyBlastEffect(info);

    public override void ScaleOutFade(BlockLayerAnimationInfo info) => PlayJellyBlastEffect(info);

    public override void ScaleInFade(BlockLayerAnimationInfo info) => PlayJellyBlastEffect(info);

    public override void CenterScaleInFade(BlockLayerAnimationInfo info) => PlayJellyBlastEffect(info);

    public override void PlayShakeAnimation()
    {
        // Tested before Shake is called: while an earlier shakeTween is still set, the hit adds no
        // second burst.
        if (shakeTween is null && jellyParticle)
        {
            ObjectPool.Spawn(jellyParticle, Transform.Position);
        }

        Shake(degrees: 10, vibrato: 10);
    }

    public void PlayJellyBlastEffect(BlockLayerAnimationInfo info)
    {
        var front = blockedItem.frontLayeredSpriteRenderer;
        front.Transform.PunchScale(Wobble, WobbleTime);
        // A negative layer means none is left, so the callback waits for the 0.2 s fade; at 0 or
        // above it runs at once, without waiting for the wobble.
        if (info.layer < 0)
        {
            front.FadeTo(0.2f, FadeTime).OnComplete(info.OnAnimationFinished);
        }
        else
        {
            info.OnAnimationFinished?.Invoke();
        }
    }

    protected override void OnEnable() => blockedItem.backLayeredSpriteRenderer?.Enabled = false;
}
