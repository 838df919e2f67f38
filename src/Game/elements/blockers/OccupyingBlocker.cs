namespace Game;

/// <summary>A blocker that fills its tile. The item under it is only a placeholder, and leaves with it.</summary>
public class OccupyingBlocker : BlockedItem
{
    public override void DeInit()
    {
        var tile = grid;
        base.DeInit();
        tile?.item?.Discard();
    }

    // Not in Init: a level's blockers are placed before its items.
    protected override void Start() => grid?.item?.ChangeItemTo(ItemType.NONE);
}
