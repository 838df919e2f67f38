namespace Game;

public static class StoreScreen
{
    private static readonly string[] Goods = ["UI/coin", "UI/heart", "Items/rocket", "Items/bomb", "Items/plane", "Items/rainbow"];

    public static void Build(StateMachineHandler screens)
    {
        var (_, card) = screens.Popup<BaseState>(EState.STORE, "store.title", 480);
        AddShelf(card);
        card.Text("store.closed", TextStyle.Body).Sized(490, 130).At(Anchor.Bottom, 0, 125);
    }

    private static void AddShelf(RectTransform card)
    {
        var shelf = card.Picture("UI/panel_inset").Sized(32, 160).At(Anchor.Top, 0, -190);
        var view = shelf.AsScrollView(Axis.Horizontal);
        var goods = view.Content.SceneObject.AddComponent<GridLayout>(grid =>
            (grid.Rows, grid.CellSize, grid.Spacing, grid.Padding, grid.FitsContent) = (1, new Vector2(116), new Vector2(18), new Vector2(16), true));
        foreach (var picture in Goods)
        {
            goods.Picture(picture).Sized(goods.CellSize.X).LockBadge(48, 16);
        }

        shelf.SceneObject.AddComponent<DynamicScrollView>(strip =>
        {
            strip.scrollView = view;
            strip.maxItemCount = 3;
            strip.scrollViewContent = goods.SceneObject;
            strip.scrollViewParent = shelf.RectTransform;
            strip.prefabScrollRect = (RectTransform)goods.Transform.GetChild(0);
            strip.contentLayoutGroup = goods;
        });
    }
}
