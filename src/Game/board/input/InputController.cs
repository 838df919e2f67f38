/*
 * Follows one pointer frame by frame and ends each gesture in a swap, a fired special, a booster
 * use or a refusal. Update sends a press to OnPress, a held pointer to HandleSwap and a release to
 * OnRelease, but only while IsListening holds. Swaps come from a drag or from taps on two
 * neighbouring tiles, and both go through Move, which clears isInputDown so that a press yields
 * one swap at most. The move is reported later, when the board's stabilized event reaches
 * OnBoardStabalize.
 */
namespace Game;

/// <summary>Turns presses, drags and taps into swaps, and reports each swap as a move once the board has reacted.</summary>
public sealed partial class InputController : Component
{
    private const float SwipeDistance = 0.25f;
    private const float QueryLength = 10;

    public static bool isInputDisabled;

    public int itemLayermask = BoardLayers.ItemsMask;
    public float doubletapTime = 0.2f;
    public SceneObject showHighlightImage = null!;

    private CombinesManager combineManager = null!;
    /// <summary>
    /// Starts false and changes only through the board's stabilized event, so no touch is heard
    /// before the first one arrives.
    /// </summary>
    private bool isBoardStabalize;

    /// <summary>A press is active and may still become a drag.</summary>
    private bool isInputDown;

    /// <summary>The next press may be the second tap of a swap.</summary>
    private bool isTapped;
    /// <summary>
    /// Where the latest press began. It outlasts the release, since the next press reads it as the
    /// first tap of a two-tap swap.
    /// </summary>
    private Vector3 initialPos;
    /// <summary>
    /// Negative infinity makes the time since the last tap infinite, so the first press can't count
    /// as a double tap.
    /// </summary>
    private double previousTapTime = double.NegativeInfinity;

    /// <summary>The item that could not move, and the way that was closed; NONE when the item itself cannot act.</summary>
    public static event Action<IngameElement, IngameElement?, Direction>? OnSwipeFailedEvent;

    public static event Action<IngameElement>? OnInputDownEvent;

    public static event Action<PowerupEnum, IngameElement>? OnBoosterAppliedEvent;

    public static event Action<IngameElement, Vector3>? ReplaceTileAnimationEvent;

    /// <summary>True when the swap did something, and so costs a move.</summary>
    public event Action<bool>? OnMove;

    /// <summary>True when the player acts on an item, false when that came to nothing.</summary>
    public event Action<bool, IngameElement, IngameElement?>? OnSwipeEvent;

    /// <summary>Empty outside the level scene.</summary>
    public static InputController Instance { get; private set; } = null!;

    /// <summary>A swap has begun and the board has not settled after it.</summary>
    public bool IsSwapping => isParticipatingInMove;

    /// <summary>Whether a touch would be heard now.</summary>
    public bool IsListening => !isInputDisabled && isBoardStabalize && !isParticipatingInMove && !Board.Instance.isShuffling && Board.Instance.CanDrag();

    private static Vector3 Pointer => Camera.Main!.ScreenToWorld(Input.PointerPosition);

    /// <summary>
    /// Reports a move that costs one without any swap having been made.
    /// </summary>
    public void DoMove() => OnMove?.Invoke(true);

    protected override void Awake()
    {
        if (!Instance)
        {
            Instance = this;
        }

        debugItem |= GameSettings.Current.developerMode;
        combineManager = Scenes.Find<CombinesManager>()!;
        MatchThreeController.RegisterOnTargetCompleted(OnTargetCompleted, false);
        MatchThreeController.RegisterOnMoveChangedCallback(OnMovesChanged, false);
        MatchThreeController.RegisterOnLevelGGeneratedCallback(OnLevelGenerated, false);
        StateMachineHandler.Instance.OnStateChangeFinished += OnStateChangeFinished;
    }

    protected override void OnEnable() => Board.OnBoardStabilizedEvent += OnBoardStabalize;

    protected override void OnDisable() => Board.OnBoardStabilizedEvent -= OnBoardStabalize;

    protected override void OnDestroy()
    {
        MatchThreeController.UnRegisterOnTargetCompleted(OnTargetCompleted);
        MatchThreeController.UnRegisterOnMoveChangedCallback(OnMovesChanged);
        MatchThreeController.UnRegisterOnLevelGGeneratedCallback(OnLevelGenerated);
    }

    protected override void Update()
    {
        // Cheats come before the IsListening test, so they also work while the board is moving,
        // though not while input is disabled.
        if (isInputDisabled || (debugItem && HandleCheats()) || Input.Touches.IsEmpty || !IsListening)
        {
            return;
        }

        if (Input.PointerDown)
        {
            OnPress(Pointer);
        }
        else if (Input.PointerUp)
        {
            OnRelease(Pointer);
        }
        else if (isInputDown)
        {
            HandleSwap(Pointer);
        }
    }

    /// <summary>
    /// A tie counts as vertical: (0.3, 0.3) gives UP, and (-0.4, 0.1) gives LEFT. A zero offset
    /// would give DOWN, so callers check the distance first.
    /// </summary>
    private static Direction DominantDirection(Vector3 offset) => MathF.Abs(offset.X) > MathF.Abs(offset.Y)
        ? offset.X > 0 ? Direction.RIGHT : Direction.LEFT
        : offset.Y > 0 ? Direction.UP : Direction.DOWN;

