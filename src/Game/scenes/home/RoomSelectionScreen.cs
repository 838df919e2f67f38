/*
 * Builds the room picker in one pass: Build lays out the frame, AddCard puts a card per room into
 * a horizontally scrolling strip, and SeasonMarker makes a tab per season that scrolls the strip
 * to that season's first card. Season order ties the parts together, since the cards, the scroll
 * positions and the lit markers all follow it, and EpisodeScrollHandler receives the last two as
 * arrays with matching indexes. A tap on a card goes to the RoomSelectUI on its slot, which is
 * handed the pieces built here.
 */
namespace Game;

/// <summary>Every room of the seasons as a strip of cards, with the season in view marked above it.</summary>
public static class RoomSelectionScreen
{
    private const float CardWidth = 250;
    private const float CardHeight = 380;
    private const float Spacing = 20;
    private const float WindowWidth = 660;
    private const float PictureWidth = CardWidth - 40;

    public static RoomSelectState Build(StateMachineHandler screens)
    {
        var select = screens.Screen<RoomSelectState>(EState.ROOMSELECTION);
        select.Sheet(Palette.Dimmer);
        var ribbon = select.Picture("UI/ribbon").Sized(480, 112).At(Anchor.Top, 0, -190);
        ribbon.Text("rooms.title", TextStyle.Title).OnRibbon();

        var value = select.Picture("UI/pill").Sized(200, 56).At(Anchor.Top, 0, -290);
        value.Picture("UI/dollar").Sized(64).At(Anchor.Left, -12, 0);
        select.playerFlipValueText = value.Label("$0", TextStyle.Outlined with { Size = 30, Color = Palette.Reward }).Stretched(28, 6).Nudged(16, 0);

        var frame = select.Picture("UI/panel").Sized(WindowWidth + 40, CardHeight + 180).At(0, -40);
        var markers = frame.Node("Seasons").Sized(WindowWidth, 60).At(Anchor.Top, 0, -64);
        // Positions count from a picture's centre, so half the height is added to leave the
        // window's lower edge 26 above the frame's: 26 + 420 / 2 = 236.
        var window = frame.Picture("UI/panel_inset").Sized(WindowWidth, CardHeight + 40).At(Anchor.Bottom, 0, 26 + ((CardHeight + 40) / 2));
        var strip = window.AsScrollingLine(Axis.Horizontal, Spacing);
        var view = window.GetComponent<ScrollView>()!;

        // Flattened season by season, so a season's first card comes right after all the cards of
        // the seasons before it. The positions below rely on that order.
        var rooms = Enumerable.Range(0, GlobalConstants.SEASONS).SelectMany(season => RoomNames(season).Select((name, room) => (season, room, name))).ToList();
        foreach (var (season, room, name) in rooms)
        {
            AddCard(strip, season, room, name);
        }

        // How far the strip can scroll: the cards with one gap more than there are cards, less the
        // window. Ten rooms give 10 * 270 + 20 - 660 = 2060. The four built-in rooms alone already
        // keep it above zero, at 440.
        var travel = (rooms.Count * (CardWidth + Spacing)) + Spacing - WindowWidth;
        // Each season's start as a fraction of the travel. With four rooms before it and ten in
        // all, season 1 starts at 4 * 270 / 2060, about 0.52. ROOMSINSEASONS must agree with the
        // lengths RoomNames returns, or the tabs stop at the wrong card.
        var firsts = Enumerable.Range(0, GlobalConstants.SEASONS).Select(season => GlobalConstants.ROOMSINSEASONS.Take(season).Sum() * (CardWidth + Spacing) / travel).ToArray();
        var seasonMarks = Enumerable.Range(0, GlobalConstants.SEASONS).Select(season => SeasonMarker(markers, season, view, firsts[season])).ToArray();
        select.SceneObject.AddComponent<EpisodeScrollHandler>(scroll => (scroll.roomScrollObject, scroll.selectSeason, scroll.seasonPositions) = (view, seasonMarks, firsts));

        // The frame is nearly as wide as a portrait screen: its close button sits further in than a card's, inside the screen.
        frame.RectTransform.CloseButton(select.Close).At(Anchor.TopRight, -46, -24);
        return select;
    }

    /// <summary>The rooms of a season by index: the built-in ones, or those that come as packages.</summary>
    public static string[] RoomNames(int season) => season == 0 ? RoomStage.BuiltInRooms : GlobalConstantAssetBundle.DownloadedRooms;

