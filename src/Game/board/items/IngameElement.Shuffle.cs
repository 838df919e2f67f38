/*
 * Turns an eligible item in two tweened halves and swaps its sprite between them.
 * OnBoardShuffleStarted begins the first half after a random wait, its completion swaps the sprite
 * and begins the second, and EndFlip settles the item. ResetElement changes the type but not the
 * picture, so it has to run before the first half ends, or the old picture comes back.
 */
namespace Game;

// An item's part in the reshuffle: it flips like a card and shows its new type when it is edge on.
public partial class IngameElement
{
    private static ShuffleData Shuffle => Board.Instance.shuffleData;

    /// <summary>
    /// The time is shared out by angle: 90 of 180 degrees with 0.6 s in all gives 0.3 s.
    /// </summary>
    private static float FirstHalfOfFlip => Shuffle.shuffleThresholdAngle / Shuffle.finalAngle * Shuffle.shuffleTime;

    public void OnBoardShuffleStarted()
    {
        if (IsEligibleForShuffle)
        {
            ItemState = ItemState.SPAWN;
            Flip(Shuffle.shuffleThresholdAngle, Shuffle.minScale, FirstHalfOfFlip, Ease.InSine, Rng.Range(0, Shuffle.overallShuffleWaitTime))
                .OnComplete(OnBoardShuffleEndStarted);
        }
    }

    /// <summary>Draws a new type. The picture follows half-way through the flip.</summary>
    public void ResetElement()
    {
        if (IsEligibleForShuffle)
        {
            currentItemType = Board.Instance.GetRandomGlobalItemType();
            nextItemType = ItemType.NONE;
            Name = Enum.GetName(currentItemType)!;
        }
    }

    private void OnBoardShuffleEndStarted()
    {
        visual.Sprite = Board.Instance.typeToSpriteData.GetSprite(currentItemType);
        Flip(Shuffle.finalAngle, 1, Shuffle.shuffleTime - FirstHalfOfFlip, Ease.OutSine, delay: 0).OnComplete(EndFlip);
    }

    private Tween Flip(float angle, float scale, float duration, Ease ease, float delay)
    {
        visual.Transform.ScaleTo(scale, duration).SetEase(ease).SetDelay(delay);
        return visual.Transform.LocalRotateTo(new Vector3(0, angle, 0), duration).SetEase(ease).SetDelay(delay);
    }

    private void EndFlip()
    {
        visual.Transform.LocalAngles = Vector3.Zero;
        visual.Transform.LocalPosition = Vector3.Zero;
        // The state before this was SPAWN, not FALLING, so the setter plays no landing.
        ItemState = ItemState.STABLE;
    }
}
