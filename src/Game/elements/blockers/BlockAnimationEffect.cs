namespace Game;

/// <summary>
/// How a blocker shows the loss of a layer, and when it may go on: each motion ends by calling the blocker back.
/// Kinds change some motions in their subclasses.
/// </summary>
public class BlockAnimationEffect : Component
{
    private const float ShakeTime = 0.2f;

    public Transform visual = null!;
    public SceneObject? particle;
    public Gradient? particleColor;
    public MoveAwayScaleOutFade moveAwayScaleOutFadeData = new();
    public ScaleOutFadeData scaleOutFadeData = new();
    public BlockedItem blockedItem = null!;

    protected Tween? shakeTween;
    private InputController? input;

    /// <summary>Raised once every reaction to a layer has begun.</summary>
    public event Action<BlockLayerAnimationInfo>? OnBlockLayerDestroy;

    public bool IsShaking => shakeTween is not null;

    public virtual void OnBlockLayerDestroyed(BlockLayerAnimationInfo info)
    {
        SpawnParticle(info);
        switch (info.animationInfo)
        {
            case ItemDestroyAnimation.CENTERSCALEINFADE: CenterScaleInFade(info); break;
            case ItemDestroyAnimation.SCALEINFADE: ScaleInFade(info); break;
            case ItemDestroyAnimation.MOVEAWAYSCALEOUTFADE: MoveAwayScaleOutFade(info); break;
            case ItemDestroyAnimation.SCALEOUTFADE: ScaleOutFade(info); break;
            case ItemDestroyAnimation.SPRINGMOVE: SpringMove(info); break;
            case ItemDestroyAnimation.MOVEAWAYFADE: MoveAwayFade(info); break;
            default: NoAnimation(info); break;
        }

        OnBlockLayerDestroy?.Invoke(info);
    }

    public virtual void MoveAwayFade(BlockLayerAnimationInfo info) => info.OnAnimationFinished?.Invoke();

    public virtual void SpringMove(BlockLayerAnimationInfo info) => info.OnAnimationFinished?.Invoke();

    public virtual void NoAnimation(BlockLayerAnimationInfo info) => info.OnAnimationFinished?.Invoke();

    public virtual void ScaleInFade(BlockLayerAnimationInfo info) => ScaleOutFade(info);

    public virtual void CenterScaleInFade(BlockLayerAnimationInfo info) => ScaleOutFade(info);

    /// <summary>A pulse while layers remain; the last layer swells and fades.</summary>
    public virtual void ScaleOutFade(BlockLayerAnimationInfo info)
    {
        var (data, target, done, isLast) = (scaleOutFadeData, info.visual, info.OnAnimationFinished, info.layer < 0);
        target.KillTweens();
        if (isLast)
        {
            target.FadeAllTo(data.finalAlpha, data.time);
        }

        target.ScaleTo(data.scaleOut, data.time).OnComplete(() =>
        {
            if (isLast)
            {
                done?.Invoke();
            }
            else
            {
                target.ScaleTo(1, data.time).OnComplete(done);
            }
        });
    }

    /// <summary>The last layer flies away from the blast's centre; earlier ones pulse.</summary>
    public virtual void MoveAwayScaleOutFade(BlockLayerAnimationInfo info)
    {
        if (info.layer >= 0)
        {
            ScaleOutFade(info);
            return;
        }

        var (data, target) = (moveAwayScaleOutFadeData, info.visual);
        var shrinkTime = data.time - 0.05f - data.timeToMaxScale;
        var away = Transform.Position - info.centeredPos;
        away = away == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(away);
        target.KillTweens();
        target.FadeAllTo(data.finalFade, shrinkTime);
        target.LocalMoveTo(away * data.movedistane, data.time).SetEase(data.curve).OnComplete(info.OnAnimationFinished);
        target.ScaleTo(data.maxScale, data.timeToMaxScale).OnComplete(() => target.ScaleTo(0, shrinkTime));
    }

    /// <summary>Played when a swap on its tile is undone.</summary>
    public virtual void PlayShakeAnimation()
    {
    }

    /// <summary>A short wobble that ignores requests while it runs.</summary>
    protected void Shake(float degrees = 20, int vibrato = 20)
    {
        if (shakeTween is null)
        {
            shakeTween = visual.PunchRotation(degrees, ShakeTime, vibrato).OnComplete(() => shakeTween = null);
        }
    }

    protected void SpawnParticle(BlockLayerAnimationInfo info)
    {
        if (particle)
        {
            ObjectPool.Spawn(particle, info.visual.Position).GetComponent<ParticleSystem>()?.ColorOverLifetime = particleColor;
        }
    }

    // Subscribed for the object's whole life, not each time the pool hands it out: a pooled blocker hears of
    // neither its own hits nor swaps on its tile while it waits.
    protected override void Awake()
    {
        blockedItem = RequireComponent<BlockedItem>();
        blockedItem.OnBlockLayerDestroyedEvent += OnBlockLayerDestroyed;
        input = InputController.Instance;
        input?.OnSwipeEvent += OnSwipe;
    }

    protected override void OnDestroy()
    {
        blockedItem.OnBlockLayerDestroyedEvent -= OnBlockLayerDestroyed;
        input?.OnSwipeEvent -= OnSwipe;
        input = null;
    }

    private void OnSwipe(bool sucess, IngameElement? item, IngameElement? adjacentItem)
    {
        if (!sucess && item && item.grid && item.grid.blockedItem == blockedItem)
        {
            PlayShakeAnimation();
        }
    }
}
