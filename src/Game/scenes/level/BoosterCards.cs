/*
 * Lays out one card per BoosterType value, side by side. Build loops over the enum, and Card
 * creates the pictures, labels and buttons of one card and hands them to a UIBooster component on
 * it. A tap on the card goes to that component's HandleCounter.
 */
namespace Game;

/// <summary>The row of pre-level booster cards: the bomb and rocket pair, the rainbow, and the extra planes.</summary>
public static class BoosterCards
{
    private const float Size = 136;
    /// <summary>
    /// Measured from centre to centre: 156 minus the card's 136 leaves a gap of 20.
    /// </summary>
    private const float Spacing = 156;

    public static RectTransform Build(RectTransform parent)
    {
        var row = parent.Node("Boosters").Sized(Spacing * 3, Size + 10);
        // Indexed by the enum's number, so the order must follow BoosterType, and a fourth value
        // without a picture here would throw.
        string[] pictures = ["Items/bomb", "Items/rainbow", "Items/plane"];
        var sprites = new BoostersSpritesHolder { BGSelectDeselectSprites = [Ui.Art("UI/panel_inset"), Ui.Art("UI/button_green"), Ui.Art("UI/button_grey")] };
        foreach (var type in Enum.GetValues<BoosterType>())
        {
            // Values 0, 1 and 2 give an x of -156, 0 and 156, which centres three cards; another
            // count needs another offset.
            Card(row, type, pictures[(int)type], sprites, ((int)type - 1) * Spacing);
        }

        return row;
    }

    private static void Card(RectTransform row, BoosterType type, string picture, BoostersSpritesHolder sprites, float x)
    {
        var back = row.Picture("UI/panel_inset").Sized(Size).At(x, 0);
        back.Name = "Booster_" + type;
        var tap = back.AsButton();
        var icon = back.Picture(picture).Sized(Size * 0.72f).Nudged(0, 4);
        var badge = back.Picture("UI/circle").Sized(50).At(Anchor.TopRight, 8, 8);
        badge.Color = Palette.Warning;
        var count = badge.Label("", TextStyle.Outlined with { Size = 30 }).Stretched(2, 2).Nudged(0, 2);
        // Count badge, tick and plus share the top right corner and would cover one another if
        // shown together; of the three, the tick alone starts hidden here.
        var selected = back.Picture("UI/tick").Sized(56).At(Anchor.TopRight, 8, 8);
        var plus = back.IconButton("plus", ButtonColor.Green).Sized(56).At(Anchor.TopRight, 8, 8);
        plus.Name = "Plus_" + type;
        selected.SceneObject.SetActive(false);
        var opens = back.Picture("UI/pill").Sized(118, 38).At(Anchor.Bottom, 0, -8);
        opens.Label("", TextStyle.Outlined with { Size = 22 }).Stretched(8, 4);
        opens.SceneObject.SetActive(false);
        var card = back.SceneObject.AddComponent<UIBooster>(card =>
        {
            (card.boostersSpritesHolder, card.boosterIcon, card.type, card.unlockLevelIndex) = (sprites, icon, type, (int)type);
            (card.BtnPlus, card.BtnCounter, card.BGCounterText, card.CounterText) = (plus, tap, badge.SceneObject, count);
            (card.BtnSelected, card.boosterSelectSFX, card.boosterBG) = (selected.SceneObject, Clips.Tap, back);
            card.boosterSprites = [Ui.Art(picture), Ui.Art("UI/icon_lock")];
            card.lockedLevelNote = opens.SceneObject;
        });
        tap.Clicked += card.HandleCounter;
    }
}
