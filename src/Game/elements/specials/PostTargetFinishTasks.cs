/*
 * Drives the bonus round as a state machine. OnTargetCompleted starts it, and each run of
 * FinishLevelCompleteTasks handles one state, sets the next and starts another run at once if the
 * board is already at rest. Otherwise the next settle reaches OnBoardStabilized, which goes back
 * to the planes, so that specials left by one blast are fired before the remaining moves are
 * spent. The round ends in AnnounceAllPowersBlasted, called from the last state or from
 * OnSkipButtonClicked. Paper planes read the static IsBonusOver when they land.
 */
namespace Game;

/// <summary>
/// The bonus round after a win: the planes on the board take off, then every other special fires, then each move left
/// becomes a special that fires in turn. It goes on each time the board settles, until nothing is left; a tap skips it.
/// </summary>
public sealed class PostTargetFinishTasks : Component
{
    private const float StartDelay = 0.05f;
    private const float PlaneHoldTime = 1;
    private const float FinalWait = 1;

    public SceneObject? levelCompleteObjs;
    public Transform? movesTransform;
    public SceneObject? itemMoveParticle;
    public float timeBetweenPowerupDestroy = 0.05f;
    public float timeToReachToTile = 0.1f;
    public bool effectStarted;
    public bool isBoardStabilized;
    public int numberOfMovesLeft;
    public List<BackgroundTile> tempGrids = [];
    public TargetFinishTasksState targetFinishTasksState = TargetFinishTasksState.None;
    public bool isSkipClicked;

    /// <summary>Raised once, with true when the round was skipped; its listeners are then dropped.</summary>
    public static event Action<bool>? OnAllPowersBlastedInBoardEvent;

    /// <summary>The round has been paid out or skipped: what is still in the air changes nothing.</summary>
    public static bool IsBonusOver { get; private set; }

    public static void AnnounceAllPowersBlasted(bool isSkipped)
    {
        // Set before the listeners run, so that they already see the round as over.
        IsBonusOver = true;
        OnAllPowersBlastedInBoardEvent?.Invoke(isSkipped);
        // A second announcement therefore reaches no one, and a listener has to subscribe again
        // for the next round.
        OnAllPowersBlastedInBoardEvent = null;
    }

    public static void SetPowerupActiveness(bool isTrue) =>
        CombinesManager.isRainbowBombActive = CombinesManager.isRainbowPlaneActive = CombinesManager.isRainbowRocketActive = isTrue;

    public void OnTargetCompleted(int numberOfMovesLeft)
    {
        if (effectStarted)
        {
            return;
        }

        this.numberOfMovesLeft = numberOfMovesLeft;
        effectStarted = true;

        // The round's settles are not the player's moves: nothing may grow on them.
        PauseGrowth(true);
        levelCompleteObjs?.SetActive(true);
        StartRoutine(FinishLevelCompleteTasks());
    }

    public void OnBoardStabilized(bool isBoardStabilized)
    {
        this.isBoardStabilized = isBoardStabilized;
        // Whichever state was due, a settle restarts from the planes. The last state is left
        // alone, so that its final wait is not started a second time.
        if (isBoardStabilized && effectStarted && !isSkipClicked && targetFinishTasksState != TargetFinishTasksState.FinishedBlastingPowerups)
        {
            targetFinishTasksState = TargetFinishTasksState.DefaultOnBoardPlanes;
            StartRoutine(FinishLevelCompleteTasks());
        }
    }

    /// <summary>
    /// IsBonusOver and the three activeness flags are static and outlive this component, so a new
    /// level has to reset them.
    /// </summary>
    public void OnLevelGenerated()
    {
        SetPowerupActiveness(false);
        PauseGrowth(false);
        IsBonusOver = false;
    }

    private static void PauseGrowth(bool isPaused)
    {
        if (Board.Instance)
        {
            Board.Instance.isGrowthPaused = isPaused;
        }
    }

    public void OnSkipButtonClicked()
    {
        Board.Instance.SpawnCoin?.SetActive(false);
        levelCompleteObjs?.SetActive(false);
        if (isSkipClicked)
        {
            return;
        }

        isSkipClicked = true;
        // Stopped before the flags are cleared, since a waiting routine could set them again.
        // Planes in the air run on their own routines and fly on; IsBonusOver keeps their landing
        // from changing the board.
        StopAllRoutines();
        SetPowerupActiveness(false);
        AnnounceAllPowersBlasted(true);
    }

    protected override void Awake()
    {
        IsBonusOver = false;
        MatchThreeController.RegisterOnLevelGGeneratedCallback(OnLevelGenerated, false);
    }

    protected override void OnEnable()
    {
        MatchThreeController.OnLevelRewardGiven += OnTargetCompleted;
        Board.OnBoardStabilizedEvent += OnBoardStabilized;
    }

    protected override void OnDisable()
    {
        MatchThreeController.OnLevelRewardGiven -= OnTargetCompleted;
        Board.OnBoardStabilizedEvent -= OnBoardStabilized;
    }

    protected override void OnDestroy() => MatchThreeController.UnRegisterOnLevelGGeneratedCallback(OnLevelGenerated);

    protected override void Update()
    {
        // The whole board is the skip button while the round runs.
        if (effectStarted && !isSkipClicked && Input.PointerDown && !EventSystem.IsPointerOverUi)
        {
            OnSkipButtonClicked();
        }
    }

    /// <summary>
    /// Built for each tile at the moment it is fired, because an earlier blast may have changed its
    /// carpet.
    /// </summary>
    private static DestroyInfo Fire(BackgroundTile tile) => new() { convertableToCarpet = tile.IsCarpetEnabled };

