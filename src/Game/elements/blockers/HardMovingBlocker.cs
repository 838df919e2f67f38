namespace Game;

/// <summary>A walnut: only the blasts of specials crack it, never a match beside it or a hammer.</summary>
public sealed class HardMovingBlocker : MovingBlocker
{
    public override void DestroyItem(DestroyInfo? destroyInfo)
    {
        if (!CanBeHit || destroyInfo is not { isDestroyedByBooster: true })
        {
            return;
        }

        base.DestroyItem(destroyInfo);
    }
}
