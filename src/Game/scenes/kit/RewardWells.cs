namespace Game;

/// <summary>The three wells a reward card shows its power-ups or boosters in, each a picture over its count.</summary>
public static class RewardWells
{
    public static Sprite?[] PowerupSprites() => [Ui.Art("UI/hammer"), Ui.Art("UI/cross_hammer"), Ui.Art("UI/swap")];

    public static Sprite?[] BoosterSprites() => [Ui.Art("Items/bomb"), Ui.Art("Items/rainbow"), Ui.Art("Items/plane")];

    /// <summary>The pictures start hidden: a card shows only those it has an amount for.</summary>
    public static (Image?[] Pictures, Label?[] Counts) Build(Component card, float width, float y)
    {
        var items = card.Line(Axis.Horizontal, 24).Sized(width, 110).At(0, y);
        var slots = Enumerable.Range(0, 3).Select(_ =>
        {
            var frame = items.Picture("UI/panel_inset").Sized(120, 110);
            var picture = frame.Picture("UI/hammer").Sized(80).At(0, 8);
            var count = frame.Label("", TextStyle.Outlined with { Size = 30 }).Sized(100, 40).At(Anchor.Bottom, 0, 4);
            picture.SceneObject.SetActive(false);
            return (picture, count);
        }).ToArray();
        return ([.. slots.Select(s => (Image?)s.picture)], [.. slots.Select(s => (Label?)s.count)]);
    }
}
