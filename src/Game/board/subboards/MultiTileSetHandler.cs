/*
 * Keeps the ordered sub-boards and the index of the current one, and turns scrolling and finished
 * goals into events that the camera follows. When a sub-board's goals are finished, its targets
 * are released, the index moves on and the next sub-board is announced; past the last one,
 * finishedAllTargets is set instead. The handler subscribes in its constructor and lets go when
 * the board is destroyed.
 */
namespace Game;

/// <summary>The level's sub-boards, and which window of the board is in play.</summary>
public sealed class MultiTileSetHandler
{
    public readonly List<LevelTargetData> currentBoardTargets = [];
    public bool finishedAllTargets;

    /// <summary>Copies, in playing order: scrolling must not change the level itself.</summary>
    private readonly List<ActiveIndicesHolder> activeIndicesHolders;
    private readonly Board board = Board.Instance;

    public MultiTileSetHandler(List<ActiveIndicesHolder> activeIndicesHolders, int currentActiveBoard)
    {
        // The sort is stable, so sub-boards of equal priority keep the order of the list passed
        // in.
        this.activeIndicesHolders =
            [.. activeIndicesHolders.OrderBy(holder => holder.priority).Select(holder => Json.FromJson<ActiveIndicesHolder>(Json.ToJson(holder))!)];
        CurrentActiveBoard = currentActiveBoard;
        // Nobody can have subscribed to this object yet, so the activation raised in here goes
        // unheard; OnMapGenerated makes the first announcement that listeners receive.
        OnRegisterActiveBoardTargets();
        MatchThreeController.OnActiveBoardTargetFinished += ChangeActiveBoardOnStabilize;
        board.OnDestroyedEvent += DeInit;
        board.OnMapGenereatedEvent += OnMapGenerated;
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent += OnBoardTweenFinished;
    }

    /// <summary>The window scrolled by this many columns and rows.</summary>
    public event Action<int, int>? OnActiveIndicesChangedEvent;

    /// <summary>A sub-board became current (false), or the board has just been built (true).</summary>
    public event Action<ActiveIndicesData, bool>? OnBoardActivatedEvent;

    /// <summary>With split goals, the goals to show now that the camera has arrived.</summary>
    public event Action<List<TargetItem>>? OnBoardTargetsUpdatedEvent;

    public int CurrentActiveBoard { get; private set; }

    /// <summary>
    /// As a uint, a negative index becomes huge (-1 is 4294967295), so one comparison rejects both
    /// ends and gives null.
    /// </summary>
    public ActiveIndicesHolder? CurrentActiveIndicesHolder =>
        (uint)CurrentActiveBoard < (uint)activeIndicesHolders.Count ? activeIndicesHolders[CurrentActiveBoard] : null;

    public Vector2 CameraTargetPosition => CurrentActiveIndicesHolder!.GetCameraViewportPosition;

    /// <summary>
    /// Without a current sub-board, every position counts as active.
    /// </summary>
    public bool IsActiveGrid(int x, int y) => CurrentActiveIndicesHolder?.IsActive(x, y) ?? true;

    public void IncrementX(int numberOfGrids)
    {
        // The call replaces the shift asked for by the shift made: with columns 0 to 10 in view
        // and a maxColumnIndex of 14, asking for 9 moves by 4, and 4 is announced.
        CurrentActiveIndicesHolder!.IncrementXWithinBounds(ref numberOfGrids);
        AnnounceShift(numberOfGrids, 0);
    }

    public void DecrementX(int numberOfGrids)
    {
        // From columns 4 to 14, asking for 10 gives 14 - 10 = 4, which is announced as -4.
        CurrentActiveIndicesHolder!.DecrementXWithinBounds(ref numberOfGrids);
        AnnounceShift(-numberOfGrids, 0);
    }

    public void IncrementY(int numberOfGrids)
    {
        CurrentActiveIndicesHolder!.IncrementYWithinBounds(ref numberOfGrids);
        AnnounceShift(0, numberOfGrids);
    }

    public void DecrementY(int numberOfGrids)
    {
        CurrentActiveIndicesHolder!.DecrementYWithinBounds(ref numberOfGrids);
        AnnounceShift(0, -numberOfGrids);
    }

    /// <summary>The camera position of every sub-board, the last one first.</summary>
    public List<Vector2> GetAllBoardsPositions() => [.. activeIndicesHolders.Select(holder => holder.GetCameraViewportPosition).Reverse()];

    public void ChangeActiveBoardOnStabilize()
    {
        // Targets must be released while the list still holds them.
        currentBoardTargets.ForEach(target => target.DeInit());
        currentBoardTargets.Clear();
        CurrentActiveBoard++;
        OnRegisterActiveBoardTargets();
    }

    private void OnRegisterActiveBoardTargets()
    {
        if (CurrentActiveIndicesHolder is { } holder)
        {
            currentBoardTargets.AddRange(holder.SubTargets.Select(target => target.ToLevelTargetData(null)).OfType<LevelTargetData>());
            OnBoardActivatedEvent?.Invoke(holder.activeIndicesData, false);
        }
        else
        {
            // The index steps back so that the last window stays current after the final goals;
            // with no sub-boards at all, a start at 0 ends at -1.
            finishedAllTargets = true;
            CurrentActiveBoard--;
        }
    }

    private void AnnounceShift(int columns, int rows)
    {
        // A shift cut to zero at the edge stays silent, so listeners start no pointless move.
        if (columns != 0 || rows != 0)
        {
            OnActiveIndicesChangedEvent?.Invoke(columns, rows);
        }
    }

    private void OnMapGenerated() => OnBoardActivatedEvent?.Invoke(
        activeIndicesHolders.Count > 1 ? activeIndicesHolders[^1].activeIndicesData : ActiveIndicesHolder.DefaultActiveIndicesData, true);

    private void OnBoardTweenFinished()
    {
        if (GlobalData.IsSplitTargetEnabled)
        {
            OnBoardTargetsUpdatedEvent?.Invoke(CurrentActiveIndicesHolder!.SubTargets);
        }
    }

    /// <summary>
    /// The static events can outlive the board and would go on calling this handler if it stayed
    /// subscribed.
    /// </summary>
    private void DeInit()
    {
        OnActiveIndicesChangedEvent = null;
        board.multiTileSetHandler = null;
        MatchThreeController.OnActiveBoardTargetFinished -= ChangeActiveBoardOnStabilize;
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent -= OnBoardTweenFinished;
    }
}
