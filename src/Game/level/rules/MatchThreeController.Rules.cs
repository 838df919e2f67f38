namespace Game;

// Moves, goals, and the checks on a settled board that end a level.
public sealed partial class MatchThreeController
{
    /// <summary>Between the goals being met and their blockers clearing, and again before the win is announced.</summary>
    private const float BlockWait = 0.3f;

    private bool isLevelFailOrCompleteChecked;
    private bool isAllBlockDestroyed;
    private bool targetCompleted;
    private bool targetUiCompleted;
    private bool currentBoardTargetCompleted;
    private bool istargetCompletedEventCalled;
    private bool isStabilized;

    /// <summary>The moves ran out while pieces were still on their way to their cells, and the loss waits for them.</summary>
    private bool isLossPending;

    /// <summary>The loss of the moves running out this time has been declared.</summary>
    private bool isLossDeclared;
    private Routine? stabilizeRoutine;
    private Routine? blockDestroyRoutine;
    private Board board = null!;

    /// <summary>Adds the moves of an extra-moves piece, and lets the board fill again.</summary>
    public static void OnExtraMovesReceived(int moves)
    {
        if (InputController.Instance)
        {
            InputController.Instance.canSpawn = true;
        }

        SetMovesLeft(numberOfmovesLeft + moves);
    }

    /// <summary>The moves of the out-of-moves offer that the player took: they replace what is left.</summary>
    public static void FirstPlayAfterLoose()
    {
        if (IAPReadDataHandler.iapReadData?.ExtraMovesPurchaseData is not { } offers || (uint)(gameLostNumber - 1) >= (uint)offers.Count)
        {
            Log.Error($"There is no out-of-moves offer for loss {gameLostNumber}.");
            return;
        }

        SetMovesLeft(offers[gameLostNumber - 1].moves);
        AnnounceFirstRetry();
    }

    public static void OnLevelCompleteRewardGiven() => OnLevelRewardGiven?.Invoke(numberOfmovesLeft);

    public static void IncreaseLevel() => GameProgressHandler.SetCurrentLevel(GameProgressHandler.CurrentLevel + 1);

    public static void DecreaseLevel() => GameProgressHandler.SetCurrentLevel(GameProgressHandler.CurrentLevel - 1);

    /// <summary>The goal values have changed.</summary>
    public void OnTargetValueChange(List<LevelTargetData> targets)
    {
        OnTargetChange?.Invoke(targets);
        targetCompleted = !AnyLeft(targets, shown: false);
        if (GlobalData.IsSplitTargetEnabled)
        {
            targetCompleted |= board.multiTileSetHandler?.finishedAllTargets ?? false;
        }

        previousTargetData = targets;
    }

    /// <summary>The counts the cells show have changed: something has landed.</summary>
    public void OnTargetValueChanged(List<LevelTargetData> targets)
    {
        if (targetUiCompleted)
        {
            return;
        }

        OnTargetChanged?.Invoke(targets);
        EvaluateCurrentBoard(targets);
        CheckLevelFailOrComplete();
    }

    /// <summary>Declares the loss when the moves are used up on a settled board, once the pieces on their way have landed.</summary>
    public void CheckLevelFail()
    {
        if (!IsSettled || numberOfmovesLeft > 0 || targetCompleted || istargetCompletedEventCalled || isLossPending || isLossDeclared)
        {
            return;
        }

        if (levelTarget.collectingTargets <= 0)
        {
            OnLevelFail();
            return;
        }

        isLossPending = true;
        levelTarget.OnCollectingElementReachTargetEvent += OnLastPieceLanded;
    }

    /// <summary>
    /// The board says it is stable, and nothing moves: it reports a change only a little after the pieces of a swap
    /// have begun to move or to leave.
    /// </summary>
    private bool IsSettled => isStabilized && board.CanDrag() && !inputController.IsSwapping;

    private static bool AnyLeft(List<LevelTargetData> goals, bool shown)
    {
        foreach (var goal in goals)
        {
            if ((shown ? goal.valueUi : goal.value) >= 1)
            {
                return true;
            }
        }

        return false;
    }

    private static void OnMapGenerated() => OnLevelGenerated?.Invoke();

    private void OnMultiTileSetInstantiated()
    {
        SetMovesLeft(maxMoves = board.levelData.MaxMoves);
        ScoreSystem.coinAmount = 0;
        ScoreSystem.difficulty = board.levelData.Difficuilty;
        levelTarget.InitTarget(intialTargetData);
    }

    private void OnTargetInitEvent(List<LevelTargetData> targets) => previousTargetData = targets;

    private void OnItemMove(bool isCombined)
    {
        if (isCombined)
        {
            SetMovesLeft(numberOfmovesLeft - 1);
        }
    }

