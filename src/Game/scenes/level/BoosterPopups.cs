/*
 * Builds four popups on a StateMachineHandler: two that sell and two that announce. A build method
 * creates the popup for its state, lays out the card with Offer or Announcement, and passes the
 * pictures and labels to the component or state that works with them. Boosters and Powerups hold
 * the prices and pictures and supply both the shop and the announcement of their kind, so a change
 * there reaches both.
 */
namespace Game;

/// <summary>The popups that sell boosters and power-ups for coins, and those that announce one when it opens.</summary>
public static class BoosterPopups
{
    /// <summary>
    /// Builds a new list on each call. The enum names differ from what is sold: Drill is the bomb
    /// and rocket pair, Lava the rainbow, Rocket the extra planes, so go by boosterName when
    /// changing a price.
    /// </summary>
    public static BoosterPurchaseDataList Boosters() => new()
    {
        boosterPurchaseDataItems =
        [
            new() { index = 0, type = BoosterType.Drill, coins = 900, boosterName = "Bomb & Rocket", pic = Ui.Art("Items/bomb") },
            new() { index = 1, type = BoosterType.Lava, coins = 1200, boosterName = "Rainbow", pic = Ui.Art("Items/rainbow") },
            new() { index = 2, type = BoosterType.Rocket, coins = 1000, boosterName = "Double Planes", pic = Ui.Art("Items/plane") },
        ],
    };

    public static PowerupPurchaseDataList Powerups() => new()
    {
        powerupPurchaseDataItems =
        [
            new() { index = 0, type = PowerupEnum.HAMMER, coins = 600, pic = Ui.Art("UI/hammer") },
            new() { index = 1, type = PowerupEnum.XHAMMER, coins = 900, pic = Ui.Art("UI/cross_hammer") },
            new() { index = 2, type = PowerupEnum.REPLACETILE, coins = 750, pic = Ui.Art("UI/swap") },
        ],
    };

    /// <summary>The booster shop of a screen with booster cards, in the home and in the level.</summary>
    public static void BuildBoosterPurchase(StateMachineHandler screens)
    {
        var (_, card) = screens.Popup<BoosterPurchaseState>(EState.BOOSTERPURCHASESTATE, "boosters.more", 600);
        var name = card.Label("", TextStyle.Body with { Size = 40 }).Sized(480, 56).At(Anchor.Top, 0, -140);
        // Lower than the power-ups' well, to leave the booster's name above it uncovered.
        var (picture, price, buy) = Offer(card, 16);
        // Both image pairs list the plain look first and the endless one second; keep the two in
        // step.
        var shop = card.SceneObject.AddComponent<UIBoosterPurchase>(shop =>
        {
            (shop.boostrName, shop.img, shop.requiredCoinText, shop.boosterPurchaseDataItems) = (name, picture, price, Boosters());
            (shop.bg_object, shop.bg_Images) = (card.RequireComponent<Image>(), [Ui.Art("UI/panel"), Ui.Art("UI/panel_endless")]);
            // Found by name among the card's children. A card without a ribbon leaves lable_object
            // null rather than failing here.
            var ribbon = card.Transform.Find("ribbon")?.GetComponent<Image>();
            (shop.lable_object, shop.lable_Images) = (ribbon, [Ui.Art("UI/ribbon"), Ui.Art("UI/ribbon_endless")]);
        });
        buy.Clicked += shop.BuyBooster;
    }

    public static void BuildPowerupPurchase(StateMachineHandler screens)
    {
        var (_, card) = screens.Popup<PowerupPurchaseState>(EState.POWERUPPURCHASESTATE, "powerups.more", 600);
        // Takes the default well height, 24 above the booster shop's, as no name has to fit over
        // it.
        var (picture, price, buy) = Offer(card);
        var shop = card.SceneObject.AddComponent<UIPowerupPurchase>(shop =>
            (shop.img, shop.requiredCoinText, shop.powerupPurchaseDataItems) = (picture, price, Powerups()));
        buy.Clicked += shop.BuyBooster;
    }

    public static void BuildPowerupUnlock(StateMachineHandler screens)
    {
        // With closable set to false, the Continue button below is the exit this method provides,
        // so it must stay wired to the panel's handler.
        var (panel, card) = screens.Popup<PowerupUnlockState>(EState.UNLOCKPOWERUP, "powerups.new", 640, closable: false);
        var (icon, name) = Announcement(card, "powerups.how");
        (panel.powerupPurchaseDataItems, panel.icon, panel.powerupText) = (Powerups(), icon, name);
        card.TextButton("common.continue", ButtonColor.Green, panel.OnContinueClick).Sized(320, 110).At(Anchor.Bottom, 0, 90);
    }

    public static void BuildBoosterUnlock(StateMachineHandler screens)
    {
        // Same layout as the power-up announcement, but the list, label and click handler have
        // other names on this state.
        var (panel, card) = screens.Popup<BoosterUnlockState>(EState.UNLOCKBOOSTER, "boosters.new", 640, closable: false);
        var (icon, name) = Announcement(card, "boosters.how");
        (panel.boosterPurchaseDataList, panel.icon, panel.boosterText) = (Boosters(), icon, name);
        card.TextButton("common.continue", ButtonColor.Green, panel.OnContinueButtonClick).Sized(320, 110).At(Anchor.Bottom, 0, 90);
    }

    /// <summary>The picture on a glowing well, "3 for", the price in coins, and the buy button.</summary>
    private static (Image Picture, Label Price, Button Buy) Offer(RectTransform card, float wellY = 40)
    {
        var well = card.Picture("UI/panel_inset").Sized(220).At(0, wellY);
        well.Name = "Well";
        var picture = well.Picture("Items/bomb").Sized(170);
        // Fixed text: the amount does not come from the purchase data, so changing what a purchase
        // gives means changing this too.
        well.Label("x3", TextStyle.Outlined with { Size = 44 }).Sized(90, 60).At(Anchor.BottomRight, -10, 10);
        var buy = card.Picture("UI/button_green").Sized(300, 110).At(Anchor.Bottom, 0, 84).AsButton();
        buy.Name = "Buy";
        buy.Picture("UI/coin").Sized(64).At(-80, 4);
        // At 150 wide around 34, the price spans -41 to 109 and clears the coin, which is 64 wide
        // around -80 and ends at -48.
        var price = buy.Label("", TextStyle.On(ButtonColor.Green) with { Size = 46 }).Sized(150, 70).At(34, 4);
        return (picture, price, buy);
    }

    private static (Image Icon, Label Name) Announcement(RectTransform card, string howKey)
    {
        var glow = card.Picture("Effects/glow").Sized(300).At(0, 60);
        glow.Color = Palette.Reward;
        // One full turn in six seconds; ending on -360, the same angle as 0, lets the loop restart
        // without a jump.
        var spin = new AnimationClip("Spin", 6, isLooping: true).Rotation("", (0, 0), (6, -360));
        glow.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(spin));
        var icon = card.Picture("UI/hammer").Sized(180).At(0, 60);
        // Swells to 1.12 and back within the first 0.4 seconds, then rests for one second. The
        // first and last keys are both 1, so the loop has no jump.
        var beat = new AnimationClip("Beat", 1.4f, isLooping: true).Scale("", (0, 1), (0.2f, 1.12f), (0.4f, 1), (1.4f, 1));
        icon.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(beat));
        var name = card.Label("", TextStyle.Body with { Size = 44 }).Sized(480, 60).At(0, -80);
        card.Text(howKey, TextStyle.Note with { Size = 28 }).Sized(480, 70).At(0, -140);
        return (icon, name);
    }
}
