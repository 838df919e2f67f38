/*
 * Drives the hint cycle from board, input and level events. A settled board is searched, one of
 * the best moves is picked, and a routine waits and then animates it until something calls
 * StopShowingHints; if the search found no move, a reshuffle is requested instead. A failed swipe
 * restarts the wait on the moves already found. Completing the target ends hints and reshuffles
 * started from here.
 */
namespace Game;

/// <summary>Looks for moves whenever the board settles: shows the best to a player who hesitates, and reshuffles when there is none.</summary>
public sealed partial class HintsManager : Component
{
    public const float HINT_WAIT_TIME = 5;
    private const float WaitAfterFailedSwap = 3;
    private const float PulseScale = 1.1f;

    public float bufferToMove = 0.1f;
    public float showHintTime = 0.5f;

    private readonly List<SpriteRenderer> hintItems = [];
    private readonly List<Tween> tweeners = [];
    private Board map = null!;
    private Routine? hintCoroutine;
    private SpriteRenderer? movingItem;
    private int itemSortOrder;
    private bool isLevelCompleted;

    /// <summary>The hint that is showing, or about to.</summary>
    public HintGridsData? hintGridsData { get; private set; }

    /// <summary>
    /// Harmless when nothing is showing. The routine and its tweens must end before the visuals are
    /// reset, or a running tween would overwrite the restored scale and position.
    /// </summary>
    public void StopShowingHints()
    {
        hintCoroutine?.Stop();
        (hintCoroutine, hintGridsData) = (null, null);
        KillTweens();
        foreach (var visual in hintItems)
        {
            visual.Transform.LocalScale = Vector3.One;
        }

        hintItems.Clear();
        movingItem?.Transform.LocalPosition = Vector3.Zero;
        movingItem?.SortingOrder = itemSortOrder;
        movingItem = null;
    }

    protected override void Awake()
    {
        map = RequireComponent<Board>();
        // Held from Awake to OnDestroy, so unlike the OnEnable subscriptions it outlasts a
        // disable.
        Board.OnMultiTileSetInstantiatedEvent += OnMultiTileSetInstantiated;
    }

    protected override void OnEnable()
    {
        Board.OnBoardStabilizedEvent += OnBoardStabilize;
        MatchThreeController.RegisterOnTargetCompleted(OnTargetCompleted, triggerCallback: false);
        map.OnMapGenereatedEvent += OnMapGenerated;
    }

    protected override void OnDisable()
    {
        Board.OnBoardStabilizedEvent -= OnBoardStabilize;
        if (InputController.Instance)
        {
            InputController.Instance.OnSwipeEvent -= OnSwipe;
        }

        MatchThreeController.UnRegisterOnTargetCompleted(OnTargetCompleted);
        map.OnMapGenereatedEvent -= OnMapGenerated;
        BlockedItem.OnBlockInitEvent -= OnBlockItemGenerated;
    }

    protected override void OnDestroy() => Board.OnMultiTileSetInstantiatedEvent -= OnMultiTileSetInstantiated;

    private void OnMultiTileSetInstantiated()
    {
        map.multiTileSetHandler!.OnBoardActivatedEvent += OnBoardActivated;

        // The moves of the window that scrolled away say nothing about the new one.
        map.multiTileSetHandler.OnActiveIndicesChangedEvent += (_, _) => OnBoardStabilize(true);
    }

    private void OnMapGenerated()
    {
        InputController.Instance.OnSwipeEvent += OnSwipe;
        BlockedItem.OnBlockInitEvent += OnBlockItemGenerated;
    }

    private void OnBlockItemGenerated(BlockedItem blocker)
    {
        // A blocker announces itself before its tile knows of it.
        blocker.grid?.UpdateGridProperties();
        OnBoardStabilize(true);
    }

    private void OnBoardActivated(ActiveIndicesData window, bool isDefault) => OnBoardStabilize(true);

    /// <summary>
    /// An unstable board only cancels the hint. On a stable one the search has to come first,
    /// because StartHint picks from the holder it fills.
    /// </summary>
    private void OnBoardStabilize(bool isStable)
    {
        StopShowingHints();
        if (isStable)
        {
            FindPossibleMatches();
            StartHint(HINT_WAIT_TIME);
        }
    }

    private void OnSwipe(bool isSuccess, IngameElement item, IngameElement? other)
    {
        StopShowingHints();
        if (!isSuccess)
        {
            // No new search here: the pick is made again from the moves last found.
            StartHint(WaitAfterFailedSwap);
        }
    }

    private void OnTargetCompleted(int movesLeft)
    {
        Board.OnBoardStabilizedEvent -= OnBoardStabilize;
        // Blocker, window and swipe events can still reach StartHint after this, so the flag is
        // what stops them.
        isLevelCompleted = true;
        StopShowingHints();
    }

    private void StartHint(float waitTime)
    {
        if (isLevelCompleted || !Enabled)
        {
            return;
        }

        // Set before the wait begins, so a non-null value also means a hint is pending; the
        // reshuffle routine relies on that.
        hintGridsData = hintGridsHolder.SelectRandomHint();
        if (hintGridsData is null)
        {
            OnBoardShuffle();
        }
        else
        {
            hintCoroutine = StartRoutine(ShowHint(hintGridsData, waitTime));
        }
    }

    /// <summary>
    /// Loops until stopped from outside. At a showHintTime of 0.5 a cycle lasts 1.5 seconds: 0.5
    /// growing, 0.5 shrinking, 0.5 at rest.
    /// </summary>
    private IEnumerator<Wait> ShowHint(HintGridsData hint, float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        // Items may have gone during the wait, so tiles without a live one are skipped.
        hintItems.AddRange(hint.grids.Where(tile => tile.item).Select(tile => tile.item!.visual));
        movingItem = hint.MovingGrid?.item?.visual;
        if (movingItem)
        {
            // Keeps the old order and draws the item one higher: 4 is stored and 5 is shown.
            itemSortOrder = movingItem.SortingOrder++;
        }

        while (true)
        {
            Pulse(PulseScale);
            if (movingItem)
            {
                // The item is back at local zero by the time the loop repeats, so nudges do not
                // add up.
                var nudged = movingItem.Transform.Position + (bufferToMove * hint.direction.ToDirection().ToVector3());
                tweeners.Add(movingItem.Transform.MoveTo(nudged, showHintTime).SetEase(Ease.OutBounce));
            }

            yield return Wait.Seconds(showHintTime);
            Pulse(1);
            if (movingItem)
            {
                tweeners.Add(movingItem.Transform.LocalMoveTo(Vector3.Zero, showHintTime));
            }

            yield return Wait.Seconds(2 * showHintTime);
        }
    }

    /// <summary>
    /// Kills the moving item's tween as well, so callers must add its move after this call.
    /// </summary>
    private void Pulse(float scale)
    {
        KillTweens();
        foreach (var visual in hintItems)
        {
            tweeners.Add(visual.Transform.ScaleTo(scale, showHintTime));
        }
    }

    private void KillTweens()
    {
        tweeners.ForEach(static tween => tween.Kill());
        tweeners.Clear();
    }
}
