/*
 * Turns the events of MultiTileSetHandler into camera moves, and reports each arrival through a
 * static event that the handler uses to update the goals shown. A requested move only records its
 * target until the board is stable, then runs as a delayed tween. Closing the pre-play popup
 * starts a tour of the sub-boards, from the last to the first, with cuts made behind
 * MaskController's veil.
 */
namespace Game;

/// <summary>Moves the camera: over the whole level before play starts, then after the window in play.</summary>
public sealed class MultipleBoardsViewportHandler : Component
{
    private const float TourStopTime = 1;
    private const float TourVeilTime = 0.3f;
    private const float MoveDelay = 1;
    private const float MoveTime = 3;

    public Transform mainCamera = null!;

    private bool isBoardStabilized;
    /// <summary>
    /// Set when a move is requested on an unstable board. Only the latest targetGridPos is kept, so
    /// several requests end in one move.
    /// </summary>
    private bool isWaitingToStabilized;
    private Vector3 targetGridPos;
    private Tween move;

    /// <summary>The camera has arrived.</summary>
    public static event Action? OnBoardTweenFinishedEvent;

    private static MultiTileSetHandler Windows => Board.Instance.multiTileSetHandler!;

    protected override void OnEnable()
    {
        Board.OnMultiTileSetInstantiatedEvent += OnMultiTileSetInstantiated;
        Board.OnBoardStabilizedEvent += OnBoardStabilized;
        PrePlay.RegisterOnPrePlayPopupClosedEvent(ShowAllBoards);
    }

    protected override void OnDisable()
    {
        Board.OnMultiTileSetInstantiatedEvent -= OnMultiTileSetInstantiated;
        Board.OnBoardStabilizedEvent -= OnBoardStabilized;
        PrePlay.UnregisterOnPrePlayPopupClosedEvent(ShowAllBoards);
    }

    /// <summary>
    /// A static event would otherwise keep its subscribers after this component is gone.
    /// </summary>
    protected override void OnDestroy() => OnBoardTweenFinishedEvent = null;

    private static void AnnounceArrival() => OnBoardTweenFinishedEvent?.Invoke();

    private void OnMultiTileSetInstantiated()
    {
        // Board.Instance.multiTileSetHandler must already be assigned when this runs, because
        // Windows reads it anew on each use.
        Windows.OnBoardActivatedEvent += OnBoardActivated;
        Windows.OnActiveIndicesChangedEvent += OnActiveIndicesChanged;
    }

    private void OnBoardActivated(ActiveIndicesData window, bool isDefault)
    {
        if (isDefault)
        {
            // The start position is taken at once, without a tween and without announcing an
            // arrival.
            mainCamera.Position = targetGridPos = AtCameraDepth(Board.Instance.GetBoardStartPosition());
        }
        else
        {
            targetGridPos = AtCameraDepth(window.GetCameraViewportPosition);
            OnBoardActivatedTween();
        }
    }

    private void OnActiveIndicesChanged(int columns, int rows)
    {
        targetGridPos = AtCameraDepth(Windows.CameraTargetPosition);
        OnBoardActivatedTween();
    }

    private void OnBoardStabilized(bool isStable)
    {
        isBoardStabilized = isStable;
        if (isStable && isWaitingToStabilized)
        {
            OnBoardActivatedTween();
        }
    }

    private void OnBoardActivatedTween()
    {
        isWaitingToStabilized = !isBoardStabilized;
        if (isBoardStabilized)
        {
            // The newer move replaces the one under way, which may also be the opening tour, so
            // that two tweens don't pull at one camera.
            move.Kill();
            move = mainCamera.MoveTo(targetGridPos, MoveTime).SetDelay(MoveDelay).SetEase(Ease.Linear).OnComplete(AnnounceArrival);
        }
    }

    private void ShowAllBoards()
    {
        var stops = Windows.GetAllBoardsPositions();
        if (stops.Count < 2 && !Board.Instance.levelData.isLevelScrollable)
        {
            // There is nothing to tour, but listeners still wait for the arrival.
            AnnounceArrival();
            return;
        }

        // On its way from one board to the next the camera would show halves of both, so the veil closes meanwhile.
        var (tour, veil, at) = (Tweens.Sequence(mainCamera), RequireComponent<MaskController>(), mainCamera.Position);
        foreach (var stop in stops)
        {
            // The sequence is only being built here, so the camera hasn't moved; at tracks where
            // it will be by then. Stops equal to it are skipped. Each remaining stop takes 1 + 0.3
            // + 0 + 0.3 = 1.6 seconds.
            if (AtCameraDepth(stop) is var next && next != at)
            {
                tour.AppendInterval(TourStopTime).Append(veil.Veil(1, TourVeilTime)).Append(mainCamera.MoveTo(next, 0)).Append(veil.Veil(0, TourVeilTime));
                at = next;
            }
        }

        move = tour.OnComplete(AnnounceArrival);
    }

    /// <summary>
    /// Keeping the camera's own Z means that moves and comparisons concern x and y alone.
    /// </summary>
    private Vector3 AtCameraDepth(Vector2 position) => position.ToVector3(mainCamera.Position.Z);
}
