namespace Game;

public static class LevelScene
{
    /// <summary>The level to open in place of the saved one.</summary>
    public static int? LevelOverride { get; set; }

    /// <summary>A level from the level editor, played once in place of the saved one.</summary>
    public static LevelData? EditedLevel { get; set; }

    /// <summary>The number the level scene plays under: the player's current level, unless another was chosen to open.</summary>
    public static int PlayedLevel => LevelOverride ?? GameProgressHandler.CurrentLevel;

    public static void Build()
    {
        PersistentServices.AddController<GameController>();
        if (EditedLevel is not null)
        {
            // A level on trial is never an endless one, whatever the player's level.
            new SceneObject(nameof(EditedLevelTrial)).AddComponent<EditedLevelTrial>();
            MatchThreeState.IsLevelInfinte = false;
        }
        else if (LevelOverride is not null || GameProgressHandler.IsProgressLoaded)
        {
            MatchThreeState.IsLevelInfinte = PlayedLevel >= GlobalConstants.TOTAL_LEVELS;
        }

        // The screens come first: the board's input listens to them from the moment it wakes.
        var canvas = Ui.Canvas("Screens");
        var screens = canvas.StateMachine();
        canvas.SceneObject.AddComponent<OnBackGameScene>();
        var hud = LevelHud.Build(canvas);
        PrePlayScreen.Build(screens);
        screens.Screen<GameplayState>(EState.GAMEPLAYSTATE);
        LevelEndScreens.Build(screens);
        var rewards = new SceneObject("Level rewards");
        rewards.AddComponent<RewardHandler>();
        rewards.AddComponent<KeyRewardHandler>();

        // Over the goals, for the collected pieces to be seen landing in them.
        var fliers = canvas.Node("Fliers").Stretched();
        var board = BoardStage.Build(level: null, goals =>
        {
            goals.targetTransform = [.. hud.targetUI.Select(cell => cell.itemTypeImage!.Transform)];
            (goals.itemToMove, goals.flightLayer) = (LevelHud.CreateFlier(hud.typeToSpriteData), fliers);
        });
        board.gameUICanvas = hud.SceneObject;
        LevelEndScreens.BuildWin(screens, hud, board);
        PauseScreens.Build(screens, hud.Transform);
        board.tapToSkip!.AddComponent<HiddenWhileShown>().hidden = PowerupBar.Build(hud.Transform).SceneObject;
        BoosterPopups.BuildPowerupPurchase(screens);
        BoosterPopups.BuildPowerupUnlock(screens);
        BoosterPopups.BuildBoosterPurchase(screens);
        if (EditedLevel is { } edited)
        {
            (board.levelData, EditedLevel) = (edited, null);
        }
        else if (LevelOverride is { } chosen)
        {
            LevelDataReader.LoadLevel(chosen, level => board.levelData = level);
        }
    }
}
