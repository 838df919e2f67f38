namespace Game;

// When play moves on to the next window of a level that is larger than the screen.
public sealed partial class MatchThreeController
{
    private const float SubBoardPause = 0.3f;

    private static int numberOfCollectablesReachedCurrentBoardEndPoint;

    private bool currentBoardTargetCompleted;

    /// <summary>Counts one more collectable at the window's far edge, and tells whether all that are still wanted are there.</summary>
    public static bool CollectableReachedCurrentBoardEnd() =>
        ++numberOfCollectablesReachedCurrentBoardEndPoint >= LevelTarget.Instance!.GetNumberOfTargetItemToCollect(ItemType.DONUT);

    protected override void OnEnable()
    {
        Board.OnBoardStabilizedEvent += OnBoardStabilized;
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent += OnBoardTweenFinished;
    }

    protected override void OnDisable()
    {
        Board.OnBoardStabilizedEvent -= OnBoardStabilized;
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent -= OnBoardTweenFinished;
        numberOfCollectablesReachedCurrentBoardEndPoint = 0;
    }

    private void OnBoardStabilized(bool isStable)
    {
        var goals = Board.Instance.multiTileSetHandler!.currentBoardTargets;
        if (isStable && !currentBoardTargetCompleted && goals.Count > 0 && goals.TrueForAll(static goal => goal.value <= 0))
        {
            currentBoardTargetCompleted = true;
            Timer.Schedule(this, SubBoardPause, AnnounceActiveBoardTargetFinished);
        }
    }

    private void OnBoardTweenFinished()
    {
        currentBoardTargetCompleted = false;
        numberOfCollectablesReachedCurrentBoardEndPoint = 0;

        // The player may have met the new goals while the camera was still on its way.
        OnBoardStabilized(Board.Instance.isBoardStabalize);
    }
}
