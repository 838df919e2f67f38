/*
 * Builds two hidden popups on the canvas, the next level's goals and the booster stock, and stores
 * them in the RoomSelectController. Buttons call the controller or the AnimationManager directly,
 * while named GameEvent channels give the same closing calls a second way in. Opening the stock
 * also raises a channel, whose listener writes the current counts into the badges. The canvas
 * needs its RoomScenePopupsManager first, or the popups are not added to that list.
 */
namespace Legacy;

/// <summary>The next level's goals before it starts, with the way to the booster stock, and the back key's channels for both.</summary>
public static class LegacyLevelPopups
{
    /// <summary>
    /// The name is the whole link between raiser and listener, so code that closes the goals by
    /// channel should use this constant.
    /// </summary>
    public const string LevelTargetClosedChannel = "OnLegacyLevelTargetClosed";

    public static void Build(Canvas canvas, RoomSelectController controller)
    {
        var popup = canvas.Node(AnimationManager.LevelTargetPanel).Stretched();
        // The animator goes on this child, so the show and hide clips scale and fade the content
        // while the popup's root keeps its own size.
        var content = popup.Node("Content").Stretched();
        content.Sheet(Palette.Dimmer);
        var card = content.Card(700);
        content.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("show", LegacyHud.Show).On("hide", LegacyHud.Hide));
        var ribbon = card.Ribbon();
        // Title and number share the ribbon: 220 wide at -50, the title ends at 60, and the
        // number, 110 wide at 120, begins at 65. Widen one and the other has to move.
        ribbon.Text("legacy.level.title", TextStyle.Title).Sized(220, 70).At(-50, 9);
        var number = ribbon.Label("", TextStyle.Title).Sized(110, 70).At(120, 9);
        var goals = popup.SceneObject.AddComponent<LevelTargetUI>(goals => goals.typeToSpriteData = GoalPictures.Create());
        var manager = popup.SceneObject.AddComponent<AnimationManager>(manager => (manager.popSelectSfx, manager.popCloseSfx) = (Clips.Zoom, Clips.Close));
        card.Text("level.goals", TextStyle.Body with { Size = 34 }).Sized(460, 46).At(Anchor.Top, 0, -150);
        var well = card.Picture("UI/panel_inset").Sized(480, 230).At(0, 60);
        goals.targetUI = GoalCells.Build(well.Node("Row").Stretched().Nudged(0, 16), icon: 118, spacing: 40, countSize: 46);
        card.CloseButton(controller.CloseLevelTargetPanelPopup).Name = "legacy.level.close";
        card.TextButton("legacy.level.boosters", ButtonColor.Blue, () =>
        {
            // The popup opens first and the channel is raised after it. Code that opens the stock
            // without raising the channel leaves the badges with their old numbers, empty at
            // first.
            controller.OpenBoosterBuyPopup();
            GameEvent.Named(RoomSelectController.BoosterBuyOpenedChannel).Raise();
        }).Sized(300, 96).At(Anchor.Bottom, 0, 212);
        card.TextButton("home.play", ButtonColor.Green, manager.Play).Sized(340, 120).At(Anchor.Bottom, 0, 86).Name = "legacy.level.play";
        popup.SceneObject.SetActive(false);

        var shop = canvas.Node("Booster Stock").Stretched();
        shop.Sheet(Palette.Dimmer);
        var stock = shop.Card(520);
        stock.Ribbon().Text("legacy.level.boosters", TextStyle.Title).OnRibbon();
        stock.CloseButton(controller.CloseBoosterBuyPopup).Name = "legacy.boosters.close";
        stock.Text("legacy.boosters.note", TextStyle.Body with { Size = 30 }).Sized(500, 80).At(Anchor.Bottom, 0, 70);
        var row = stock.Line(Axis.Horizontal, 24).At(0, 10);
        (string Picture, Func<int> Count)[] kinds = [("Items/rainbow", () => GlobalData.Rainbow), ("Items/bomb", () => GlobalData.Bomb), ("Items/rocket", () => GlobalData.RocketBomb)];
        // Keeps each badge with the function that reads its count rather than with a number, so
        // the listener below can ask again at every opening.
        var counts = new List<(Label, Func<int>)>();
        foreach (var (picture, count) in kinds)
        {
            var cell = row.Picture("UI/panel_inset").Sized(140);
            cell.Picture(picture).Sized(100).PreserveAspect = true;
            var badge = cell.Picture("UI/circle").Sized(56).At(Anchor.TopRight, 10, 10);
            badge.Color = Palette.Warning;
            counts.Add((badge.Label("", TextStyle.Outlined with { Size = 30 }).Stretched(2, 2), count));
        }

        shop.SceneObject.SetActive(false);
        (controller.levelTargetPopup, controller.boosterBuyPopup, controller.levelTargetPopupLevelNumber) = (popup.SceneObject, shop.SceneObject, number);
        canvas.GetComponent<RoomScenePopupsManager>()?.allPopups.AddRange([popup.SceneObject, shop.SceneObject]);

        // The stock is read each time it opens; the back key closes the stock first, the goals next.
        Listen(canvas, GameEvent.Named(RoomSelectController.BoosterBuyClosedChannel), controller.CloseBoosterBuyPopup);
        Listen(canvas, GameEvent.Named(LevelTargetClosedChannel), controller.CloseLevelTargetPanelPopup);
        Listen(canvas, GameEvent.Named(RoomSelectController.BoosterBuyOpenedChannel), () =>
        {
            foreach (var (label, count) in counts)
            {
                label.Text = $"{count()}";
            }
        });
    }

    /// <summary>
    /// Adds one more listener component to the canvas per call. They sit there and not on the
    /// popups, so they stay active while both popups are hidden.
    /// </summary>
    private static void Listen(Canvas canvas, GameEvent channel, Action response) =>
        canvas.SceneObject.AddComponent<GameEventListener>(listener => (listener.Event, listener.Response) = (channel, response));
}
