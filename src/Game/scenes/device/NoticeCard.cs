namespace Game;

/// <summary>The layout that the device's popups share: a badge, a message and one button.</summary>
public static class NoticeCard
{
    public const float Height = 560;

    /// <param name="topic">The texts are those of its ".message" and ".button" keys.</param>
    public static Button AsNotice(this RectTransform card, string topic, string icon, Action? onClick = null)
    {
        var badge = card.Picture("UI/circle").Sized(132).At(Anchor.Top, 0, -160);
        badge.Color = Color.Hex(0x7CBDF2);
        badge.Picture("UI/icon_" + icon);
        card.Text(topic + ".message", TextStyle.Body).Sized(490, 140).At(Anchor.Top, 0, -308);
        return card.TextButton(topic + ".button", ButtonColor.Green, onClick).At(Anchor.Bottom, 0, 110);
    }
}
