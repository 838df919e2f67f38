/*
 * Lays out the screens that lead a player from picking a task to the reward for a finished room,
 * and wires their buttons. The list's button opens the task panel, and openFirstFixChoice then
 * either shows the variant cards or confirms at once. Each method adds its nodes and state
 * components under one canvas and hands the references to those states or to RoomsManager.
 * BuildTaskScreen has to run before BuildCompletion, which fills further fields of the same
 * TaskState. The screens start hidden.
 */
namespace Legacy;

/// <summary>The task list, the task panel, the variant cards and a finished room's comparison, banner and pot.</summary>
public static class LegacyTaskScreens
{
    private const float CardSize = 124;

    /// <summary>A hidden panel over a dimmer: child 0 is the dimmer, child 1 the card that plays "show" and "hide".</summary>
    public static (RectTransform Panel, RectTransform Card) AnimatedCard(Canvas canvas, string name, string titleKey, float height, Action? close)
    {
        var panel = canvas.Node(name).Stretched();
        panel.Sheet(Palette.Dimmer);
        var card = panel.Card(height);
        // The animator sits on the card alone, so the clips leave the dimmer behind it as it is.
        card.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("show", LegacyHud.Show).On("hide", LegacyHud.Hide));
        card.Ribbon().Text(titleKey, TextStyle.Title).OnRibbon();
        if (close is not null)
        {
            card.CloseButton(close).Name = name + " close";
        }