    private static void Refuse(IngameElement item, Direction dir = Direction.NONE) => OnSwipeFailedEvent?.Invoke(item, null, dir);

    private static void OnTargetCompleted(int movesLeft) => isInputDisabled = true;

    /// <summary>
    /// Running out of moves only ever disables input here; a later change to a nonzero count
    /// doesn't enable it again. That takes a generated level or a change to the gameplay state.
    /// </summary>
    private static void OnMovesChanged(int movesLeft) => isInputDisabled |= movesLeft == 0;

    private static void OnLevelGenerated() => isInputDisabled = false;

    private static void OnStateChangeFinished(EState previous, EState current) => isInputDisabled = current != EState.GAMEPLAYSTATE;

    private IngameElement? ItemUnder(Vector3 point) => Physics.OverlapPoint(point.ToVector2(), itemLayermask)?.GetComponent<IngameElement>();

    /// <summary>
    /// Casts downwards from the point, so a point in a gap above an item still finds that item,
    /// where ItemUnder needs a direct hit.
    /// </summary>
    private IngameElement? ItemBelow(Vector3 point) =>
        Physics.Raycast(point.ToVector2(), -Vector2.UnitY, QueryLength, itemLayermask).Collider?.GetComponent<IngameElement>();

    private void OnPress(Vector3 point)
    {
        var firstTap = initialPos;
        initialPos = point;
        // The old position is saved above before being overwritten, as the swap needs both taps. A
        // completed pair returns before isInputDown is set, so the second tap can't turn into a
        // drag as well.
        if (isTapped && CheckForSwap(firstTap, point))
        {
            isTapped = false;
            return;
        }

        isTapped = true;
        if (ItemUnder(point) is { } item)
        {
            if (OfferToBooster(item))
            {
                return;
            }

            if (!isInputDown)
            {
                OnInputDownEvent?.Invoke(item);
            }
        }

        isInputDown = true;
        // With the default 0.2, presses at 1.00 and 1.15 are a double tap, and presses at 1.00 and
        // 1.25 are not.
        var isDoubleTap = Time.Game - previousTapTime <= doubletapTime;
        if (isDoubleTap && ItemBelow(point) is { } tapped)
        {
            if (!tapped.IsBooster || !tapped.HasActiveGrid() || tapped.grid.IsBlocker())
            {
                Refuse(tapped);
                return;
            }

            // This also clears isInputDown through EndSelection, so releasing the second tap does
            // not try to drag the special.
            OnBoosterTapped(tapped);
        }

        previousTapTime = Time.Game;
    }

    private void OnRelease(Vector3 point)
    {
        // The highlight must come before HandleSwap: a swap hides it again through EndSelection,
        // while a plain tap leaves it showing.
        ShowHighlightOnNonBlocker(point);
        if (isInputDown)
        {
            isInputDown = false;
            HandleSwap(point);
        }
    }

    /// <returns>Whether the selected in-level booster used up the press.</returns>
    private bool OfferToBooster(IngameElement item)
    {
        var booster = BaseBoosters.SelectedBooster;
        if (booster == PowerupEnum.NONE)
        {
            return false;
        }

        if (!item.HasActiveGrid() || item.currentItemType is ItemType.CORNER or ItemType.WALL)
        {
            Refuse(item);
            return true;
        }

        // The tile-replacing booster works through an ordinary swap, so the press carries on and
        // Move handles it. The press also carries on when nothing listens for the booster.
        if (booster == PowerupEnum.REPLACETILE || OnBoosterAppliedEvent is not { } apply)
        {
            return false;
        }

        OnSwipeEvent?.Invoke(true, item, null);
        apply(booster, item);
        return true;
    }

    private bool CheckForSwap(Vector3 firstTap, Vector3 secondTap)
    {
        // The taps must hit items on neighbouring tiles and lie more than SwipeDistance apart.
        // True means that Move was called, even if Move then refused the swap.
        if (ItemUnder(firstTap) is not { grid: { } tile } item || !tile.IsNeighbour(ItemUnder(secondTap)?.grid)
            || Vector3.Distance(firstTap, secondTap) <= SwipeDistance)
        {
            return false;
        }

        Move(item, DominantDirection(secondTap - firstTap));
        return true;
    }

    private void HandleSwap(Vector3 point)
    {
        // Called each frame while the pointer is held, so a drag swaps as soon as it reaches
        // SwipeDistance, without waiting for the release. The item is looked up where the press
        // began, not where the pointer is now.
        var drag = point - initialPos;
        if (drag.Length() >= SwipeDistance && ItemBelow(initialPos) is { } item)
        {
            Move(item, DominantDirection(drag));
        }
    }

    private void ShowHighlightOnNonBlocker(Vector3 point)
    {
        if (ItemBelow(point) is { } item && (item.IsNormalItem || item.IsBooster) && !item.grid.IsBlocker())
        {
            showHighlightImage.Transform.Position = item.Transform.Position;
            showHighlightImage.SetActive(true);
        }
    }

    /// <summary>The press has done its work: it must not go on to become a drag.</summary>
    private void EndSelection()
    {
        showHighlightImage.SetActive(false);
        isInputDown = false;
    }
}
