namespace Game;

// Setting up and taking down, and moving on to the next board of a level larger than the screen.
public sealed partial class MatchThreeController
{
    private static int numberOfCollectablesReachedCurrentBoardEndPoint;

    /// <summary>Counts one more collectable at the board's far edge, and tells whether all that are still wanted are there.</summary>
    public static bool CollectableReachedCurrentBoardEnd() =>
        ++numberOfCollectablesReachedCurrentBoardEndPoint >= (LevelTarget.Instance ? LevelTarget.Instance.GetNumberOfTargetItemToCollect(ItemType.DONUT) : 0);

    protected override void Awake()
    {
        Instance = this;
        previousTargetData?.Clear();
        intialTargetData.Clear();
        if (Board.Instance)
        {
            OnBoardInstantiated();
        }
        else
        {
            Board.OnInstantiatedEvent += OnBoardInstantiated;
        }

        Board.OnMultiTileSetInstantiatedEvent += OnMultiTileSetInstantiated;
        inputController.OnMove += OnItemMove;
        levelTarget.OnTargetChange += OnTargetValueChange;
        levelTarget.OnTargetChanged += OnTargetValueChanged;
        levelTarget.OnTargetInitEvent += OnTargetInitEvent;
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent += OnBoardTweenFinished;
    }

    // After the touch input, so that a swap has been counted before the board it settled is judged.
    protected override void OnEnable() => Board.OnBoardStabilizedEvent += OnBoardStabilized;

    protected override void OnDisable() => Board.OnBoardStabilizedEvent -= OnBoardStabilized;

    protected override void OnDestroy()
    {
        gameLostNumber = 0;
        numberOfCollectablesReachedCurrentBoardEndPoint = 0;
        Board.OnInstantiatedEvent -= OnBoardInstantiated;
        Board.OnMultiTileSetInstantiatedEvent -= OnMultiTileSetInstantiated;
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent -= OnBoardTweenFinished;
        OnBoardDestroyed();
        if (inputController)
        {
            inputController.OnMove -= OnItemMove;
        }

        levelTarget.OnTargetChange -= OnTargetValueChange;
        levelTarget.OnTargetChanged -= OnTargetValueChanged;
        levelTarget.OnTargetInitEvent -= OnTargetInitEvent;
        levelTarget.OnCollectingElementReachTargetEvent -= OnLastPieceLanded;
    }

    private void OnBoardInstantiated()
    {
        board = Board.Instance;
        board.OnMapGenereatedEvent += OnMapGenerated;
        board.OnDestroyedEvent += OnBoardDestroyed;
    }

    private void OnBoardDestroyed()
    {
        board.OnMapGenereatedEvent -= OnMapGenerated;
        board.OnDestroyedEvent -= OnBoardDestroyed;
    }

    /// <summary>The view has reached the next board: its goals are judged afresh.</summary>
    private void OnBoardTweenFinished()
    {
        isLevelFailOrCompleteChecked = isAllBlockDestroyed = currentBoardTargetCompleted = false;
        numberOfCollectablesReachedCurrentBoardEndPoint = 0;

        // The player may have met the new goals while the view was still on its way.
        if (levelTarget.target.Count > 0)
        {
            EvaluateCurrentBoard(levelTarget.target);
            CheckLevelFailOrComplete();
        }
    }
}