        panel.SceneObject.SetActive(false);
        return (panel, card);
    }

    public static TaskState BuildTaskScreen(Canvas canvas, RoomsManager manager, LegacyHudParts hud)
    {
        // The state is made before the layout because the buttons below bind to its methods; its
        // fields are filled in at the end, once the nodes exist.
        var state = canvas.SceneObject.AddComponent<TaskState>();
        var (panel, card) = AnimatedCard(canvas, "Task Screen", "legacy.tasks.title", 720, state.OnBack);
        var list = card.SceneObject.AddComponent<TaskListManager>();

        var tabs = card.Line(Axis.Horizontal, 14).At(Anchor.Top, 0, -172);
        var track = card.Picture("UI/bar_track").Sized(408, 36).At(Anchor.Top, -40, -236);
        var bar = track.Picture("UI/bar_fill").At(Anchor.Left, 4, 0).RectTransform;
        // With the pivot on its left edge the fill grows to the right only, and its left end stays
        // in place.
        bar.Pivot = Anchor.Left;
        var percent = card.Label("0%", TextStyle.Body with { Size = 30 }).Sized(100, 40).At(Anchor.Top, 225, -236);

        // "To Do" and "All Done" fill the same tab and lie over one another, so just one of them
        // should be active at a time; "All Done" starts hidden.
        var todoTab = TabPanel(card, "To Do Tab");
        var toDo = todoTab.Node("To Do").Stretched();
        var picture = toDo.Picture("UI/panel_inset").Sized(180).At(Anchor.Top, 0, -95);
        var image = picture.Picture("UI/star").Sized(156);
        image.PreserveAspect = true;
        var name = toDo.Label("", TextStyle.Body with { Size = 36 }).Sized(480, 48).At(Anchor.Top, 0, -215);
        var cost = toDo.Line(Axis.Horizontal, 8).At(Anchor.Top, 0, -262);
        cost.Picture("UI/star").Sized(44);
        var costText = cost.Label("", TextStyle.Body with { Size = 32 }).Sized(60, 44);
        // The panel's state is looked up at the press, since BuildTaskPanel adds it after this
        // screen is built. Without an instance the press does nothing.
        var fix = toDo.TextButton("legacy.tasks.go", ButtonColor.Green, () => UpgradePanelState.instance?.OpenTaskPanel()).At(Anchor.Bottom, 0, 52);
        var pointer = toDo.Picture("UI/icon_back").Sized(72).At(Anchor.Bottom, 210, 68);
        pointer.Transform.LocalRotation = 180;
        pointer.SceneObject.SetActive(false);

        var done = todoTab.Node("All Done").Stretched();
        done.Picture("UI/stamp").Sized(180).At(Anchor.Top, 0, -95);
        done.Text("legacy.tasks.done", TextStyle.Body with { Size = 36 }).Sized(480, 48).At(Anchor.Top, 0, -230);
        var collect = done.TextButton("legacy.reward.collect", ButtonColor.Orange, state.OnClickCollectReward).At(Anchor.Bottom, 0, 52);
        done.SceneObject.SetActive(false);

        // These four tabs come back hidden, which leaves the to-do tab as the one open at the
        // start.
        state.inboxPanel = NoteTab(card, "Inbox", "UI/icon_bell", "legacy.tab.inbox.note");
        state.friendsPanel = NoteTab(card, "Friends", "UI/heart", "legacy.tab.friends.note");
        state.newsPanel = NoteTab(card, "News", "UI/speech", "legacy.tab.news.note");
        state.premiumFurniturePanel = NoteTab(card, "Premium Furniture", "UI/gold", "legacy.tab.premium.note");
        (string Icon, ButtonColor Color, string Key, Action Open)[] tabButtons =
        [
            ("list", ButtonColor.Orange, "legacy.tab.todo", state.OpenTODO), ("bell", ButtonColor.Blue, "legacy.tab.inbox", state.OpenInbox),
            ("share", ButtonColor.Blue, "legacy.tab.friends", state.OpenFriends), ("info", ButtonColor.Blue, "legacy.tab.news", state.OpenNews),
            ("shop", ButtonColor.Green, "legacy.tab.premium", state.OpenPremiumFurnitureCatalogue),
        ];
        foreach (var (icon, color, key, open) in tabButtons)
        {
            tabs.IconButton(icon, color, open).Sized(76).Name = key;
        }

        (list.TaskImage, list.TaskUnlockButton, list.rightSideArrow, list.taskProgressBar, list.taskProgressText, list.topHubUI) = (image, fix, pointer.SceneObject, bar, percent, hud.TopHub);
        (manager.taskText, manager.fixCostText, manager.taskListManager, manager.defaultTaskImage) = (name, costText, list, Ui.Art("UI/stamp"));
        (state.taskScreen, state.taskToDoPanel, state.allTaskCompletedPanel, state.todoPanel) = (panel.SceneObject, toDo.SceneObject, done.SceneObject, todoTab.SceneObject);
        collect.Name = "legacy.reward.collect";
        (state.hud, state.downButtons, state.coinHudPos, state.playButton) = (hud.Hud, hud.DownButtons, hud.Coins, hud.Play);
        return state;
    }

    /// <summary>The task's name and cost at the bottom, while the camera looks at it.</summary>
    public static void BuildTaskPanel(Canvas canvas, RoomsManager manager)
    {
        var panel = canvas.Picture("UI/panel").Sized(640, 260).At(Anchor.Bottom, 0, 190);
        var description = panel.Label("", TextStyle.Body with { Size = 36 }).Sized(560, 48).At(Anchor.Top, 0, -56);
        var cost = panel.Line(Axis.Horizontal, 8).At(Anchor.Top, 0, -108);
        cost.Picture("UI/star").Sized(44);
        var costText = cost.Label("", TextStyle.Body with { Size = 32 }).Sized(60, 44);
        var state = canvas.SceneObject.AddComponent<UpgradePanelState>();
        // The panel hides itself before the manager goes on, because the variant cards take the
        // same place at the bottom of the screen.
        var button = panel.TextButton("legacy.tasks.fix", ButtonColor.Green, () =>
        {
            panel.SceneObject.SetActive(false);
            manager.OnFixButtonClicked();
        }).At(Anchor.Bottom, 60, 36);
        panel.IconButton("close", ButtonColor.Red, () =>
        {
            panel.SceneObject.SetActive(false);
            // The routine runs on the manager, not on the panel that has just been switched off.
            manager.StartRoutine(manager.ZoomOut());
        }).Sized(96).At(Anchor.BottomLeft, 100, 40).Name = "legacy.tasks.later";
        (state.taskPanel, state.taskDescription, state.taskCost, state.taskButton, state.taskStar) = (panel.SceneObject, description, costText, button, [Ui.Art("UI/star")]);
        panel.SceneObject.SetActive(false);

        // A clean-up offers no choice: it is done at once.
        manager.openFirstFixChoice = () =>
        {
            // A null anywhere along this pattern counts as no match and leads to the cards; only
            // an empty array takes the short way. No card has been pressed there to choose an
            // index, so 0 is set before confirming.
            if (manager.T is { taskObjectsVariants.Length: 0 })
            {
                manager.selectedIndex = 0;
                manager.OnClickTaskConfirmation();
            }
            else
            {
                manager.EnableUpgradeScreen();
            }
        };
    }

    /// <summary>A row of cards at the bottom, one per variant, with its price tag, and a tick and a cross.</summary>
    public static void BuildUpgradeCards(Canvas canvas, RoomsManager manager)
    {
        var screen = canvas.Picture("UI/panel").Sized(720, 300).At(Anchor.Bottom, 0, 150);
        var strip = screen.Node("Cards").Stretched();
        var upgrade = canvas.SceneObject.AddComponent<UpgradeState>(state => state.upgardeScreen = screen.SceneObject);
        // Cards count from 0 and these price fields from 1: varient_3_price gets the tag of card
        // 2, the one with the coin.
        var prices = screen.SceneObject.AddComponent<InteriorUpgradeManager>();
        // The three arrays run in card order, so one index finds a card's highlight, picture and
        // price tag, and the same number goes to SelectVariation. Their length has to match the
        // loop's limit.
        var highlights = new SceneObject[4];
        var images = new Image[4];
        var tags = new (SceneObject Tag, Label Text)[4];
        for (var i = 0; i < 4; i++)
        {
            // A for loop's variable is shared by its passes: a button that captured i itself would
            // pass 4 for every card once the loop has ended.
            var index = i;
            var card = strip.Node($"Card {i}").Sized(CardSize, CardSize + 60);
            (card.AnchorMin, card.AnchorMax, card.Pivot) = (Anchor.TopLeft, Anchor.TopLeft, Anchor.Top);
            // The first three cards are centred at 225, 360 and 495, which leaves 11 between cards
            // 124 wide and puts the middle one at the centre of the 720-wide panel. The fourth
            // card's place is set after the loop.
            card.AnchoredPosition = new Vector2(225 + (135 * Math.Min(i, 3)), -55);
            // Made before the frame, so it is drawn behind it; being 16 wider, it shows 8 on the
            // left and on the right.
            highlights[i] = card.Picture("UI/rounded").Sized(CardSize + 16).At(Anchor.Top, 0, 8).SceneObject;
            highlights[i].GetComponent<Image>()!.Color = Palette.Reward;
            var frame = card.Picture("UI/panel_inset").Sized(CardSize).At(Anchor.Top, 0, 0).AsButton(() => upgrade.SelectVariation(index));
            frame.Name = $"variant {i}";
            images[i] = frame.Picture("UI/star").Sized(CardSize - 16);
            images[i].PreserveAspect = true;
            var tag = card.Picture("UI/pill").Sized(CardSize, 44).At(Anchor.Bottom, 0, 0);
            tag.Picture(i == 2 ? "UI/coin" : "UI/star").Sized(36).At(Anchor.Left, 6, 0);
            tags[i] = (tag.SceneObject, tag.Label("", TextStyle.Outlined with { Size = 24 }).Stretched(8, 4).Nudged(18, 0));
        }

        ((RectTransform)images[3].Transform.Parent!.Parent!).AnchoredPosition = new Vector2(565, -56);
        // The first parent of the picture is its frame, the second the card, so the placeholder is
        // the whole fourth card with its price tag. A level added between them would change which
        // object this finds.
        manager.premiumFurnitureItemPlaceholder = images[3].Transform.Parent!.Parent!.SceneObject;
        screen.IconButton("check", ButtonColor.Green, upgrade.Confirm).Sized(96).At(Anchor.TopRight, -70, 40).Name = "legacy.variants.confirm";
        screen.IconButton("close", ButtonColor.Red, upgrade.Cancel).Sized(96).At(Anchor.TopLeft, 70, 40).Name = "legacy.variants.cancel";
        (prices.varient_1_price, prices.varient_1_price_txt, prices.varient_2_price, prices.varient_2_price_txt) = (tags[0].Tag, tags[0].Text, tags[1].Tag, tags[1].Text);
        (prices.varient_3_price, prices.varient_3_price_txt, prices.varient_4_price, prices.varient_4_price_txt) = (tags[2].Tag, tags[2].Text, tags[3].Tag, tags[3].Text);
        manager.upgradeScreenObjects = new UpgradeScreenObjects { upgradeScreen = screen.SceneObject, highLight = highlights, itemImage = images };
        screen.SceneObject.SetActive(false);
    }

    /// <summary>A finished room: the old room wiped away to the new, the banner, then the pot of rewards.</summary>
    public static void BuildCompletion(Canvas canvas, TaskState state, LegacyHudParts hud)
    {
        var compare = canvas.Node("Old And New").Stretched();
        // The fill from the left is what lets the old picture be wiped over the room behind it. It
        // takes no presses, though it spreads over the whole screen. The courtyard is the starting
        // picture; oldRoomSprites holds one for each room.
        var old = compare.SceneObject.AddComponent<Image>(image => (image.Sprite, image.FillMethod, image.RaycastTarget) = (Ui.Art("Rooms/courtyard/room"), FillMethod.FromLeft, false));
        old.PreserveAspect = true;
        var progress = compare.SceneObject.AddComponent<RoomProgressUI>();
        var groups = compare.Node("Groups").Stretched();
        var banner = Group(groups, "Banner");
        banner.Picture("UI/ribbon").Sized(560, 112).At(0, 200).Text("legacy.room.complete", TextStyle.Title).OnRibbon();
        var sliderGroup = Group(groups, "Slider");
        var track = sliderGroup.Picture("UI/bar_track").Sized(480, 40).At(Anchor.Bottom, 0, 330);
        var slider = track.SceneObject.AddComponent<Slider>(slider => slider.Interactable = true);
        var knob = track.Picture("UI/knob").Sized(64).At(Anchor.Left, 0, 0);
        slider.Handle = knob.RectTransform;
        var sparkle = sliderGroup.Picture("Effects/spark").Sized(80).At(Anchor.Center, 0, 0);
        sparkle.Color = Palette.Reward;
        // This group holds the caption of the comparison, and is stored below as
        // roomRewardCanvasGroupUI although the reward has its own group.
        var decorations = Group(groups, "Decorations");
        decorations.Text("legacy.room.compare", TextStyle.Outlined).Sized(620, 48).At(Anchor.Top, 0, -170);
        var reward = Group(groups, "Reward");
        reward.Picture("UI/gift").Sized(220).At(0, 60);
        // The controls stay outside the groups above, so fading one of those does not fade the
        // finish button. TaskState gets this node as oldNewRoomScreenUI and can switch it apart
        // from the rest.
        var ui = compare.Node("Controls").Stretched();
        var finish = ui.TextButton("legacy.room.finish", ButtonColor.Green, state.BackButton).At(Anchor.Bottom, 0, 180);
        (progress.roomCompleteCanvasGroup, progress.roomSliderCanvasGroup, progress.roomRewardCanvasGroup, progress.roomRewardCanvasGroupUI) = (banner, sliderGroup, reward, decorations);
        (progress.oldRoomImage, progress.sliderParticle, progress.oldNewSlider, progress.finishRoom) = (old, sparkle.Transform, slider, finish);
        // Taken in the order of LegacyRooms.Folders, so the room number is also the index here.
        progress.oldRoomSprites = [.. LegacyRooms.Folders.Select(folder => Ui.Art($"Rooms/{folder}/room"))];
        compare.SceneObject.SetActive(false);

        var complete = canvas.Node("Room Complete").Stretched();
        complete.Sheet(Palette.Dimmer);
        var ribbon = complete.Picture("UI/ribbon").Sized(560, 112).At(0, 120);
        ribbon.Text("legacy.room.complete", TextStyle.Title).OnRibbon();
        complete.Picture("UI/stamp").Sized(200).At(0, -60);
        var tap = complete.TextButton("legacy.room.continue", ButtonColor.Orange, state.OnClickRoomCompleteBanner).At(0, -260);
        complete.SceneObject.SetActive(false);

        (state.oldNewRoomScreen, state.oldNewRoomScreenUI, state.finishBtn, state.RoomCompletePopUp) = (compare.SceneObject, ui.SceneObject, finish.SceneObject, complete.SceneObject);
        (state.oldScreenImg, state.taptocontinue, state.allTaskCompletedPopUp) = (null, null, null);
        tap.Name = "legacy.room.continue";
        // The state's field takes the pot's scene object; the component of the same name sits on
        // that object.
        state.RewardPotAnimation = BuildPot(canvas, hud);
    }

    /// <summary>The area under the tabs and the bar, where one tab's content shows at a time.</summary>
    private static RectTransform TabPanel(RectTransform card, string name)
    {
        var tab = card.Node(name).Stretched(40, 0);
        // On a stretched node this is the height relative to the card. In the 720-high task card
        // the tab becomes 420 high, and the shift of 120 down turns the even margins of 150 into
        // 270 at the top, clear of the tabs and the bar, and 30 at the bottom. The width is kept,
        // since it carries the side margins set by Stretched.
        tab.SizeDelta = new Vector2(tab.SizeDelta.X, -300);
        tab.AnchoredPosition = new Vector2(0, -120);
        return tab;
    }

    private static SceneObject NoteTab(RectTransform card, string name, string picture, string noteKey)
    {
        var tab = TabPanel(card, name);
        tab.Picture("UI/panel_inset").Sized(180).At(Anchor.Top, 0, -95).Picture(picture).Sized(120).PreserveAspect = true;
        tab.Text(noteKey, TextStyle.Body with { Size = 32 }).Sized(480, 150).At(Anchor.Top, 0, -290);
        tab.SceneObject.SetActive(false);
        return tab.SceneObject;
    }

    private static CanvasGroup Group(RectTransform parent, string name) =>
        parent.Node(name).Stretched().SceneObject.AddComponent<CanvasGroup>();

    private static SceneObject BuildPot(Canvas canvas, LegacyHudParts hud)
    {
        var pot = canvas.Node("Reward Pot").Stretched();
        // The backdrop is an image on the pot's own object, so it is drawn behind the glow, the
        // picture and the rows.
        var backdrop = pot.SceneObject.AddComponent<Image>(image => (image.Color, image.RaycastTarget) = (Palette.Dimmer, false));
        var glow = pot.Picture("Effects/glow").Sized(460).At(0, 40);
        glow.Color = Palette.Reward;
        var picture = pot.Picture("UI/pot").Sized(280).At(0, 40);
        var tap = picture.AsButton();
        tap.Name = "legacy.reward.pot";
        // One label for each row below, handed on as rewardText1 to rewardText4 in the same order;
        // a fifth row would overrun the array. The amounts are just the labels' starting texts.
        var texts = new Label[4];
        (string Icon, string Amount)[] rows = [("UI/coin", "200"), ("Items/rainbow", "1"), ("Items/bomb", "1"), ("Items/rocket", "2")];
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows 150 wide and 160 apart land at -240, -80, 80 and 240, centred with gaps of 10.
            var row = pot.Picture("UI/pill").Sized(150, 60).At(-240 + (160 * i), -190);
            row.Picture(rows[i].Icon).Sized(56).At(Anchor.Left, 4, 0);
            texts[i] = row.Label(rows[i].Amount, TextStyle.Outlined with { Size = 30 }).Stretched(10, 6).Nudged(24, 0);
        }

        picture.Text("legacy.reward.tap", TextStyle.Outlined).Sized(600, 48).At(0, 220);
        var animation = pot.SceneObject.AddComponent<RewardPotAnimation>(reward =>
            (reward.rewardPotAnimation, reward.bgRewardPotImg, reward.rewardText1, reward.rewardText2, reward.rewardText3, reward.rewardText4) =
            (picture, backdrop, texts[0], texts[1], texts[2], texts[3]));
        // Connected only now, because the component needs the picture first and the button needs
        // the component's method.
        tap.Clicked += animation.TapToCollect;
        animation.coinSplPowerUps = LegacyFlights.Burst(pot, picture.Transform, hud);
        // This is the same clip as the cards' "show", but played on the whole pot, backdrop
        // included.
        pot.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("show_pot", LegacyHud.Show));
        pot.SceneObject.SetActive(false);
        return pot.SceneObject;
    }
}
