namespace Game;

public static class LevelScene
{
    /// <summary>The level to open in place of the saved one.</summary>
    public static int? LevelOverride { get; set; }

    public static void Build()
    {
        PersistentServices.AddController<GameController>();

        // The screens come first: the board's input listens to them from the moment it wakes.
        var canvas = Ui.Canvas("Screens");
        var screens = canvas.StateMachine();
        canvas.SceneObject.AddComponent<OnBackGameScene>();
        var hud = LevelHud.Build(canvas);
        PrePlayScreen.Build(screens);
        screens.Screen<BaseState>(EState.GAMEPLAYSTATE);

        var board = BoardStage.Build(level: null);
        board.gameUICanvas = hud;
        if (LevelOverride is { } levelNo)
        {
            LevelDataReader.LoadLevel(levelNo, level => board.levelData = level);
        }
    }
}
