namespace Game;

public static class CollectionMenuScreen
{
    private const float CardSize = 190;
    private const float CardGap = 50;

    private static readonly string[] Treasures = ["Items/teapot", "Items/tv", "Items/sofa", "Items/toaster", "Items/book"];

    public static void Build(StateMachineHandler screens)
    {
        var menu = screens.Screen<BaseState>(EState.SECONDMETAMENU);
        menu.Picture("UI/ribbon").Sized(460, 112).At(Anchor.Top, 0, -190).Text("collection.title", TextStyle.Title).OnRibbon();
        AddTreasures(menu);
        menu.IconButton("home", ButtonColor.Orange).Captioned("collection.home").At(Anchor.BottomLeft, 92, 100).LeadingTo(GameScenes.Home, throughClouds: true);
        menu.IconButton("info", ButtonColor.Blue, () => MessagePopup.Tell("collection.title", "collection.about")).At(Anchor.BottomRight, -92, 100);
    }

    private static void AddTreasures(BaseState menu)
    {
        var strip = menu.Sheet(Color.Clear).At(Anchor.Bottom, 0, 300).Sized(720, 260);
        var row = strip.AsScrollingLine(Axis.Horizontal, CardGap);
        row.Padding = new Vector2((720 - CardSize) / 2, 0);
        var cards = Treasures.Select(treasure => AddCard(row, treasure)).Reverse().ToList();
        strip.SceneObject.AddComponent<ScrollSnap>(snap =>
        {
            (snap.rooms, snap.itemCount) = (cards, cards.Count);
            (snap.scalingTime, snap.firstTarget, snap.secondTarget) = (0.3f, 1.2f, 1.15f);
        });
    }

    private static SceneObject AddCard(LinearLayout row, string treasure)
    {
        var card = row.Picture("UI/panel").Sized(CardSize);
        card.BorderScale = 0.6f;
        card.Picture(treasure).Sized(116).Nudged(0, 4);
        card.LockBadge(56, 26);
        return card.SceneObject;
    }
}
