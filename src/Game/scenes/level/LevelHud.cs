using System.Globalization;

namespace Game;

/// <summary>The level's number and the moves left above the board, and the way home below it.</summary>
public sealed class LevelHud : Component
{
    private const int FewMoves = 5;

    private Label level = null!;
    private Label moves = null!;

    public static SceneObject Build(Canvas canvas)
    {
        var root = canvas.Node("Hud").Stretched();
        var hud = root.SceneObject.AddComponent<LevelHud>();
        var card = root.Picture("UI/panel").Sized(480, 184).At(Anchor.Top, 0, -130);
        hud.level = AddCounter(card, "common.level", -102);
        hud.moves = AddCounter(card, "level.moves", 102);
        SubBoardGoalsHud.Build(card);
        root.IconButton("home", ButtonColor.Orange, GoHome).At(Anchor.BottomLeft, 92, 100);
        return root.SceneObject;
    }

    protected override void OnEnable()
    {
        MatchThreeController.RegisterOnMoveChangedCallback(ShowMoves, false);
        OnBackGameScene.OnGamePlayStateEvent += GoHome;
    }

    protected override void OnDisable()
    {
        MatchThreeController.UnRegisterOnMoveChangedCallback(ShowMoves);
        OnBackGameScene.OnGamePlayStateEvent -= GoHome;
    }

    private static Label AddCounter(Image card, string captionKey, float x)
    {
        card.Text(captionKey, TextStyle.Note with { Size = 27 }).Sized(180, 36).At(x, 44);
        return card.Picture("UI/panel_inset").Sized(184, 80).At(x, -16).Label("", TextStyle.Body with { Size = 54 }).Stretched(12, 2);
    }

    private static void GoHome()
    {
        InputController.isInputDisabled = true;
        CUtils.LoadScene(GameScenes.Home, useScreenFader: true, useBlack: false, useCloud: true);
    }

    private void ShowMoves(int movesLeft)
    {
        level.Text = Board.Instance.levelData.LevelNo.ToString(CultureInfo.InvariantCulture);
        moves.Text = movesLeft.ToString(CultureInfo.InvariantCulture);
        moves.Color = movesLeft <= FewMoves ? Palette.Warning : Palette.Body;
        moves.Transform.PunchScale(new Vector3(0.25f), 0.3f);
    }
}