    private IEnumerator<Wait> FinishLevelCompleteTasks()
    {
        if (isSkipClicked)
        {
            yield break;
        }

        var board = Board.Instance;
        switch (targetFinishTasksState)
        {
            case TargetFinishTasksState.None:
                yield return Wait.Seconds(StartDelay);
                if (isSkipClicked)
                {
                    yield break;
                }

                targetFinishTasksState = TargetFinishTasksState.DefaultOnBoardPlanes;
                // If the board is still moving, nothing is started here and the next settle does
                // it.
                if (isBoardStabilized)
                {
                    StartRoutine(FinishLevelCompleteTasks());
                }

                break;

            case TargetFinishTasksState.DefaultOnBoardPlanes:
                tempGrids = board.GetItemsOfType(ItemType.PLANE);
                SetPowerupActiveness(true);
                foreach (var tile in tempGrids)
                {
                    tile.item?.DestroyItem(Fire(tile));
                }

                StartRoutine(ReleaseHoldAfter(PlaneHoldTime));
                // Planes that were fired unsettle the board, which is noted here without waiting
                // for the event. The round then pauses until the next settle; with no planes it
                // goes straight on to the other specials.
                isBoardStabilized = tempGrids.Count == 0;
                targetFinishTasksState = TargetFinishTasksState.DefaultOnBoardPowerups;
                if (tempGrids.Count == 0)
                {
                    StartRoutine(FinishLevelCompleteTasks());
                }

                break;

            case TargetFinishTasksState.DefaultOnBoardPowerups:
                tempGrids = board.GetAllPowerups();
                SetPowerupActiveness(true);
                // The loop keeps to the list it began with, even if a settle replaces tempGrids
                // during the waits. The item is checked on each turn, as an earlier blast may have
                // removed it.
                foreach (var tile in tempGrids)
                {
                    if (tile.item)
                    {
                        tile.item.DestroyItem(Fire(tile));
                    }

                    yield return Wait.Seconds(timeBetweenPowerupDestroy);
                }

                SetPowerupActiveness(false);
                targetFinishTasksState = TargetFinishTasksState.GeneratingPowerupsForRemainingMoves;
                if (isBoardStabilized)
                {
                    StartRoutine(FinishLevelCompleteTasks());
                }

                break;

            case TargetFinishTasksState.GeneratingPowerupsForRemainingMoves:
                // A pass that spends moves ends by setting them to 0, so a later pass comes
                // through here and closes the round.
                if (numberOfMovesLeft <= 0)
                {
                    targetFinishTasksState = TargetFinishTasksState.FinishedBlastingPowerups;
                    StartRoutine(FinishLevelCompleteTasks());
                    break;
                }

                tempGrids = board.GetRandomGridWithNormalTiles(numberOfMovesLeft);
                // Held in a local, because a settle during the waits below can start another run
                // that replaces tempGrids.
                var converted = tempGrids;
                for (var i = 0; i < converted.Count; i++)
                {
                    converted[i].IsOccupied = false;
                    if (converted[i].item)
                    {
                        StartRoutine(GeneratePowerups(converted[i]));
                        yield return Wait.Seconds(timeBetweenPowerupDestroy);
                    }
                }

                // Lets the last GeneratePowerups take its number before the count is zeroed: at
                // the defaults it needs 0.1 s and gets 0.05 + 0.1 s. Zeroing also drops moves for
                // which no tile was found, which would otherwise bring the round back here.
                yield return Wait.Seconds(timeToReachToTile);
                numberOfMovesLeft = 0;
                SetPowerupActiveness(true);
                targetFinishTasksState = TargetFinishTasksState.DefaultOnBoardPlanes;
                if (isBoardStabilized)
                {
                    StartRoutine(FinishLevelCompleteTasks());
                }

                break;

            case TargetFinishTasksState.FinishedBlastingPowerups:
                // A skip during this wait stops the routine, so the end is announced only once.
                yield return Wait.Seconds(FinalWait);
                SetPowerupActiveness(false);
                levelCompleteObjs?.SetActive(false);
                AnnounceAllPowersBlasted(isSkipClicked);
                break;
        }
    }

    /// <summary>
    /// Runs beside the states and clears the flags after the delay, whether or not the planes have
    /// landed.
    /// </summary>
    private IEnumerator<Wait> ReleaseHoldAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SetPowerupActiveness(false);
    }

    private IEnumerator<Wait> GeneratePowerups(BackgroundTile tile)
    {
        if (itemMoveParticle && movesTransform)
        {
            var flier = ObjectPool.Spawn(itemMoveParticle, movesTransform.Position with { Z = 0 });
            flier.Transform.MoveTo(tile.Transform.Position, timeToReachToTile).OnComplete(() => ObjectPool.Despawn(flier));
        }

        // The wait matches the flier's travel time, so the piece is hit as the flier arrives.
        // Without a flier the timing is the same.
        yield return Wait.Seconds(timeToReachToTile);
        if (tile.item is { } item)
        {
            item.numberOfItems = 0;
            item.DestroyItem(new DestroyInfo { itemDestroyAnimation = ItemDestroyAnimation.NONE, time = 0.05f, convertableToCarpet = tile.IsCarpetEnabled });
        }

        // With 5 moves left the pieces take the numbers 5, 4, 3, 2, 1 and become rocket, bomb,
        // plane, rocket, bomb. The number is used up even if the tile is not empty after the hit
        // and no special is made.
        var m = numberOfMovesLeft--;
        var type = (m % 3) switch { 0 => ItemType.PLANE, 1 => ItemType.BOMB, _ => ItemType.ROCKET };
        if (!tile.item)
        {
            Board.Instance.combineManager.GenerateNewItemOf(new NextItemData(tile, type, Rng.Value < 0.5f, null, 1));
        }

        InputController.Instance.DoMove();
    }
}
