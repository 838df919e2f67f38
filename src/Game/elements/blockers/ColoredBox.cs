namespace Game;

/// <summary>A box that only matches of its own colour break from beside; anything on its tile breaks it whatever the colour.</summary>
public sealed class ColoredBox : OccupyingBlocker
{
    /// <summary>The kind whose matches damage the box. Box and paint colours are numbered alike.</summary>
    public ItemType MatchingItem => ((PaintType)coloredBoxType).ToItemType();

    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        frontLayeredSpriteRenderer.Color = coloredBoxType.ToColor();
    }
}
