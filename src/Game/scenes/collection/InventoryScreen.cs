/*
 * Builds three screens, the inventory, the placement list and edit mode, and the templates their
 * lists are filled from. Build must run for the lists to have templates, since it alone calls
 * BuildPools, which puts the PoolingManager on the state machine's object. The scrolling areas are
 * left empty here; zone tabs, category rows and cards come from the four templates. The screens'
 * widgets are handed to InventoryUIController and ItemSelectUIController, while edit mode has only
 * a banner and a way back.
 */
namespace Game;

/// <summary>The inventory with its zone tabs and rows of cards, the placement list, and edit mode.</summary>
public static class InventoryScreen
{
    /// <summary>
    /// The card's width. Its height adds 20 for the name and stars, and its glow is 40 larger each
    /// way.
    /// </summary>
    private const float CardSize = 150;

    public static InventoryState Build(StateMachineHandler screens)
    {
        BuildPools(screens.SceneObject);
        var inventory = screens.Screen<InventoryState>(EState.INVENTORY);
        inventory.bgPanel = inventory.Sheet(Palette.Dimmer);
        var card = inventory.Card(1060);
        inventory.transition!.card = card;
        card.Ribbon().Text("villa.inventory", TextStyle.Title).OnRibbon();
        inventory.closeButton = CollectionMenuScreen.Named(card.CloseButton(() => inventory.OnCloseButtonClick(false)), "inventory.close");

        // This controller sits on the inventory's own object. Its InitInventory and
        // DeInitInventory are assigned to the state just below, and plain assignment replaces
        // whatever handler was there.
        var controller = inventory.SceneObject.AddComponent<InventoryUIController>(ui => ui.inventoryState = inventory);
        (inventory.InitInventoryEvent, inventory.DeInitInventoryEvent) = (controller.InitInventory, controller.DeInitInventory);

        var tabs = card.Picture("UI/rounded").Sized(520, 110).At(Anchor.Top, 0, -150);
        // The picture is only the frame of the scrolling strip, so its colour is cleared.
        tabs.Color = Color.Clear;
        tabs.AsScrollingLine(Axis.Horizontal, 12);
        // AsScrollingLine has to come first, as the ScrollView is looked up on the same object
        // afterwards.
        controller.zonesScrollRect = tabs.SceneObject.GetComponent<ScrollView>();

        controller.zoneName = card.Label("", TextStyle.Body with { Size = 34 }).Sized(500, 44).At(Anchor.Top, 0, -236);
        var bar = card.Picture("UI/bar_track").Sized(400, 40).At(Anchor.Top, -30, -296);
        controller.progressImage = bar.Picture("UI/bar_fill").Stretched(4, 4);
        // Filling from the left lets the progress be shown as an amount, without resizing the
        // picture.
        controller.progressImage.FillMethod = FillMethod.FromLeft;
        controller.progressBarText = bar.Label("", TextStyle.Outlined with { Size = 24 }).Stretched(0, 0);
        controller.progressBarCenter = CollectionMenuScreen.Named(bar, "collection.progress").Transform;
        var spark = bar.Picture("Effects/spark").Sized(48);
        spark.Color = Palette.Reward;
        controller.progressBarParticles = spark.SceneObject;
        // Half of the bar's width of 400 above; the two must change together, or positions worked
        // out from the bar's centre miss its ends.
        controller.barHalfWidth = 200;
        spark.SceneObject.SetActive(false);
        // The bar's right end lies at -30 + 200 = 170 and the gift's left edge at 212 - 43 = 169,
        // so the gift sits right at the end of the bar.
        controller.giftBox = card.Picture("UI/gift").Sized(86).At(Anchor.Top, 212, -274).SceneObject;

        var rows = card.Picture("UI/panel_inset").Sized(540, 680).At(Anchor.Bottom, 0, 380);
        var line = rows.AsScrollingLine(Axis.Vertical, 8);
        controller.categoriesScrollRect = rows.SceneObject.GetComponent<ScrollView>();

        // Added last so that it lies over the whole card. It starts with RaycastTarget off and
        // lets taps through; turning that on blocks every button beneath.
        var blocker = inventory.buttonBlockerPanel = inventory.Sheet(Color.Clear);
        blocker.RaycastTarget = false;
        return inventory;
    }

