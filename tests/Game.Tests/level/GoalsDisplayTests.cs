/*
 * Checks what the goal cells and the level's top bar show, reading texts, sprites and animation
 * clips from the scene. One test builds a lone TargetUI on a bare canvas; the others enter a real
 * level through EnterLevel. LevelScene.LevelOverride picks that level and must be set before the
 * scene is loaded.
 */
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>The goals as the player sees them: on the panel before a level, on the banner, and at the top of the level.</summary>
public sealed class GoalsDisplayTests
{
    /// <summary>
    /// A count above zero is shown as a number if the cell has a label, and as a cross if it has
    /// none. Zero or less gives a tick either way, so -2 never appears as text.
    /// </summary>
    [Theory]
    [InlineData(3, true, "3", "count")]
    [InlineData(0, true, "", "tick")]
    [InlineData(-2, true, "", "tick")]
    [InlineData(3, false, "", "cross")]
    [InlineData(0, false, "", "tick")]
    public void ACellShowsWhatIsLeftOrATickButNeverANumberAtZeroOrBelow(int left, bool hasCount, string text, string mark)
    {
        using var host = new GameHost();
        Scenes.Load(GameScenes.Home);
        host.Step();
        // The picture starts as a mug, so finding "book" later proves that InitSprite replaced it.
        var picture = Ui.Canvas("Test").Picture("Items/mug");
        var cell = new TargetUI
        {
            itemTypeImage = picture, itemCountText = hasCount ? picture.Label("", TextStyle.Body) : null, indicator = picture.Picture("UI/tick"),
            tickImage = Ui.Art("UI/tick"), crossImage = Ui.Art("UI/icon_close"),
        };
        cell.Reset();

        cell.InitSprite(new TargetItem { SelectedItem = SelectedItem.Item, TargetItemType = ItemType.BOOK, Count = left }, GoalPictures.Create());

        var shown = cell.itemCountText is { Enabled: true } count ? count.Text : "";
        var indicator = cell.indicator;
        Assert.Equal((text, "book"), (shown, picture.Sprite!.Name));
        // A disabled indicator means the number is in use; otherwise its sprite tells the tick
        // from the cross.
        Assert.Equal(mark, !indicator.Enabled ? "count" : indicator.Sprite == cell.tickImage ? "tick" : "cross");
    }

    [Fact]
    public void TheTopOfALevelShowsItsGoalsItsNumberAndFewMovesInRed()
    {
        using var host = new GameHost();
        LevelScene.LevelOverride = 2;
        EnterLevel(host);
        var hud = Scenes.Find<SplitLevelTargetUI>()!;

        // The bar can hold more cells than the level has goals; the spare ones are inactive and
        // must be left out.
        Assert.Equal(["book 20", "sofa 20"], hud.targetUI.Where(cell => cell.itemTypeImage!.SceneObject.ActiveSelf).Select(Describe));
        Assert.Equal(("2", "18"), (hud.levelNoText!.Text, hud.moveText!.Text));
        // The panel shown before the level is no longer open here, so inactive objects are
        // searched as well.
        Assert.Contains(Scenes.FindAll<LevelTargetUI>(includeInactive: true), goals => goals.GetComponent<PrePlay>() is not null && goals.targetUI.Count(cell => cell.shownCount == 20) == 2);

        var looks = new List<string>();
        // 6 and 5 lie on either side of the limit: the warning colour and the highlighted clip
        // begin at five moves.
        foreach (var moves in new[] { 6, 5, 0 })
        {
            MatchThreeController.SetMovesLeft(moves);
            // The clip and the colour are read only after a frame has passed with the new count.
            host.Step();
            looks.Add($"{hud.movesLeftAnimator!.CurrentClip()!.Name} {hud.moveText.Color == Palette.Warning}");
        }

        Assert.Equal(["Normal False", "Highlighted True", "Highlighted True"], looks);
    }

    [Fact]
    public void AnEndlessLevelShowsItsMarkInPlaceOfANumberAndTheEveningLook()
    {
        using var host = new GameHost();
        LevelScene.LevelOverride = 190;
        EnterLevel(host);
        var hud = Scenes.Find<SplitLevelTargetUI>()!;

        Assert.Equal((false, true), (hud.levelNoText!.SceneObject.ActiveSelf, hud.infinite_limit_icon_object!.ActiveSelf));
        Assert.Equal("panel_endless", hud.levelTargetPanelObject!.Sprite!.Name);
        Assert.NotEqual(0, LevelDataReader.StoreInfinteLevel);
        // The board carries the number of the built-in level chosen for replay, not the 190 that
        // was asked for.
        Assert.Equal(LevelDataReader.StoreInfinteLevel, Board.Instance.levelData.LevelNo);
    }

    private static string Describe(TargetUI cell) => $"{cell.itemTypeImage!.Sprite!.Name} {cell.itemCountText!.Text}";

    private static void EnterLevel(GameHost host)
    {
        // Returns only when the level accepts input, so the opening sequence is over before
        // anything is read.
        Scenes.Load(GameScenes.Level);
        host.Step();
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
    }
}
