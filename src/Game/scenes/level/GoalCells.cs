namespace Game;

/// <summary>A row of goal cells, each the picture of what is asked for with the count left below it, or a tick once it is met.</summary>
public static class GoalCells
{
    /// <param name="icon">The side of a cell's picture.</param>
    /// <returns>The cells in slot order. A cell is its picture: hidden while empty, so that the row closes up around the others.</returns>
    public static List<TargetUI> Build(Component parent, float icon, float spacing, float countSize)
    {
        var row = parent.Line(Axis.Horizontal, spacing);
        row.Alignment = new Vector2(0.5f, 0.5f);
        var cells = new List<TargetUI>(LevelFileCheck.MostGoals);
        for (var slot = 0; slot < LevelFileCheck.MostGoals; slot++)
        {
            var picture = row.Picture("Items/mug").Sized(icon);
            picture.Name = "Goal" + slot;
            picture.PreserveAspect = true;
            var count = picture.Label("", TextStyle.Outlined with { Size = countSize }).Sized(icon * 1.2f, countSize * 1.3f).At(Anchor.Bottom, 0, -countSize * 0.2f);
            count.Name = "Count";
            var tick = picture.Picture("UI/tick").Sized(countSize * 1.25f).At(Anchor.Bottom, 0, -countSize * 0.2f);
            cells.Add(new TargetUI { itemTypeImage = picture, itemCountText = count, indicator = tick, tickImage = tick.Sprite });
        }

        return cells;
    }
}