    /// <summary>
    /// The strip is 660 wide. The list covers 30 to 470 from its left edge and the two buttons 505
    /// to 615, so widening the list by more than 35 on that side would run it under them.
    /// </summary>
    public static void BuildItemSelect(StateMachineHandler screens)
    {
        var panel = screens.Screen<Meta2ItemSelectState>(EState.ITEMSELECT);
        var strip = panel.Picture("UI/panel").Sized(660, 330).At(Anchor.Bottom, 0, 200);
        // The strip takes the place that the card has in the popups: it is the part handed to the
        // transition.
        panel.transition!.card = strip.RectTransform;
        var controller = screens.SceneObject.AddComponent<ItemSelectUIController>(ui => ui.itemSelectState = panel);
        var list = strip.Picture("UI/panel_inset").Sized(440, 240).At(Anchor.Left, 250, 0);
        list.AsScrollingLine(Axis.Horizontal, 10);
        controller.parentScrollRect = list.SceneObject.GetComponent<ScrollView>();
        controller.acceptButton = CollectionMenuScreen.Named(strip.IconButton("check", ButtonColor.Green).Sized(110).At(Anchor.Right, -100, 64), "placement.accept");
        controller.rejectButton = CollectionMenuScreen.Named(strip.IconButton("close", ButtonColor.Red).Sized(110).At(Anchor.Right, -100, -64), "placement.reject");
        controller.itemSelectAcceptButtonCenter = controller.acceptButton.Transform;
        // Unlike the inventory's blocker, this one starts by catching taps, so accept and reject
        // cannot be pressed until RaycastTarget is turned off.
        var blocker = controller.buttonBlockerBG = strip.Sheet(Color.Clear);
        blocker.RaycastTarget = true;
    }

    public static void BuildEditMode(StateMachineHandler screens)
    {
        var panel = screens.Screen<Meta2EditModeState>(EState.EDITMODE);
        panel.Picture("UI/ribbon").Sized(460, 112).At(Anchor.Top, 0, -150).Text("villa.edit", TextStyle.Title).OnRibbon();
        // Stands where the menu has its home button, so the way back is in the same corner on both
        // screens.
        panel.closeButton = CollectionMenuScreen.Named(panel.IconButton("back", ButtonColor.Orange, () => panel.OnCloseButtonClick(false)).At(Anchor.BottomLeft, 92, 120), "edit.close");
    }

    private static void BuildPools(SceneObject screens)
    {
        // The templates are built while the component is being set up. Card runs twice, so the
        // inventory and the placement list have separate templates and changing one leaves the
        // other alone.
        screens.AddComponent<PoolingManager>(pools =>
        {
            pools.uiInventoryZone = ZoneTab();
            pools.uiCategoryPoolingItem = CategoryRow();
            pools.uiInventoryPoolingItem = Card(isInventory: true);
            pools.uiItemSelectPoolingItem = Card(isInventory: false);
        });
    }

    /// <summary>
    /// A tab carries two complete faces, selected and not, each with its own icon and warning dot.
    /// Changing the state means switching one face on and the other off, but a new icon or
    /// notification has to be set on both.
    /// </summary>
    private static InventoryZoneUI ZoneTab()
    {
        var root = Template.Create("Zone Tab", new RectTransform());
        root.RequireComponent<RectTransform>().Size = new Vector2(112, 96);
        var deselect = root.Transform.Picture("UI/panel_inset").Stretched();
        var select = root.Transform.Picture("UI/panel").Stretched();
        var iconOff = deselect.Picture("UI/circle").Sized(100, 70);
        iconOff.Color = new Color(1, 1, 1, 0.6f);
        var iconOn = select.Picture("UI/circle").Sized(104, 72);
        var dotOff = deselect.Picture("UI/circle").Sized(24).At(Anchor.TopRight, -4, -4);
        var dotOn = select.Picture("UI/circle").Sized(24).At(Anchor.TopRight, -4, -4);
        dotOff.Color = dotOn.Color = Palette.Warning;
        var button = root.AddComponent<Button>();
        // The root has no picture of its own, so a clear image over its full 112 by 96 takes the
        // touch for the button.
        root.AddComponent<Image>(hit => hit.Color = Color.Clear);
        var tab = root.AddComponent<InventoryZoneUI>(ui =>
        {
            (ui.zoneIconSelectUI, ui.zoneIconDeselectUI, ui.selectUI, ui.deSelectUI) = (iconOn, iconOff, select.SceneObject, deselect.SceneObject);
            (ui.zoneButton, ui.selectNotificationIcon, ui.deselectNotificationIcon) = (button, dotOn.SceneObject, dotOff.SceneObject);
        });
        // Comes last, once the children and the fields of the component are in place; the other
        // templates keep the same order.
        Template.Warm(root);
        return tab;
    }

