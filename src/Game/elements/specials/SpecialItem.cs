namespace Game;

/// <summary>Base of the four specials. Fired alone or in a pair, they leave the board.</summary>
public abstract class SpecialItem : IngameElement
{
    public override void DestroyItem(DestroyInfo? destroyInfo)
    {
        if (CanBeHit && !grid.IsBlocker())
        {
            PlayItemSFX();
        }

        base.DestroyItem(destroyInfo);
    }

    public override void HandleCombo(IngameElement adjacentItem, bool swap)
    {
        DestroyItem(null);
        adjacentItem.DestroyItem(null);
    }
}
