/*
 * Builds the shop popup and hands its labels to an InAppUIHandler, which is also what the buy
 * buttons call. Shelf lays out the tiles of one kind of pack and returns their labels as rows, and
 * Build turns those into the handler's text arrays, so a pack's place on its shelf is also its
 * index in the array. A tap adds that place to the kind's start, from First, to get one index
 * across coins, bundles and keys. Rewards and Payment add sheets over the panel that start hidden.
 */
namespace Game;

/// <summary>The shop: coin packs, bundles and key packs of the economy table, each granted as it is chosen.</summary>
public static class StoreScreen
{
    private const float Tile = 130;
    private const float TileHeight = 172;
    private const float Gap = 176;
    private const int PacksPerShelf = 3;
    /// <summary>
    /// The order fixes the order of rewardUIComponents, with coins at 0 and keys at 5. Code that
    /// fills those entries by index depends on it.
    /// </summary>
    private static readonly string[] RewardPictures = ["UI/coin", "Items/bomb", "Items/rainbow", "Items/plane", "UI/hammer", "UI/key"];

    public static void Build(StateMachineHandler screens)
    {
        var (panel, card) = screens.Popup<StoreState>(EState.STORE, "store.title", 1180);
        var shop = card.SceneObject.AddComponent<InAppUIHandler>(shop => shop.clickSFX = Clips.Tap);
        Wallet(card, shop);
        // One height per row of three tiles, so two heights make six coin packs, and the single
        // heights below make three bundles and three key packs. The rows lie 186 apart for tiles
        // 172 high.
        var coins = Shelf(card, "store.coins", 430, [312, 126], shop, Offset.Coins, tile => Amount(tile, "UI/coin"));
        shop.coinPacksTextComponents = [.. coins.Select(row => new TextComponent { priceText = row.Price, coinsText = row.Amount })];
        var bundles = Shelf(card, "store.bundles", 10, [-106], shop, Offset.Bundles, tile => Amount(tile, "UI/coin"));
        // Bundle also adds the booster line to the tile, so it must run just once per row; the
        // spread does that here, immediately.
        shop.boosterPacksTextComponents = [.. bundles.Select(row => Bundle(row))];
        var keys = Shelf(card, "store.keys", -222, [-338], shop, Offset.Keys, tile => Amount(tile, "UI/key"));
        shop.keysPacksTextComponents = [.. keys.Select(row => new TextComponentKeys { priceText = row.Price, coinsText = row.Amount })];
        card.Text("store.test", TextStyle.Note with { Size = 26 }).Sized(520, 40).At(Anchor.Bottom, 0, 46);
        card.TextButton("legacy.open", ButtonColor.Blue, () => Screens.Open(EState.LEGACYSHOP)).Sized(240, 64).At(Anchor.Bottom, 0, 112).Name = "OpenLegacyShop";

        panel.content = card.SceneObject;
        panel.rewardPopup = Rewards(panel, shop);
        Payment(panel);
    }

    private static void Wallet(RectTransform card, InAppUIHandler shop)
    {
        var coins = card.Picture("UI/pill").Sized(200, 64).At(Anchor.Top, -110, -100);
        coins.Picture("UI/coin").Sized(60).At(Anchor.Left, 10, 0);
        shop.coinsText = coins.Label("", TextStyle.Outlined with { Size = 32 }).Sized(120, 50).At(26, 2);
        var keys = card.Picture("UI/pill").Sized(200, 64).At(Anchor.Top, 110, -100);
        keys.Picture("UI/key").Sized(60).At(Anchor.Left, 10, 0);
        shop.keyText = keys.Label("", TextStyle.Outlined with { Size = 32 }).Sized(120, 50).At(26, 2);
    }

    /// <summary>
    /// The parts of a tile that are still needed after Shelf returns: the labels go to the handler,
    /// and the tile lets Bundle add to it.
    /// </summary>
    private sealed record Row(Image Tile, Label Amount, Label Price);

    /// <summary>
    /// The member names end up in the scene as object names, such as "Coins_0" and "Buy_Coins_0",
    /// so renaming one renames those objects too.
    /// </summary>
    private enum Offset
    {
        Coins,
        Bundles,
        Keys,
    }

    /// <summary>Where a kind's packs begin in the flat index, read when tapped: the table may have changed since the shop was built.</summary>
    private static int First(Offset kind) => kind switch
    {
        Offset.Coins => 0,
        Offset.Bundles => InAppPurchaser.CoinPacksData.Count,
        _ => InAppPurchaser.CoinPacksData.Count + InAppPurchaser.BoosterPacksData.Count,
    };

    private static List<Row> Shelf(RectTransform card, string title, float titleY, float[] rowsY, InAppUIHandler shop, Offset kind, Func<Image, Label> fill)
    {
        card.Text(title, TextStyle.Body with { Size = 32 }).Sized(400, 44).At(0, titleY);
        var rows = new List<Row>();
        // The number of tiles comes from the layout and not from the economy table, so a table
        // with more or fewer packs does not change the shelves.
        for (var i = 0; i < PacksPerShelf * rowsY.Length; i++)
        {
            // The remainder picks the column, at -176, 0 or 176, and the quotient picks the row.
            // Coin tile 4 gets column 1, at x = 0, and row 1, at y = 126.
            var tile = card.Picture("UI/panel_inset").Sized(Tile + 18, TileHeight).At((i % PacksPerShelf - 1) * Gap, rowsY[i / PacksPerShelf]);
            tile.Name = $"{kind}_{i}";
            var amount = fill(tile);
            // A copy for the lambda: the loop has a single i, so without it all the buttons would
            // use the value i has when the loop ends.
            var slot = i;
            // With six coin packs and three bundles in the table, key tile 1 buys flat index 6 + 3
            // + 1 = 10. The sum is made at the tap, while the slot is fixed here.
            var buy = tile.Picture("UI/button_green").Sized(140, 66).At(Anchor.Bottom, 0, 40).AsButton(() => shop.OnPurchaseButtonClick(First(kind) + slot));
            buy.Name = $"Buy_{kind}_{i}";
            var price = buy.Label("", TextStyle.On(ButtonColor.Green) with { Size = 30 }).OnButton();
            rows.Add(new(tile, amount, price));
        }

        return rows;
    }

