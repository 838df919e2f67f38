/*
 * Builds the older menu screens and adds the state component behind each to the canvas. Build runs
 * one method per screen, then adds four states that get no screen here. The methods follow one
 * pattern: the state is added first so that buttons can be bound to its methods, the panel is
 * built, and the finished objects are stored in the state's fields. Settings and store also
 * receive the HUD and its lower buttons. Most cards come from LegacyTaskScreens.AnimatedCard; the
 * room selection makes its own.
 */
namespace Legacy;

/// <summary>The thin screens of the older menus: season and room selection, settings, store and the client's story.</summary>
public static class LegacyMenus
{
    /// <summary>The languages the game ships, by their index among the chooser's.</summary>
    private static readonly string[] Languages = ["English", "German", "Spanish"];

    public static void Build(Canvas canvas, LegacyHudParts hud, OnStartRoomActivator activator)
    {
        var ui = canvas.SceneObject;
        BuildSeasons(canvas);
        BuildRooms(canvas, activator);
        BuildSettings(canvas, hud);
        BuildStore(canvas, hud);
        BuildClientBio(canvas);
        ui.AddComponent<MainMenuState>();
        ui.AddComponent<InGameState>();
        ui.AddComponent<PauseMenuState>();
        ui.AddComponent<DeathMenuState>();
    }

    private static void BuildSeasons(Canvas canvas)
    {
        var seasons = canvas.SceneObject.AddComponent<SeasonSelectionState>();
        var (panel, card) = LegacyTaskScreens.AnimatedCard(canvas, "Seasons", "legacy.seasons.title", 520, seasons.OnBack);
        card.Picture("UI/icon_villa").Sized(150).At(0, 50);
        // The only season on offer, passed on as index 0.
        card.TextButton("legacy.seasons.first", ButtonColor.Green, () => seasons.SelectSeason(0)).Sized(400, 104).At(Anchor.Bottom, 0, 60);
        seasons.seasonObject = panel.SceneObject;
    }

    private static void BuildRooms(Canvas canvas, OnStartRoomActivator activator)
    {
        // The activator is set as the component is added, before any room card can call
        // ActivateRoomByID.
        var selection = canvas.SceneObject.AddComponent<RoomSelectionState>(state => state.roomActivator = activator);
        var panel = canvas.Node("Room Selection").Stretched();
        panel.Sheet(Palette.Dimmer);
        var card = panel.Card(900);
        card.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("show", LegacyHud.Show).On("hide", LegacyHud.Hide));
        card.Ribbon().Text("legacy.rooms.title", TextStyle.Title).OnRibbon();
        card.CloseButton(selection.OnBack).Name = "legacy.rooms.close";
        var cards = new SceneObject[LegacyRooms.Folders.Length];
        for (var r = 0; r < cards.Length; r++)
        {
            // A copy for the tap handler: the loop variable is shared by all rounds, so handlers
            // using r itself would all see its final value, the number of rooms.
            var room = r;
            // Cards are 342 high and placed 366 apart, which leaves a gap of 24: the first lies at
            // -300, the second at -666. The outer card's height of 900 does not grow with the
            // list.
            var frame = card.Node(LegacyRooms.Folders[r]).Sized(456, 342).At(Anchor.Top, 0, -300 - (r * 366));
            frame.Picture($"Rooms/{LegacyRooms.Folders[r]}").Stretched();
            // An invisible image laid over the room's picture gives the button its tap area
            // without covering the art.
            var open = frame.Node("Open").Stretched().SceneObject.AddComponent<Image>(image => image.Color = Color.White.WithAlpha(0)).AsButton(() => selection.ActivateRoomByID(room));
            open.Name = "room " + r;
            open.Text("room." + LegacyRooms.Folders[r], TextStyle.Outlined with { Size = 36 }).Sized(440, 50).At(Anchor.Bottom, 0, 34);
            // Added after the open button and hidden, so each room looks unlocked until something
            // switches this node on.
            var locked = frame.Node("Locked").Stretched();
            locked.LockBadge(96, 16);
            locked.SceneObject.SetActive(false);
            cards[r] = frame.SceneObject;
        }