    private static CategoryHScrollUI CategoryRow()
    {
        var root = Template.Create("Row", new RectTransform());
        // The height of 230 holds the name, from 7 to 41 below the top, and the strip, from 44 to
        // 224.
        root.RequireComponent<RectTransform>().Size = new Vector2(520, 230);
        var band = root.AddComponent<Image>(image => (image.Sprite, image.Color) = (Ui.Art("UI/rounded"), Color.Hex(0xF3B56A)));
        var name = root.Transform.Label("", TextStyle.Body with { Size = 26 }).Sized(480, 34).At(Anchor.Top, 0, -24);
        // At 180 high the strip leaves 5 above and below a card of 170. Three cards with their
        // gaps of 8 take 466 of its 500, so further ones are reached by scrolling.
        var strip = root.Transform.Picture("UI/rounded").Sized(500, 180).At(Anchor.Bottom, 0, 96);
        strip.Color = Color.Clear;
        strip.AsScrollingLine(Axis.Horizontal, 8);
        var row = root.AddComponent<CategoryHScrollUI>(ui => (ui.bgImage, ui.categoryName, ui.scrollRectEx) = (band, name, strip.SceneObject.GetComponent<ScrollView>()));
        Template.Warm(root);
        return row;
    }

    /// <summary>
    /// The flag changes only the template's name; both kinds have the same parts and layout.
    /// </summary>
    private static TreasureHandlerUI Card(bool isInventory)
    {
        var root = Template.Create(isInventory ? "Inventory Card" : "Placement Card", new RectTransform());
        root.RequireComponent<RectTransform>().Size = new Vector2(CardSize, CardSize + 20);
        root.AddComponent<Image>(image => image.Sprite = Ui.Art("UI/panel"));
        var glow = root.Transform.Picture("Effects/glow").Sized(CardSize + 40);
        glow.Color = Palette.Reward;
        // The glow reaches 20 past the card on each side, so it would otherwise take touches meant
        // for a neighbour.
        glow.RaycastTarget = false;
        var picture = root.Transform.Picture("UI/circle").Sized(104).At(Anchor.Top, 0, -66);
        var heading = root.Transform.Label("", TextStyle.Body with { Size = 18 }).Sized(140, 24).At(Anchor.Bottom, 0, 34);
        var stars = root.Transform.Line(Axis.Horizontal, 0).At(Anchor.Bottom, 0, 16);
        // ToList matters: the query creates pictures as it runs, so keeping it unevaluated would
        // add three more stars at each reading.
        var starImages = Enumerable.Range(0, 3).Select(_ => stars.Picture("UI/star").Sized(24)).ToList();
        var dot = root.Transform.Picture("UI/circle").Sized(26).At(Anchor.TopRight, -18, -18);
        dot.Color = Palette.Warning;
        // Added after the other children, so this clear sheet lies on top and the whole card acts
        // as one button.
        var hit = root.Transform.Sheet(Color.Clear);
        var button = hit.AsButton();
        var card = root.AddComponent<TreasureHandlerUI>(ui =>
        {
            (ui.treasureHeading, ui.treasureImage, ui.treasureButton, ui.stars) = (heading, picture, button, starImages);
            (ui.lockedStarImage, ui.unlockedStarImage, ui.glowBG, ui.notificationIcon) = (Ui.Art("UI/star_empty"), Ui.Art("UI/star"), glow, dot.SceneObject);
        });
        // Glow and dot are switched off in the template itself, so a card shows neither until its
        // state is set.
        glow.SceneObject.SetActive(false);
        dot.SceneObject.SetActive(false);
        Template.Warm(root);
        return card;
    }
}
