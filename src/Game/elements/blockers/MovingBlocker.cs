/*
 * Counts its layers down in currentLayerIndex, where 0 is the last layer and a negative value
 * means destroyed. DestroyItem filters the hit and offers it to TryHitBlocker; only if that
 * returns false does TakeLayer remove a layer. MovingBlockerLayers does the clamping, pictures and
 * bursts.
 */
namespace Game;

/// <summary>A cookie: it falls like an item and loses a layer to every hit, from beside or on its tile.</summary>
public class MovingBlocker : IngameElement
{
    public MovingBlockerData movingBlockerData = new();
    public int currentLayerIndex = -1;

    public event Action<MovingBlockerLayerAnimationInfo>? OnMovingBlockerLayerDestroyedEvent;

    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        // Without a cell the start layer is random; either way Clamp brings it within the
        // available pictures.
        var start = cellInfo is null ? Rng.Range(0, 3) : cellInfo.movingBlocker.itemLayerCount;
        currentLayerIndex = MovingBlockerLayers.Clamp(start, movingBlockerData, currentItemType);
        MovingBlockerLayers.Show(visual, movingBlockerData, currentLayerIndex);
    }

    public override void DeInit()
    {
        base.DeInit();
        currentLayerIndex = -1;
    }

    public override void DestroyItem(DestroyInfo? destroyInfo)
    {
        if (!CanBeHit)
        {
            return;
        }

        var info = destroyInfo ?? new DestroyInfo();
        grid!.DoGlow();
        if (TryHitBlocker(info))
        {
            return;
        }

        TakeLayer(info);
    }

    protected void TakeLayer(DestroyInfo info)
    {
        // Held only while the hit is handled: a blocker with layers left returns to STABLE below,
        // a spent one goes on to its destruction.
        ItemState = ItemState.FALLING;
        currentLayerIndex--;
        // Going from 2 to 1 raises the event, going from 1 to 0 does not.
        if (currentLayerIndex >= 1)
        {
            OnMovingBlockerLayerDestroyedEvent?.Invoke(new MovingBlockerLayerAnimationInfo(
                currentLayerIndex, info.itemDestroyAnimation, visual.Transform, info.nextItemData?.centeredGrid.Transform.Position ?? Vector3.Zero));
        }

        // Show ignores a negative index, so the last picture stays on during the destruction.
        MovingBlockerLayers.Show(visual, movingBlockerData, currentLayerIndex);
        visual.Transform.PunchScale(Vector3.One * movingBlockerData.punchScale, movingBlockerData.punchTime);
        if (movingBlockerData.hitSound is { } clip && info.playDestroyEffectSound)
        {
            SoundManager.Instance.PlaySound(clip, false, 0.8f, 0);
        }

        if (currentLayerIndex < 0)
        {
            DestroyItemWithAnimation(info);
            // At exactly -1 the break burst, entry 0, still follows; any lower and the blocker was
            // already spent, so no burst is spawned.
            if (currentLayerIndex < -1)
            {
                return;
            }
        }
        else
        {
            ItemState = ItemState.STABLE;
        }

        MovingBlockerLayers.Burst(this, movingBlockerData, currentLayerIndex);
    }
}
