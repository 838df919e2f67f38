/*
 * Builds the daily gift's popup under the canvas and puts the DailyRewardHandler that runs it on
 * the canvas itself. Build lays out the day slots, the wiggling gift, two reward pills and the
 * claim button, then hands them to the handler together with the HUD's coin and play targets. No
 * reward is chosen or granted here; the claim button calls the handler for that. The canvas needs
 * its RoomScenePopupsManager before Build runs, or the popup is left out of that manager's list.
 */
namespace Legacy;

/// <summary>The daily gift's popup: the week's seven days, today's rewards and the gift to open.</summary>
public static class LegacyGift
{
    /// <summary>
    /// Pairs reward names with art paths; Build loads each picture and passes the pairs to the
    /// handler as its name-to-sprite list.
    /// </summary>
    private static readonly (string Name, string Picture)[] Icons =
    [
        ("Coins", "UI/coin"), ("Hammer", "UI/hammer"), ("PaperPlane", "Items/plane"), ("Glove", "UI/swap"),
        ("RainbowBall", "Items/rainbow"), ("RocketnBomb", "Items/rocket"), ("Sledge", "UI/cross_hammer"),
    ];

    /// <summary>
    /// The swing is over by 0.4 s and the angle then holds at 0 until 1.4 s, so each loop ends with
    /// a one-second rest.
    /// </summary>
    private static readonly AnimationClip Wiggle = new AnimationClip("wiggle", 1.4f, isLooping: true).Rotation("", (0, 0), (0.1f, -8), (0.2f, 8), (0.3f, -5), (0.4f, 0), (1.4f, 0));
    private static readonly AnimationClip Fly = new AnimationClip("fly", 0.5f).Scale("", (0, 1), (0.2f, 1.3f), (0.5f, 0)).Alpha("", (0, 1), (0.5f, 0));
    private static readonly AnimationClip Exit = new AnimationClip("exit", 0.3f).Scale("", (0, 1), (0.3f, 0.85f)).Alpha("", (0, 1), (0.3f, 0));

    public static DailyRewardHandler Build(Canvas canvas, LegacyHudParts hud)
    {
        var popup = canvas.Node("Daily Gift").Stretched();
        popup.Sheet(Palette.Dimmer);
        var content = popup.Card(820);
        content.Name = "Content";
        content.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(LegacyHud.Show).On("exit", Exit));
        content.Ribbon().Text("legacy.gift.title", TextStyle.Title).OnRibbon();
        var handler = canvas.SceneObject.AddComponent<DailyRewardHandler>();
        handler.dailyRewardNameToSprite.dailyRewardNameAndSpriteHolders = [.. Icons.Select(icon => new DailyRewardNameAndSpriteHolders { nameOfReward = icon.Name, spriteOfReward = Ui.Art(icon.Picture) })];

        var week = content.Line(Axis.Horizontal, 6).At(Anchor.Top, 0, -170);
        // The slot count follows the rules' own week length. Array positions start at zero but the
        // text keys at one, so slot 0 shows legacy.gift.day1.
        var days = new DayRewardUIComponents[DailyRewardRules.DaysInWeek];
        for (var d = 0; d < days.Length; d++)
        {
            var slot = week.Picture("UI/panel_inset").Sized(70, 92);
            slot.Text($"legacy.gift.day{d + 1}", TextStyle.Note with { Size = 20 }).Sized(70, 24).At(Anchor.Top, 0, 16);
            var box = slot.Picture("UI/gift").Sized(58).At(0, -6);
            var animator = box.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("fly", Fly));
            // The animator waits disabled, with its clip bound to the "fly" trigger; the handler
            // gets it below as the day's giftBox.
            animator.Enabled = false;
            var first = slot.Picture("UI/coin").Sized(50).At(0, -6);
            var second = slot.Picture("UI/coin").Sized(30).At(Anchor.BottomRight, -10, 10);
            // Both reward pictures share the slot with the gift box, so they start hidden and the
            // box alone shows.
            first.SceneObject.SetActive(false);
            second.SceneObject.SetActive(false);
            days[d] = new DayRewardUIComponents { giftBox = animator, rewardImages = [first, second] };
        }

        var frame = content.Node("Gift Frame").Sized(240).At(0, 30);
        frame.SceneObject.AddComponent<Image>(image => (image.Sprite, image.Color) = (Ui.Art("Effects/glow"), Palette.Reward));
        frame.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(Wiggle));
        var gift = frame.Picture("UI/gift").Sized(200);
        gift.Picture("Effects/glow").Sized(80).At(Anchor.TopRight, 0, 0).Name = "Glow";

        var today = content.Line(Axis.Horizontal, 24).At(Anchor.Bottom, 0, 190);
        // Two pills, matching the two reward images of each day slot.
        var holders = new CurrentDailyRewardUIHolder[2];
        for (var r = 0; r < holders.Length; r++)
        {
            var pill = today.Picture("UI/pill").Sized(190, 80);
            var icon = pill.Picture("UI/coin").Sized(70).At(Anchor.Left, 6, 0);
            icon.PreserveAspect = true;
            var amount = pill.Label("", TextStyle.Outlined with { Size = 34 }).Stretched(10, 8).Nudged(30, 0);
            holders[r] = new CurrentDailyRewardUIHolder { uiObject = pill.SceneObject, dailyRewardText = amount, rewardImage = icon };
        }

        var claim = content.TextButton("legacy.gift.claim", ButtonColor.Green).At(Anchor.Bottom, 0, 60);
        claim.Clicked += () =>
        {
            handler.ClaimReward();
            // Closing waits 0.5 s, the same length as the Fly clip; closing at once would leave no
            // time for anything ClaimReward starts on the popup.
            Game.Timer.Schedule(handler, 0.5f, handler.CloseDailyRewardPopup);
        };

        (handler.dayRewardUIComponents, handler.dailyRewardPopup, handler.currentDailyRewardUIHolder, handler.giftBoxObject) = (days, popup.SceneObject, holders, gift.SceneObject);
        (handler.coinTargetTransform, handler.powerupTargetTransform, handler.isPunishableRewardEnabled) = (hud.Coins, hud.Play, false);
        canvas.GetComponent<RoomScenePopupsManager>()?.allPopups.Add(popup.SceneObject);
        popup.SceneObject.SetActive(false);
        return handler;
    }
}
