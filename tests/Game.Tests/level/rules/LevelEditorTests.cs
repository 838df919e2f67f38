/*
 * Checks the level editor from its option lists to a game played on an edited level. The first
 * tests call LevelEditorOptions and NextFileName directly; the others run a game. Open brings up
 * the editor, then a test taps a cell or goal by name, sets the panel's fields and closes it to
 * store them. SaveLevel writes a file that is parsed back and compared, and editor.play starts the
 * level itself. Editor rows count from the top and board rows from the bottom, so editor row r is
 * board row 11 - 1 - r.
 */
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>The level editor: what its lists store, the file it writes, and the level it plays.</summary>
public sealed class LevelEditorTests
{
    // The kinds are bit flags: a list's position is never the kind itself.
    [Theory]
    [InlineData(0, ItemType.BOOK, false)]
    [InlineData(3, ItemType.TEAPOT, false)]
    [InlineData(5, ItemType.TV, false)]
    [InlineData(6, ItemType.CORNER, false)]
    [InlineData(7, ItemType.BOMB, false)]
    [InlineData(10, ItemType.ROCKET, false)]
    [InlineData(11, ItemType.ROCKET, true)]
    [InlineData(12, ItemType.ANYITEM, false)]
    [InlineData(13, ItemType.EMPTY, false)]
    public void EachPieceOptionStoresItsKindAndShowsAgainAsItself(int option, ItemType type, bool horizontal)
    {
        var cell = new Cell();
        // Options 10 and 11 both store ROCKET and differ only in isRocketHorizontal, so the way
        // back to an option has to look at that flag too.
        LevelEditorOptions.SetPiece(cell, option);

        Assert.Equal((type, horizontal), (cell.ItemType, cell.isRocketHorizontal));
        Assert.Equal(option, LevelEditorOptions.PieceOptionOf(cell));
    }

    [Theory]
    [InlineData(0, BlockType.STONE)]
    [InlineData(1, BlockType.COLOREDBOX)]
    [InlineData(2, BlockType.PATHTILE)]
    [InlineData(3, BlockType.ICE)]
    [InlineData(4, BlockType.JELLY)]
    [InlineData(5, BlockType.CHAIN)]
    [InlineData(6, BlockType.NONE)]
    public void EachBlockerOptionStoresItsKind(int option, BlockType type)
    {
        // The cell is given a piece first, since a hole accepts no blocker.
        var cell = new Cell { ItemType = ItemType.MUG };
        LevelEditorOptions.SetBlocker(cell, option);

        Assert.Equal(type, cell.Block.BlockType);
        // No option has the number 99, so getting it back would mean the kind was not found in the
        // list.
        Assert.Equal(option, LevelEditorOptions.BlockerOptionOf(type, shown: 99));
    }

    [Fact]
    public void ABlockerTheListLacksLeavesItWhereItWasAndAHoleHoldsNone()
    {
        // FOAM has no entry in the list, so the method returns the option passed as shown.
        Assert.Equal(2, LevelEditorOptions.BlockerOptionOf(BlockType.FOAM, shown: 2));

        var cell = new Cell { ItemType = ItemType.MUG, Block = new() { BlockType = BlockType.ICE, BlockLayerCount = 2 } };
        // Option 6 turns the iced cell into a hole, and the next call asks for stone on it. The
        // cell must end with neither blocker nor layers, whatever it held before.
        LevelEditorOptions.SetPiece(cell, 6);
        LevelEditorOptions.SetBlocker(cell, 0);
        Assert.Equal((ItemType.CORNER, BlockType.NONE, 0), (cell.ItemType, cell.Block.BlockType, cell.Block.BlockLayerCount));
    }

    /// <summary>
    /// The goal list has its own numbering: ice is 11 here but 3 among the blockers, and one entry,
    /// 9, covers rockets of both directions. Option 15 clears the goal.
    /// </summary>
    [Theory]
    [InlineData(1, SelectedItem.Item, ItemType.MUG, BlockType.NONE)]
    [InlineData(9, SelectedItem.Item, ItemType.ROCKET, BlockType.NONE)]
    [InlineData(11, SelectedItem.Block, ItemType.NONE, BlockType.ICE)]
    [InlineData(14, SelectedItem.Block, ItemType.NONE, BlockType.COLOREDBOX)]
    [InlineData(15, SelectedItem.None, ItemType.NONE, BlockType.NONE)]
    public void EachGoalOptionStoresWhatItCounts(int option, SelectedItem kind, ItemType item, BlockType block)
    {
        var goal = new TargetItem { Count = 5 };
        LevelEditorOptions.SetGoal(goal, option);

        Assert.Equal((kind, item, block), (goal.SelectedItem, goal.TargetItemType, goal.BlockItemType));
        Assert.Equal(option, LevelEditorOptions.GoalOptionOf(goal));
    }