        (selection.roomSelectionObject, selection.rooms) = (panel.SceneObject, cards);
        panel.SceneObject.SetActive(false);
    }

    private static void BuildSettings(Canvas canvas, LegacyHudParts hud)
    {
        var settings = canvas.SceneObject.AddComponent<SettingState>();
        var (panel, card) = LegacyTaskScreens.AnimatedCard(canvas, "Settings", "legacy.settings.title", 760, settings.OnBack);
        var tabs = card.Line(Axis.Horizontal, 16).At(Anchor.Top, 0, -150);
        tabs.TextButton("legacy.settings.tab", ButtonColor.Blue, settings.GoToSettingTab).Sized(240, 84);
        tabs.TextButton("legacy.settings.community", ButtonColor.Blue, settings.GoToCommunityTab).Sized(240, 84);

        // Both tabs fill the same area of the card, so only one may be active; the community tab
        // is switched off below to leave this one showing.
        var settingTab = card.Line(Axis.Vertical, 20).Stretched(50, 60).Nudged(0, -110);
        var name = settingTab.Label("", TextStyle.Body with { Size = 34 }).Sized(460, 48);
        var chooser = canvas.SceneObject.AddComponent<LanguageManager>();
        // The page is made on the settings card itself, and the same object goes to the chooser
        // and to the settings state, which therefore both act on one page.
        var languages = BuildLanguages(card, chooser);
        settingTab.TextButton("settings.language", ButtonColor.Blue, chooser.OnClickLanguageChange).Sized(440, 96);
        settingTab.TextButton("rate.button", ButtonColor.Orange, settings.RateUs).Sized(440, 96);
        chooser.LanguageTemp = languages;

        var community = card.Line(Axis.Vertical, 20).Stretched(50, 60).Nudged(0, -110);
        community.TextButton("legacy.settings.facebook", ButtonColor.Blue, settings.OnClickFBPage).Sized(440, 96);
        community.TextButton("legacy.settings.privacy", ButtonColor.Blue, settings.OnClickPrivacyPolicy).Sized(440, 96);
        community.TextButton("legacy.settings.terms", ButtonColor.Blue, settings.OnClickTermsOfService).Sized(440, 96);
        community.SceneObject.SetActive(false);

        var rate = canvas.Node("Rate Us").Stretched();
        rate.Sheet(Palette.Dimmer);
        var rateCard = rate.Card(420);
        rateCard.Ribbon().Text("legacy.rate.title", TextStyle.Title).OnRibbon();
        rateCard.Text("legacy.rate.body", TextStyle.Body).Sized(480, 120).At(0, 10);
        // Leads back from the rating popup to the settings. settingScreen is read at the tap,
        // which is why this handler can be written before the field is filled below.
        rateCard.TextButton("common.ok", ButtonColor.Green, () =>
        {
            rate.SceneObject.SetActive(false);
            settings.settingScreen?.SetActive(true);
        }).At(Anchor.Bottom, 0, 50);
        rate.SceneObject.SetActive(false);

        (settings.settingScreen, settings.settingTab, settings.CommunityTab, settings.rateUsPopUp, settings.languageSelection) = (panel.SceneObject, settingTab.SceneObject, community.SceneObject, rate.SceneObject, languages);
        (settings.playerName, settings.facebookTxt, settings.hud, settings.downButtons) = (name, null, hud.Hud, hud.DownButtons);
        // The links are taken from the current game settings once, while the menu is built, so
        // those settings must be loaded by then.
        settings.privacyPolicyLink = GameSettings.Current.privacyPolicyLink;
        settings.termsOfServiceLink = GameSettings.Current.termsOfServiceLink;
        settings.facebookPageLink = GameSettings.Current.facebookPageLink;
    }

    private static SceneObject BuildLanguages(RectTransform card, LanguageManager chooser)
    {
        var page = card.Picture("UI/panel").Stretched();
        // The page covers the whole card and takes the taps, so the settings buttons beneath it
        // cannot be pressed while it is open.
        page.RaycastTarget = true;
        page.Text("settings.language", TextStyle.Body with { Size = 38 }).Sized(440, 56).At(Anchor.Top, 0, -60);
        var line = page.Line(Axis.Vertical, 20).At(0, 20);
        foreach (var language in Languages)
        {
            // The chooser expects a position in its own list, not in Languages. The spelling must
            // match an entry there exactly, because IndexOf gives -1 for a name it does not find.
            var index = Array.IndexOf(LanguageManager.totalLanguages, language);
            line.TextButton("language." + language, ButtonColor.Green, () => chooser.OnClickLanguageSelect(index)).Sized(400, 96);
        }

        page.IconButton("back", ButtonColor.Orange, chooser.OnClickClose).Sized(92).At(Anchor.Bottom, 0, 50).Name = "legacy.languages.back";
        page.SceneObject.SetActive(false);
        return page.SceneObject;
    }

    /// <summary>
    /// The state gets the HUD and the lower buttons along with its panel, so it can reach them when
    /// the store opens or closes.
    /// </summary>
    private static void BuildStore(Canvas canvas, LegacyHudParts hud)
    {
        var store = canvas.SceneObject.AddComponent<StoreMenuState>();
        var (panel, card) = LegacyTaskScreens.AnimatedCard(canvas, "Store", "legacy.store.title", 560, store.OnBack);
        var tabs = card.Line(Axis.Horizontal, 16).At(Anchor.Top, 0, -150);
        tabs.TextButton("legacy.store.offers", ButtonColor.Orange).Sized(240, 84);
        tabs.TextButton("legacy.store.packs", ButtonColor.Orange).Sized(240, 84);
        card.Picture("UI/coin").Sized(140).At(0, -40);
        card.Text("legacy.store.note", TextStyle.Body).Sized(480, 100).At(Anchor.Bottom, 0, 60);
        (store.storeMenu, store.hud, store.downButtons) = (panel.SceneObject, hud.Hud, hud.DownButtons);
    }

    /// <summary>
    /// Unlike the settings and the store, this state is given its panel alone and no part of the
    /// HUD.
    /// </summary>
    private static void BuildClientBio(Canvas canvas)
    {
        var bio = canvas.SceneObject.AddComponent<ClientBioState>();
        var (panel, card) = LegacyTaskScreens.AnimatedCard(canvas, "Client", "legacy.client.title", 620, bio.OnBack);
        card.Picture("UI/cat").Sized(180).At(Anchor.Top, 0, -130);
        card.Text("legacy.client.story", TextStyle.Body with { Size = 30 }).Sized(500, 240).At(Anchor.Bottom, 0, 60);
        bio.clientBioScreen = panel.SceneObject;
    }
}