    private static Label Amount(Image tile, string picture)
    {
        // Icon and amount share a line so that everything stays inside the card and rows can sit close.
        tile.Picture(picture).Sized(44).At(-50, 54);
        return tile.Label("", TextStyle.Body with { Size = 28 }).Sized(96, 40).At(18, 54);
    }

    /// <summary>A bundle lists its boosters in small print under the coins.</summary>
    private static TextComponentBooster Bundle(Row row)
    {
        // Four pictures 36 apart fill this line: the first spans -73 to -51 of a line that begins
        // at -74, and its count starts at -50.
        var line = row.Tile.Node("Boosters").Sized(148, 34).At(0, 12);
        Label Small(string picture, float x)
        {
            // Four pictures and their counts share the tile's width: each count starts where its picture ends, so it
            // never runs into the next picture.
            line.Picture(picture).Sized(22).At(x - 8, 0);
            return line.Label("", TextStyle.Body with { Size = 20, Alignment = TextAlignment.Left }).Sized(15, 28).At(x + 11.5f, 0);
        }

        return new TextComponentBooster
        {
            priceText = row.Price, coinsText = row.Amount,
            drillnbombText = Small("Items/bomb", -54), rainbowText = Small("Items/rainbow", -18), rocketText = Small("Items/plane", 18), hammerText = Small("UI/hammer", 54),
        };
    }

    /// <summary>
    /// Makes the sheet that lists what a purchase gave. The panel keeps the returned object as its
    /// popup, while the shop gets the handler that sits on it, so both refer to the same sheet.
    /// </summary>
    private static SceneObject Rewards(StoreState panel, InAppUIHandler shop)
    {
        var sheet = panel.Sheet(Palette.Dimmer);
        sheet.Name = "Rewards";
        var card = sheet.Card(560);
        card.Ribbon().Text("store.got", TextStyle.Title).OnRibbon();
        var rows = new List<RewardUIComponent>();

        // Only what the pack added shows, gathered in the middle however few kinds that is.
        var grid = card.Node("RewardRows").Sized(540, 250).At(0, 70).SceneObject
            .AddComponent<GridLayout>(grid => (grid.CellSize, grid.Spacing, grid.Columns) = (new Vector2(168, 104), new Vector2(10, 18), 3));
        // Six cells in three columns make two rows, 524 wide and 226 high with the spacing, which
        // fits the 540 by 250 of the grid's node. A seventh picture would need a third row and
        // more height.
        for (var i = 0; i < RewardPictures.Length; i++)
        {
            var cell = grid.Node($"Reward_{i}");
            cell.Picture(RewardPictures[i]).Sized(64).At(-50, 0);
            var text = cell.Label("", TextStyle.Outlined with { Size = 30, Alignment = TextAlignment.Left }).Sized(100, 50).At(34, 0);
            // The cell goes along with its label so that a kind the pack did not add can be hidden
            // whole, picture included.
            rows.Add(new RewardUIComponent { parentObj = cell.SceneObject, rewardText = text });
        }

        card.TextButton("common.continue", ButtonColor.Green, panel.OnTapContinue).Sized(300, 100).At(Anchor.Bottom, 0, 70);
        // The array is copied from the list at this point, so the loop above must have finished.
        shop.rewardScreenUIHandler = sheet.SceneObject.AddComponent<RewardScreenUIHandler>(handler => handler.rewardUIComponents = [.. rows]);
        sheet.SceneObject.SetActive(false);
        return sheet.SceneObject;
    }

    /// <summary>The test store's panel on a screen that sells, for trying failed payments in developer mode.</summary>
    public static void Payment(BaseState panel)
    {
        // Decided when the screen is built. Outside developer mode the panel gets neither the
        // sheet nor a TestStorePanel, so a lookup of that component has to allow for its absence.
        if (!GameSettings.Current.developerMode)
        {
            return;
        }

        var sheet = panel.Sheet(Palette.Dimmer);
        sheet.Name = "TestStore";
        var card = sheet.Card(520);
        card.Ribbon().Text("store.pay_title", TextStyle.Title).OnRibbon();
        card.Text("store.pay_note", TextStyle.Body with { Size = 30 }).Sized(500, 130).At(0, 70);
        var product = card.Label("", TextStyle.Note with { Size = 28 }).Sized(500, 40).At(0, -20);
        // Placed on the panel's object rather than the sheet's, so the component is not switched
        // off along with the sheet. It comes before the two buttons because they bind to its
        // methods.
        var handler = panel.SceneObject.AddComponent<TestStorePanel>(store => (store.panel, store.productText) = (sheet.SceneObject, product));
        card.TextButton("store.fail", ButtonColor.Red, handler.Fail).Sized(230, 100).At(Anchor.Bottom, -130, 70).Name = "Fail";
        card.TextButton("store.complete", ButtonColor.Green, handler.Complete).Sized(230, 100).At(Anchor.Bottom, 130, 70).Name = "Complete";
        // Hidden only after the handler holds the sheet, which is its way to show it later.
        sheet.SceneObject.SetActive(false);
    }
}