    /// <summary>
    /// The lowest free number is used and not the highest plus one: with only 2 taken the name gets
    /// 1. Files named otherwise, such as notes.txt, do not count.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Level_Edited_1.json")]
    [InlineData(new[] { "/data/EditedLevels/Level_Edited_1.json", "/data/EditedLevels/Level_Edited_2.json" }, "Level_Edited_3.json")]
    [InlineData(new[] { "/data/EditedLevels/Level_Edited_2.json", "/data/EditedLevels/notes.txt" }, "Level_Edited_1.json")]
    public void TheEditorNamesItsFilesItself(string[] taken, string name) => Assert.Equal(name, LevelEditorScript.NextFileName(taken));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheDeveloperSwitchShowsTheWayToTheEditor(bool developerMode)
    {
        using var host = new GameHost(options => options with { Seed = 3 });
        // The switch is set before the home scene and the main menu are opened, so both are built
        // with its value.
        GameSettings.Current.developerMode = developerMode;
        Scenes.Load(GameScenes.Home);
        host.Step();
        // Instance is tested first because the state machine may not exist yet in the first steps
        // after the scene loads.
        host.StepUntil(() => StateMachineHandler.Instance && StateMachineHandler.Instance.currentState != EState.NONE && !StateMachineHandler.Instance.IsInTransition, 600);
        StateMachineHandler.Instance.ChangeState(EState.MAINMENU, true, true, true, 0);
        host.StepSeconds(1);

        // Without the switch the button must be missing from the scene altogether, not merely
        // refuse a tap.
        Assert.Equal(developerMode, Scenes.FindByName("editor") is not null);
        if (developerMode)
        {
            host.TapOn("editor");
            Assert.Equal(EState.LEVELEDITOR, StateMachineHandler.Instance.currentState);
        }
    }

    [Fact]
    public void TheGridHasNineColumnsAndElevenRows()
    {
        using var host = Open();
        var editor = Scenes.Find<LevelEditorScript>()!;

        Assert.Equal(99, editor.cellsList.Count);
        // Cells lie row by row, so the index is row * 9 + column: index 9 is Cell0_1 and index 98
        // is Cell8_10.
        Assert.Equal(("Cell0_0", "Cell8_0", "Cell0_1", "Cell8_10"), (editor.CellButtons[0].Name, editor.CellButtons[8].Name, editor.CellButtons[9].Name, editor.CellButtons[^1].Name));
        Assert.Equal(new Vector2(8, 10), editor.cellsList[^1].Position);
        Assert.Equal((9, 11, 20), (editor.LevelDataObj.width, editor.LevelDataObj.height, editor.LevelDataObj.MaxMoves));
    }

    [Fact]
    public void AFigureThatIsNotAcceptedKeepsThePanelOpenAndTheCellAsItWas()
    {
        using var host = Open();
        var editor = Scenes.Find<LevelEditorScript>()!;

        // Cell4_2 has index 2 * 9 + 4 = 22. A bomb and ice are chosen for it, both valid, together
        // with a layer count that is no number.
        host.TapOn("Cell4_2");
        (editor.ItemTypeDropdown!.Value, editor.BlockTypeDropdown!.Value, editor.BlocksCount!.Text) = (7, 3, "x");
        host.TapOn("editor.done");
        Assert.True(editor.CellEditorPanel!.ActiveSelf);
        // One bad figure holds back the whole edit: the piece and the blocker, though valid, are
        // not stored either.
        Assert.Equal((ItemType.ANYITEM, BlockType.NONE), (editor.cellsList[22].ItemType, editor.cellsList[22].Block.BlockType));
        Assert.Contains("Extra layers must be a whole number from 0 to 8.", ShownTexts());

        // The first value above the limit of 8.
        editor.BlocksCount.Text = "9";
        Assert.False(editor.CloseCellEditor());
        editor.BlocksCount.Text = "2";
        // Back closes the open panel and stores its values just as editor.done does; it does not
        // leave the editor.
        host.PressBack();
        Assert.False(editor.CellEditorPanel.ActiveSelf);
        Assert.Equal(EState.LEVELEDITOR, StateMachineHandler.Instance.currentState);
        Assert.Equal((ItemType.BOMB, BlockType.ICE, 2), (editor.cellsList[22].ItemType, editor.cellsList[22].Block.BlockType, editor.cellsList[22].Block.BlockLayerCount));

        host.TapOn("Goal0");
        (editor.TargetItemType!.Value, editor.TargetCount!.Text) = (1, "-3");
        // A negative count is refused, and the goal stays unset although a valid kind was chosen
        // with it.
        Assert.False(editor.CloseTargetEditorPanel());
        Assert.False(editor.targetList[0].HasValidTarget);
    }

