namespace Game;

/// <summary>The rooms of the house as a column of cards, the first at the bottom.</summary>
public static class RoomSelectionScreen
{
    private const float CardDistance = 366;
    private const string RoomTexture = "_RoomTexture";

    private static readonly string[] Rooms = ["living_room", "kitchen", "bedroom", "bathroom", "study", "garden"];

    public static void Build(StateMachineHandler screens, Camera roomCamera)
    {
        var (panel, card) = screens.Popup<BaseState>(EState.ROOMSELECTION, "rooms.title", 900);
        ShowRoomOn(panel.GetComponentInChildren<Image>()!, roomCamera);
        var window = card.Picture("UI/panel_inset").Stretched(40, 66).Nudged(0, -20).Node("Window").Stretched(0, 4);
        window.SceneObject.AddComponent<Mask>();

        // The column itself moves, so the sheet that takes the drags spans all its cards.
        var column = window.Node("Rooms").Sized(720, 2 * CardDistance * (Rooms.Length + 1));
        column.Sheet(Color.Clear);
        var cards = Rooms.Select((room, index) => AddCard(column, room, isLocked: index > 0).At(0, index * CardDistance).SceneObject).Reverse().ToList();
        column.SceneObject.AddComponent<CustomScrollSnap>(snap =>
        {
            (snap.rooms, snap.itemCount, snap.distance, snap.maxDistance) = (cards, cards.Count, CardDistance, 400);
            (snap.scalingTime, snap.firstTarget, snap.secondTarget) = (0.3f, 1.2f, 1.15f);
        });
    }

    /// <summary>Turns the dimmer into a soft, dark copy of the room, so that the cards stand out against it.</summary>
    private static void ShowRoomOn(Image sheet, Camera roomCamera)
    {
        sheet.Color = Color.Hex(0x5E4A78);
        sheet.Material = new Material { ScreenTexture = RoomTexture };
        sheet.SceneObject.AddComponent<BlurrRenderImage.RenderImage>(grab => (grab.m_Cam, grab.globalTextureName) = (roomCamera, RoomTexture));
    }

    private static Image AddCard(RectTransform column, string room, bool isLocked)
    {
        var card = column.Picture("Rooms/" + room).Sized(400, 300);
        card.Picture("UI/pill").Sized(250, 52).At(Anchor.Top, 0, -42).Text("room." + room, TextStyle.Outlined with { Size = 26 }).Stretched(20, 8);

        // Not AsButton: its dip under the finger would fight the column over the card's scale.
        card.RaycastTarget = true;
        card.SceneObject.AddComponent<Button>().Clicked += () =>
        {
            if (RoomSelectUI.IsClickRestricted)
            {
                return;
            }

            if (isLocked)
            {
                MessagePopup.Tell("room." + room, "rooms.locked");
            }
            else
            {
                Screens.Open(EState.MAINMENU);
            }
        };
        if (isLocked)
        {
            card.Color = Color.Hex(0xA9A0B8);
            card.Picture("UI/icon_lock");
            AddDownloadButton(card, room);
        }

        return card;
    }

    /// <summary>A room that comes as a package can be fetched ahead of its turn, which lights its card up.</summary>
    private static void AddDownloadButton(Image card, string room)
    {
        var roomIndex = Array.IndexOf(GlobalConstantAssetBundle.DownloadedRooms, room);
        if (roomIndex < 0)
        {
            return;
        }

        var button = card.IconButton("download", ButtonColor.Green).Sized(84).At(Anchor.TopRight, -30, -30);
        button.Clicked += () => SeasonsHandler.Instance.DownloadRoom((GlobalConstantAssetBundle.DownloadedSeason, roomIndex), package =>
        {
            card.Sprite = RoomDescription.PictureIn(package) ?? card.Sprite;
            card.Color = Color.White;
            button.SceneObject.SetActive(false);
        }, _ => Screens.Open(EState.NOINTERNETPOPUP));
    }
}