    private void OnBoardStabilized(bool isStabilized)
    {
        this.isStabilized = isStabilized;
        CheckLevelFailOrComplete();
    }

    /// <summary>Whether the current board's goals are met, or all of the level's cells are.</summary>
    private void EvaluateCurrentBoard(List<LevelTargetData> targets)
    {
        currentBoardTargetCompleted = true;
        if (board.multiTileSetHandler is { } boards && AnyLeft(boards.currentBoardTargets, shown: false))
        {
            currentBoardTargetCompleted = isAllBlockDestroyed = false;
        }

        targetUiCompleted = !AnyLeft(targets, shown: true);
        currentBoardTargetCompleted |= targetUiCompleted;
    }

    private void CheckLevelFailOrComplete()
    {
        if (isLevelFailOrCompleteChecked || !IsSettled)
        {
            return;
        }

        stabilizeRoutine?.Stop();
        stabilizeRoutine = StartRoutine(CheckWhenPainted());
    }

    private async Steps CheckWhenPainted()
    {
        while (!board.HasPaintDone && isStabilized)
        {
            await Wait.Frame;
        }

        // The paint's own pieces, or the next swap, set the board moving before it was judged: it is judged when it
        // settles again, for a board marked as judged now would never end its level.
        if (!isStabilized)
        {
            return;
        }

        isLevelFailOrCompleteChecked = true;
        CompleteCurrentBoard();
        CheckLevelFail();

        // Once the board's goals are met, nothing is checked again until the view has reached the next board.
        isLevelFailOrCompleteChecked = currentBoardTargetCompleted;
    }

    private void CompleteCurrentBoard()
    {
        if (!isStabilized || !currentBoardTargetCompleted)
        {
            return;
        }

        blockDestroyRoutine?.Stop();
        if (isAllBlockDestroyed)
        {
            TargetCompletedAndStabilized();
            return;
        }

        DestroyBlockEvent?.Invoke();
        blockDestroyRoutine = StartRoutine(WaitForAllBlocksToGetDestroyed(BlockWait, allBlockDestroyed: false));
    }

    private IEnumerator<Wait> WaitForAllBlocksToGetDestroyed(float time, bool allBlockDestroyed)
    {
        yield return Wait.Seconds(time);
        isAllBlockDestroyed |= allBlockDestroyed;
        if (!allBlockDestroyed && currentBoardTargetCompleted)
        {
            OnActiveBoardTargetFinished?.Invoke();
        }

        TargetCompletedAndStabilized();
    }

    /// <summary>Announces the win once every count has caught up on a settled board; until then it tries again every <see cref="BlockWait"/>.</summary>
    private void TargetCompletedAndStabilized()
    {
        if (istargetCompletedEventCalled || !targetCompleted)
        {
            return;
        }

        Log.Info("Target completed called");
        if (IsSettled && targetUiCompleted && isAllBlockDestroyed && levelTarget.collectingTargets <= 0 && !isLossDeclared)
        {
            Log.Info("On Target completed event called");
            istargetCompletedEventCalled = true;
            if (OnTargetCompleted is { } listeners)
            {
                RecordProgress();
                listeners(numberOfmovesLeft);
                Board.OnBoardStabilizedEvent -= OnBoardStabilized;
            }
        }

        blockDestroyRoutine?.Stop();
        blockDestroyRoutine = StartRoutine(WaitForAllBlocksToGetDestroyed(BlockWait, allBlockDestroyed: true));
    }

    private void RecordProgress()
    {
        var level = board.levelData;
        if (!MatchThreeState.IsLevelInfinte)
        {
            GameProgressHandler.SetCurrentLevel(level.LevelNo + 1);
            return;
        }

        Prefs.SetInt(LevelDataReader.SequenceKey, Prefs.GetInt(LevelDataReader.SequenceKey) + 1);
        if (!LevelsDataExtensions.IsLevelPlayed(level))
        {
            Prefs.SetString(LevelsDataExtensions.LevelPlayedKey, Prefs.GetString(LevelsDataExtensions.LevelPlayedKey) + LevelsDataExtensions.Entry(level.LevelNo));
            LevelDataReader.StoreInfinteLevel = 0;
        }
    }

    private void OnLastPieceLanded()
    {
        levelTarget.OnCollectingElementReachTargetEvent -= OnLastPieceLanded;
        isLossPending = false;
        CheckLevelFail();
    }

    private void OnLevelFail()
    {
        isLossDeclared = true;
        gameLostNumber = NextLossCount(gameLostNumber, IAPReadDataHandler.iapReadData?.ExtraMovesPurchaseData.Count ?? 0);
        OnLoose?.Invoke(gameLostNumber);
    }
}