    [Fact]
    public void ASavedLevelReadsBackEqualAndPlaysWholeAtOnce()
    {
        using var host = Open();
        var editor = Scenes.Find<LevelEditorScript>()!;
        // Without a goal no path is returned, and the reason is shown on the screen.
        Assert.Null(editor.SaveLevel());
        Assert.Contains("Give the level at least one goal first.", ShownTexts());

        // Holes in the top corners, a rainbow in the top row and a bomb in the bottom one, which is more than one screen below it.
        (int Cell, int Piece, int Blocker, string Layers)[] layout =
            [(0, 6, 6, "0"), (8, 6, 6, "0"), (4, 9, 6, "0"), (22, 1, 5, "0"), (40, 11, 6, "0"), (41, 7, 6, "0"), (58, 12, 3, "1"), (59, 12, 0, "2"), (94, 7, 6, "0"), (98, 13, 6, "0")];
        // Each entry goes in through the panel as a player would do it. The index splits into
        // column and row: 58 is Cell4_6, because 58 % 9 = 4 and 58 / 9 = 6.
        foreach (var (cell, piece, blocker, layers) in layout)
        {
            host.TapOn($"Cell{cell % 9}_{cell / 9}");
            (editor.ItemTypeDropdown!.Value, editor.BlockTypeDropdown!.Value, editor.BlocksCount!.Text) = (piece, blocker, layers);
            host.TapOn("editor.done");
        }

        // Goal 0 asks for 30 mugs and goal 1 for the one piece of ice, laid on cell 58 above.
        foreach (var (goal, option, count) in new[] { (0, 1, "30"), (1, 11, "1") })
        {
            host.TapOn($"Goal{goal}");
            (editor.TargetItemType!.Value, editor.TargetCount!.Text) = (option, count);
            host.TapOn("editor.done");
        }

        var moves = Scenes.FindByName("MovesField")!.GetComponent<InputField>()!;
        moves.Text = "25";
        // The handler is called by hand to carry the field's text into the level. The 25 is looked
        // for later, in the file and on the board.
        editor.OnMaxMovesChanged(moves);

        var path = editor.SaveLevel()!;
        Assert.Equal(Path.Combine(Application.PersistentDataPath, LevelEditorScript.Folder, "Level_Edited_1.json"), path);
        var text = File.ReadAllText(path);
        // The top row as the file writes it: holes at both ends, the rainbow in column 4 and any
        // piece in the rest.
        Assert.Contains("\"# . . . @ . . . #\"", text);
        var read = LevelFile.Parse(text, path, out var rows, out var error)!;
        Assert.Null(error);
        // A file that parses may still be unfit to play, so the level and its rows go through the
        // level check as well.
        Assert.True(LevelFileCheck.IsPlayable("edited", read, rows));
        Assert.Equal((9, 11, 25), (read.width, read.height, read.MaxMoves));
        // Only goals that were filled in are written, so the editor's unset ones are left out of
        // the comparison.
        Assert.Equal(editor.LevelDataObj.Targets.Where(goal => goal.HasValidTarget), read.Targets);
        Assert.Equal(read.Targets, read.MergedTargets);
        // Cells are compared as text, so equality rests on the values that Describe lists and not
        // on object identity.
        Assert.Equal(editor.cellsList.Select(Describe), read.Cells.Select(Describe));

        var board = new BoardFixture(host);
        host.TapOn("editor.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        // Being in the gameplay state is not enough: moves can be made only once the input is
        // listening.
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        Assert.Equal(25, MatchThreeController.numberOfmovesLeft);
        // The four pieces are the rainbow from cell 4, the bombs from cells 94 and 41, and the
        // horizontal rocket from cell 40. Cell 41 is column 5, row 4, so it lies at board row 6.
        Assert.Equal(('@', '*', '*', '-'), (LevelFile.SymbolOf(board[4, 10].item), LevelFile.SymbolOf(board[4, 0].item), LevelFile.SymbolOf(board[5, 11 - 1 - 4].item), LevelFile.SymbolOf(board[4, 11 - 1 - 4].item)));
        // Cell 0, a hole in the editor's top left corner, is the top row of the board.
        Assert.True(board[0, 10].IsInvisible);
        Assert.Equal(BlockType.CHAIN, board[4, 11 - 1 - 2].blockedItem!.data.type);
        Assert.Equal(BlockType.STONE, board[5, 11 - 1 - 6].blockedItem!.data.type);

        // Every row is in play, the top and the bottom alike.
        Assert.All(board.Board.Tiles.FindAll(tile => !tile.IsInvisible), tile => Assert.True(tile.IsActive));
        // Three moves out of 25 leave the 22 expected below, which shows that the edited level can
        // really be played.
        new Autoplay(board, start: false).Play(3);
        Assert.Equal(22, MatchThreeController.numberOfmovesLeft);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayingAnEditedLevelLeavesTheProgressAsItWasAlsoAfterARestart(bool win)
    {
        // Created outside the first game, so that the second one at the end reads what the first
        // has saved.
        var storage = new MemoryPrefsStorage();
        string progress;
        using (var host = new GameHost(options => options with { Seed = 5, PrefsStorage = storage }))
        {
            GameSettings.Current.developerMode = true;
            Scenes.Load(GameScenes.Home);
            host.StepSeconds(1);
            // Taken before the editor is opened; both comparisons further down use this text.
            progress = Progress();
            host.TapOn("editor");
            var editor = Scenes.Find<LevelEditorScript>()!;
            // A goal of 3 can be met by play, while 40 keeps the goal open when the losing run is
            // cut to its last move.
            host.TapOn("Goal0");
            (editor.TargetItemType!.Value, editor.TargetCount!.Text) = (1, win ? "3" : "40");
            host.TapOn("editor.done");

            var board = new BoardFixture(host);
            host.TapOn("editor.play");
            host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
            host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
            var autoplay = new Autoplay(board, start: false) { SeeksGoals = true };
            if (win)
            {
                // The list counts the announcements, and Single then demands that the win is
                // reported just once.
                var wins = new List<int>();
                MatchThreeController.RegisterOnTargetCompleted(wins.Add, false);
                autoplay.Play(MatchThreeController.maxMoves);
                host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.POSTPLAY));
                Assert.Single(wins);
                // The tap that follows is held back until the closing effect has begun.
                host.StepUntil(() => Scenes.Find<PostTargetFinishTasks>() is { effectStarted: true });
                host.Tap(new Vector2(360, 640));
                host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.LEVELRESULT));
                host.Tap(new Vector2(360, 640));
            }
            else
            {
                // The first counted move takes a life, which a lost level keeps.
                autoplay.SeeksGoals = false;
                // With one move left, the next one played ends the level as lost.
                MatchThreeController.SetMovesLeft(1);
                autoplay.Play();
                host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.PREFAILONE));
                host.TapOn("close");
                // Closing the offer leads to the retry menu. For an edited level the retry button
                // then goes back to the home scene, which is what the wait below expects.
                host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.RETRYMENU));
                host.TapOn("retry.retry");
            }

            // The scene becomes active while the fader may still cover it, so both conditions are
            // needed before the progress is read.
            host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering);
            host.StepSeconds(1);
            Assert.Equal(progress, Progress());
        }

        // The first game has been disposed by now, so this comparison covers what reached the
        // storage and not just the data in memory.
        using var again = new GameHost(options => options with { Seed = 5, PrefsStorage = storage });
        Scenes.Load(GameScenes.Home);
        again.StepSeconds(1);
        Assert.Equal(progress, Progress());
    }

    /// <summary>The level, the balances, the lives and the rooms' progress.</summary>
    private static string Progress()
    {
        var data = GameProgressHandler.GameProgressData;
        var wallet = data.gameData;
        // The rooms go in as JSON, so a change anywhere inside them shows in the one string
        // compared.
        return $"level {wallet.currentLevel}, stars {wallet.stars}, coins {wallet.coins}, lives {wallet.lives}, keys {wallet.keys}, rooms {Json.ToJson(data.primaryMetaData)}";
    }

    private static string Describe(Cell cell) => $"{cell.Position} {cell.ItemType} {cell.isRocketHorizontal} {cell.Block.BlockType} {cell.Block.BlockLayerCount}";

    /// <summary>
    /// Starts a game and brings it to the editor; the caller owns the returned host and has to
    /// dispose it.
    /// </summary>
    private static GameHost Open()
    {
        var host = new GameHost(options => options with { Seed = 3 });
        Scenes.Load(GameScenes.Home);
        host.Step();
        // The home scene has to settle in its first state before the switch to the editor is asked
        // for.
        host.StepUntil(() => StateMachineHandler.Instance && StateMachineHandler.Instance.currentState != EState.NONE && !StateMachineHandler.Instance.IsInTransition, 600);
        StateMachineHandler.Instance.ChangeState(EState.LEVELEDITOR, true, true, true, 0);
        host.StepSeconds(1);
        return host;
    }
}