    private static SceneObject SeasonMarker(RectTransform markers, int season, ScrollView view, float position)
    {
        // The tabs share the window's width, a little apart.
        var width = Math.Min(210, (WindowWidth - (10 * (GlobalConstants.SEASONS - 1))) / GlobalConstants.SEASONS);
        // Centres the row of tabs on zero. Two seasons get the full 210 and sit at -110 and 110;
        // four get 157.5 each, and the outer edges land on the window's own, at -330 and 330.
        var x = (season - ((GlobalConstants.SEASONS - 1) / 2f)) * (width + 10);
        var tab = markers.Picture("UI/button_grey").Sized(width, 60).At(x, 0).AsButton(() => view.SetNormalizedPosition(Axis.Horizontal, position));
        tab.Name = "season." + season;
        tab.Label(Localization.Format("rooms.season", season + 1), TextStyle.On(ButtonColor.Grey) with { Size = 28 }).OnButton();
        // The lit look spans the grey tab and repeats its caption, so switching this one object on
        // or off changes the whole tab. It is what the scroll handler gets for the season.
        var lit = tab.Picture("UI/button_orange").Stretched();
        lit.Label(Localization.Format("rooms.season", season + 1), TextStyle.On(ButtonColor.Orange) with { Size = 28 }).OnButton();
        return lit.SceneObject;
    }

    private static void AddCard(LinearLayout strip, int season, int room, string name)
    {
        var slot = strip.Node($"Room {season}_{room}").Sized(CardWidth, CardHeight);
        // The current room is framed in gold, pulsing softly.
        var glow = slot.Picture("UI/rounded").Stretched();
        glow.Color = Palette.Reward;
        // Starts and ends at full alpha, with the dip to 0.45 halfway, so the loop has no visible
        // jump.
        var pulse = new AnimationClip("Pulse", 1.6f, isLooping: true).Alpha("", (0, 1), (0.8f, 0.45f), (1.6f, 1));
        glow.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(pulse));

        // Inset by 8 on each side, which leaves the glow behind it showing as a rim.
        var entry = slot.Node("Entry").Stretched(8, 8);
        var card = entry.Picture("UI/rounded").Stretched();
        card.Color = Color.Hex(0xFFF6E4);
        card.Name = $"room.{season}_{room}";
        // In the shape of the cards' own art, which a finished room's picture of itself takes over.
        var picture = card.Picture("UI/rounded").Sized(PictureWidth, PictureWidth * 0.75f).At(0, 30);
        (picture.Sprite, picture.PreserveAspect) = (CardPicture(name), true);
        card.Picture("UI/pill").Sized(CardWidth - 30, 50).At(Anchor.Bottom, 0, 40).Text("room." + name, TextStyle.Outlined with { Size = 26 }).Stretched(14, 6);

        var stamp = card.Picture("UI/stamp").Sized(110).At(Anchor.TopRight, -30, -30);
        stamp.Label("", TextStyle.Outlined with { Size = 26 }).Sized(90, 40);
        stamp.SceneObject.SetActive(false);

        // A sibling of the entry that spans the whole slot, so it takes in the rim as well as the
        // card and can be switched apart from them.
        var locked = slot.Picture("UI/rounded").Stretched().AsButton();
        locked.Name = $"locked.{season}_{room}";
        locked.GetComponent<Image>()!.Color = Color.Hex(0x8E84A3);
        var shadow = locked.Picture("UI/rounded").Stretched(12, 12).Nudged(0, 30);
        (shadow.Sprite, shadow.PreserveAspect, shadow.Color) = (CardPicture(name), true, Color.Hex(0x4A4060).WithAlpha(0.8f));
        // Together with the nudge of 30 this keeps the upper edge in place and lifts the lower one
        // by 60, to 72 above the slot's bottom. That clears the caption pill, which reaches up to
        // 65.
        shadow.RectTransform.Size -= new Vector2(0, 60);
        locked.Picture("UI/icon_lock").Sized(110).At(0, 30);
        locked.Picture("UI/pill").Sized(CardWidth - 30, 50).At(Anchor.Bottom, 0, 40).Text("rooms.soon", TextStyle.Outlined with { Size = 24 }).Stretched(14, 6);

        var button = card.SceneObject.AddComponent<Button>(tap => tap.TargetGraphic = card);
        card.RaycastTarget = true;
        var ui = slot.SceneObject.AddComponent<RoomSelectUI>(selectUi =>
        {
            selectUi.roomButtonData = new RoomSelectUI.RoomButtonDetail
            {
                name = name,
                selectGlow = glow,
                roomSelectButton = button,
                lockImageButton = locked,
                roomIndex = room,
                seasonIndex = season,
                unlockSFX = Clips.Tap,
            };
            selectUi.flipValueStamp = stamp.SceneObject;
            selectUi.roomPicture = picture;
        });
        // Bound last because the handler needs the component, whose data in turn needs the button.
        button.Clicked += ui.OnRoomClicked;
    }

    /// <summary>
    /// Tries three sources, each only if the one before gave null: a picture named after the room,
    /// then the image its description names, then the living room. The description's background
    /// stands in for an empty roomImage, and only the bare file name is kept, so "a/b.png" loads
    /// "b" from the room's folder.
    /// </summary>
    private static Sprite? CardPicture(string name) =>
        (Resources.FindFile("Art/Rooms/" + name, ".png") is not null ? Ui.Art("Rooms/" + name) : null)
        ?? (RoomStage.Description(name) is { } room ? Resources.LoadSprite($"Art/Rooms/{name}/{Path.GetFileNameWithoutExtension(room.roomImage.Length > 0 ? room.roomImage : room.background)}") : null)
        ?? Ui.Art("Rooms/living_room");
}
