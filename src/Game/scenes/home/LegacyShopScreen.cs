/*
 * Builds the pack catalogue for the LEGACYSHOP state, with all its labels empty for
 * InAppPurchaseScript to fill. One loop makes a coin tile and a special tile per pass, and each
 * tile's button calls PurchaseProduct with the pack's index: 0 to 5 for coins, 6 to 11 for
 * specials. The labels are collected in the same order and handed over as arrays, so position ties
 * a label to its pack. Rewards then adds the hidden sheet that lists what was received.
 */
namespace Game;

/// <summary>The older pack catalogue, opened from the shop: six coin packs and six special packs, each granted as it is chosen.</summary>
public static class LegacyShopScreen
{
    private const float Gap = 176;
    /// <summary>
    /// The counts below are assigned by position in this order: Hammer, PPlane, Rainbow,
    /// RocketNBomb. Moving a picture here means moving its label there too.
    /// </summary>
    private static readonly string[] Boosters = ["UI/hammer", "Items/plane", "Items/rainbow", "Items/bomb"];

    public static void Build(StateMachineHandler screens)
    {
        var (panel, card) = screens.Popup<BaseState>(EState.LEGACYSHOP, "legacy.title", 1180);
        var shop = card.SceneObject.AddComponent<InAppPurchaseScript>();
        var coins = new List<Label>();
        var specials = new List<ParsedSkuDetails>();
        card.Text("store.coins", TextStyle.Body with { Size = 32 }).Sized(400, 44).At(0, 470);
        card.Text("legacy.specials", TextStyle.Body with { Size = 32 }).Sized(400, 44).At(0, 40);
        for (var i = 0; i < 6; i++)
        {
            // A for loop has one variable shared by all its lambdas, so without this copy each
            // coin button would ask for product 6, the value left after the loop.
            var slot = i;
            // Three columns and two rows: i = 4 gives column 1, so x is 0, and the second row at
            // 170.
            var coinTile = Tile(card, $"Legacy_Coins_{i}", (i % 3 - 1) * Gap, i < 3 ? 370 : 170, () => shop.PurchaseProduct(slot));
            coinTile.Picture("UI/coin").Sized(64).At(Anchor.Top, 0, -10);
            coins.Add(coinTile.Label("", TextStyle.Body with { Size = 30 }).Sized(150, 40).At(0, 8));

            // Specials follow the six coin packs in the product numbering, so the first is 6 and
            // the last 11. Being declared inside the loop, the variable is also a fresh one for
            // each button.
            var special = 6 + i;
            var tile = Tile(card, $"Legacy_Special_{i}", (i % 3 - 1) * Gap, i < 3 ? -70 : -270, () => shop.PurchaseProduct(special));
            tile.Picture("UI/coin").Sized(40).At(Anchor.Top, -40, -8);
            var labels = new ParsedSkuDetails { coins = tile.Label("", TextStyle.Body with { Size = 26 }).Sized(90, 36).At(20, 50) };
            var counts = new Label[Boosters.Length];
            for (var b = 0; b < Boosters.Length; b++)
            {
                // Four small pictures 40 apart, at -60, -20, 20 and 60, each with its count right
                // below it.
                var x = -60 + (b * 40);
                tile.Picture(Boosters[b]).Sized(28).At(x, 18);
                counts[b] = tile.Label("", TextStyle.Body with { Size = 20 }).Sized(36, 26).At(x, -6);
            }

            (labels.Hammer, labels.PPlane, labels.Rainbow, labels.RocketNBomb) = (counts[0], counts[1], counts[2], counts[3]);
            specials.Add(labels);
        }

        // Handed over only once the loop has filled the lists, as the arrays are copies and would
        // miss labels added later.
        shop.parsedCoinText = [.. coins];
        shop.parsedValues = [.. specials];
        card.Text("store.test", TextStyle.Note with { Size = 26 }).Sized(520, 40).At(Anchor.Bottom, 0, 46);
        Rewards(panel, shop);
        StoreScreen.Payment(panel);
    }

    /// <summary>
    /// Makes the inset and its green buy button; the caller adds the pack's contents. Only the
    /// button runs the purchase, not the whole tile, and both carry names built from the pack's
    /// index.
    /// </summary>
    private static Image Tile(RectTransform card, string name, float x, float y, Action buy)
    {
        var tile = card.Picture("UI/panel_inset").Sized(148, 150).At(x, y - 10);
        tile.Name = name;
        var button = tile.Picture("UI/button_green").Sized(150, 70).At(Anchor.Bottom, 0, -6).AsButton(buy);
        button.Name = $"Buy_{name}";
        button.Text("legacy.buy", TextStyle.On(ButtonColor.Green) with { Size = 30 }).OnButton();
        return tile;
    }

    /// <summary>
    /// Builds the sheet shown after a purchase: five amounts and a Continue button that calls
    /// CloseRewardScreen. It starts switched off and is reached through shop.rewardScreen.
    /// </summary>
    private static void Rewards(BaseState panel, InAppPurchaseScript shop)
    {
        var sheet = panel.Sheet(Palette.Dimmer);
        sheet.Name = "LegacyRewards";
        var card = sheet.Card(560);
        card.Ribbon().Text("store.got", TextStyle.Title).OnRibbon();
        Label Cell(string picture, int i)
        {
            // Places cells three to a row, relying on integer division: i = 4 gives column 1 and
            // row 1, so x is 0 and y is 80 - 130 = -50.
            var cell = card.Node($"Reward_{i}").Sized(160, 120).At(((i % 3) - 1) * 170, 80 - (i / 3 * 130));
            cell.Picture(picture).Sized(80).At(-30, 0);
            return cell.Label("", TextStyle.Outlined with { Size = 34 }).Sized(90, 50).At(44, 0);
        }

        shop.rewardScreenCoinText = Cell("UI/coin", 0);
        shop.rewardScreenRainbowText = Cell("Items/rainbow", 1);
        shop.rewardScreenHammerText = Cell("UI/hammer", 2);
        shop.rewardScreenRocketText = Cell("Items/bomb", 3);
        shop.rewardScreenPlaneText = Cell("Items/plane", 4);
        card.TextButton("common.continue", ButtonColor.Green, shop.CloseRewardScreen).Sized(300, 100).At(Anchor.Bottom, 0, 70);
        shop.rewardScreen = sheet.SceneObject;
        sheet.SceneObject.SetActive(false);
    }
}
