namespace Game;

/// <summary>The rooms of the house as a column of cards, the first at the bottom.</summary>
public static class RoomSelectionScreen
{
    private const float CardDistance = 480;
    private const string RoomTexture = "_RoomTexture";

    private static readonly string[] Rooms = ["living_room", "kitchen", "bedroom", "bathroom", "study", "garden"];

    public static void Build(StateMachineHandler screens, Camera roomCamera)
    {
        var panel = screens.Screen<BaseState>(EState.ROOMSELECTION);
        AddDimmedRoom(panel, roomCamera);

        // The column itself moves, so the sheet that takes the drags spans all its cards.
        var column = panel.Node("Rooms").Sized(720, 2 * CardDistance * (Rooms.Length + 1));
        column.Sheet(Color.Clear);
        var cards = Rooms.Select((room, index) => AddCard(column, room, isLocked: index > 0).At(0, index * CardDistance).SceneObject).Reverse().ToList();
        column.SceneObject.AddComponent<CustomScrollSnap>(snap =>
        {
            (snap.rooms, snap.itemCount, snap.distance, snap.maxDistance) = (cards, cards.Count, CardDistance, 400);
            (snap.scalingTime, snap.firstTarget, snap.secondTarget) = (0.3f, 1.2f, 1.15f);
        });

        panel.Picture("UI/ribbon").Sized(460, 112).At(Anchor.Top, 0, -90).Text("rooms.title", TextStyle.Title).OnRibbon();
        panel.IconButton("back", ButtonColor.Orange, () => panel.OnCloseButtonClick(false)).At(Anchor.BottomLeft, 92, 120);
    }

    /// <summary>A soft, dark copy of the room, so that the cards stand out against it.</summary>
    private static void AddDimmedRoom(BaseState panel, Camera roomCamera)
    {
        var sheet = panel.Sheet(Color.Hex(0x44325E));
        sheet.Material = new Material { ScreenTexture = RoomTexture };
        sheet.SceneObject.AddComponent<BlurrRenderImage.RenderImage>(grab => (grab.m_Cam, grab.globalTextureName) = (roomCamera, RoomTexture));
    }

    private static Image AddCard(RectTransform column, string room, bool isLocked)
    {
        var card = column.Picture("Rooms/" + room);
        card.Picture("UI/pill").Sized(300, 62).At(Anchor.Bottom, 0, 10).Text("room." + room, TextStyle.Outlined with { Size = 30 }).Stretched(20, 8);
        if (isLocked)
        {
            card.Color = Color.Hex(0xA9A0B8);
            card.Picture("UI/icon_lock");
        }

        return card;
    }
}
