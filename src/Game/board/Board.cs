using ChallengeEvents;

namespace Game;

/// <summary>
/// The grid of the level being played. Column 0 is on the left and row 0 at the bottom, one world unit to a tile,
/// with a ring of border tiles all around. Level files count their rows from the top.
/// </summary>
public sealed partial class Board : Component
{
    private const int FramesToSettle = 6;

    /// <summary>Every active item, on a tile or not.</summary>
    public static readonly Dictionary<int, IngameElement> currentActiveItem = [];
    public static int itemindexCount;

    public IngameElement corner = null!;
    public ItemtypeToPrefabData itemtypeToPrefabData = null!;
    public TargetItemSpritesData typeToSpriteData = null!;
    public ShuffleData shuffleData = new();
    public SpawnerPrefabData spawnerPrefabData = null!;
    public PortalOut portalOutPrefab = null!;
    public PortalIn portalInPrefab = null!;
    public SurpriseMovingTrails surpriseMovingTrailPrefab = null!;
    public Stick stickPrefab = null!;

    // Parts of the screen that the end of a level shows and hides.
    public SceneObject? gameUICanvas;
    public SceneObject? disableTargets;
    public SceneObject? SpawnCoin;
    public SceneObject? tapToSkip;

    /// <summary>Left unset, the board loads the player's current level when it starts.</summary>
    public LevelData levelData = null!;
    public CombinesManager combineManager = null!;
    public SpawnHandler? spawnHandler;
    public MultiTileSetHandler? multiTileSetHandler;
    public List<ItemType> globalSpawnItemTypes = [];
    public Dictionary<Vector2, BackgroundTile> nodeGridDictionary = [];
    public Dictionary<BackgroundTile, PaintType>? paintGrids;
    public int height = 9;
    public int width = 11;

    public bool isBoardStabalize;
    public bool targetCompleted;
    public bool isShuffling;

    /// <summary>Set by the level-end bonus: what grows as the board settles (foam) waits meanwhile.</summary>
    public bool isGrowthPaused;

    private readonly List<Routine> releases = [];
    private readonly List<BlockedItem> removals = [];
    private readonly List<SurpriseMovingTrails> flights = [];
    private int count;
    private bool isTileFreed;
    private bool isValidMove;
    private InputController? input;

    public static event Action? OnInstantiatedEvent;

    /// <summary>Raised once for each change between settled (true) and moving (false).</summary>
    public static event Action<bool>? OnBoardStabilizedEvent;

    public static event Action? OnMultiTileSetInstantiatedEvent;

    public event Action? OnMapGenereatedEvent;

    public event Action? OnDestroyedEvent;

    /// <summary>Empty outside the level scene.</summary>
    public static Board Instance { get; private set; } = null!;

    /// <summary>Every tile, ring included, from the top row down and each row from the left.</summary>
    public List<BackgroundTile> Tiles { get; } = [];

    public bool isItemStartedFalling => !isBoardStabalize;

    public bool IsBoardGenerated { get; private set; }

    public bool IsFirstMoveDone { get; private set; }

    /// <summary>No item is waiting to take the colour of the paint under it.</summary>
    public bool HasPaintDone
    {
        get
        {
            if (!isValidMove || paintGrids is null)
            {
                return true;
            }

            foreach (var (tile, paint) in paintGrids)
            {
                if (NeedsRepainting(tile, paint))
                {
                    return false;
                }
            }

            return true;
        }
    }

    public BackgroundTile? GetTile(int x, int y) => nodeGridDictionary.GetValueOrDefault(new Vector2(x, y));

    public BackgroundTile? GetTileUnder(Vector3 world) => GetTile((int)MathF.Floor(world.X), (int)MathF.Floor(world.Y));

    public bool CanDrag()
    {
        // What a surprise box lets out is still part of the move that opened it, and its tiles are reserved meanwhile.
        if (IsReleasing)
        {
            return false;
        }

        foreach (var item in currentActiveItem.Values)
        {
            if (item.ItemState != ItemState.STABLE)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Nor until a blocker that held its tile has finished going: the tile is refilled only then, and a move found
    /// before would meet the refill.
    /// </summary>
    public void AwaitRemoval(BlockedItem blocker) => removals.Add(blocker);

    /// <summary>
    /// A tile a blocker held has just been freed. Nothing has started to fall into it yet, so the board counts its
    /// settled frames afresh: a move found on it now would meet the refill.
    /// </summary>
    public void OnTileFreed() => isTileFreed = true;

    /// <summary>The board is not settled until the routine that releases a surprise box's contents has ended.</summary>
    public void AwaitRelease(Routine release)
    {
        if (release.IsRunning)
        {
            releases.Add(release);
        }
    }

    public void Paint(BackgroundTile tile, PaintType paint)
    {
        tile.OnPaintActivated(paint);
        (paintGrids ??= []).TryAdd(tile, paint);
    }

    /// <summary>After a counted move, turns the items on painted tiles into their paint's kind.</summary>
    public void OnBoardStabalize(bool isStable)
    {
        if (!isStable || !isValidMove)
        {
            return;
        }

        isValidMove = false;
        if (paintGrids is null)
        {
            return;
        }

        var isFirst = true;
        foreach (var (tile, paint) in paintGrids)
        {
            if (NeedsRepainting(tile, paint))
            {
                tile.item!.ChangeItemTo(paint.ToItemType());
                tile.item.SpawnIn(combineOnFinish: isFirst);
                isFirst = false;
            }
        }
    }

    protected override void Awake()
    {
        Instance = this;
        OnInstantiatedEvent?.Invoke();
    }

    protected override void Start()
    {
        if (levelData is null)
        {
            LevelDataReader.LoadLevel(GameProgressHandler.CurrentLevel, Load);
        }
        else
        {
            Load(levelData);
        }

        if (levelData is null)
        {
            // The loader has said why: better the home than a broken board.
            CUtils.LoadScene(GameScenes.Home, useScreenFader: true, useBlack: false, useCloud: true);
            return;
        }

        input = InputController.Instance;
        input.OnMove += OnFirstMove;
        HintsManager.OnBoardShuffleEvent += OnBoardShuffleStarted;
        HintsManager.OnBoardShuffleWithAtLeastOneMatchEvent += ResetElement;
        HintsManager.OnBoardResetEvent += OnBoardReset;
        MatchThreeController.RegisterOnTargetCompleted(OnTargetCompleted, false);
        input.OnMove += OnMove;
        OnBoardStabilizedEvent += OnBoardStabalize;
    }

    protected override void Update()
    {
        if (!IsBoardGenerated)
        {
            return;
        }

        if (combineManager.canCombine || !CanDrag())
        {
            count = 0;
            Announce(isStable: false);
            isTileFreed = false;
        }
        else if (++count == FramesToSettle)
        {
            count = 0;
            Announce(isStable: true);
        }
    }

    protected override void OnDestroy()
    {
        currentActiveItem.Clear();
        itemindexCount = 0;
        OnDestroyedEvent?.Invoke();
        OnBoardStabilizedEvent -= OnBoardStabalize;
        HintsManager.OnBoardShuffleEvent -= OnBoardShuffleStarted;
        HintsManager.OnBoardShuffleWithAtLeastOneMatchEvent -= ResetElement;
        HintsManager.OnBoardResetEvent -= OnBoardReset;
        MatchThreeController.UnRegisterOnTargetCompleted(OnTargetCompleted);

        // Instance now reads as empty, yet stays usable for the objects that end after the board.
    }

    private bool IsReleasing
    {
        get
        {
            releases.RemoveAll(static release => !release.IsRunning);
            removals.RemoveAll(static blocker => !blocker || !blocker.IsBeingRemoved);
            // A flight that was stopped short will never land, and must not hold the board for ever.
            flights.RemoveAll(static flight => !flight || !flight.Transform.IsTweening());
            return isTileFreed || releases.Count > 0 || flights.Count > 0 || removals.Count > 0;
        }
    }

    private static bool NeedsRepainting(BackgroundTile tile, PaintType paint) => tile.ItemType.IsNormal() && tile.ItemType != paint.ToItemType();

    private void Announce(bool isStable)
    {
        if (isStable != isBoardStabalize && OnBoardStabilizedEvent is { } listeners)
        {
            listeners(isStable);
            isBoardStabalize = isStable;
        }
    }

    /// <summary>A level costs its life on the first move, so that merely looking at it is free.</summary>
    private void OnFirstMove(bool isMove)
    {
        if (!isMove || !LifeController.Instance)
        {
            return;
        }

        IsFirstMoveDone = true;
        if (TimerEventState.IsRewardActive == 1)
        {
            return;
        }

        if (GameProgressHandler.IsTimerStarted(ChallengeEventType.KeyStreak))
        {
            GameProgressHandler.GameProgressData.activeEvents.eventCurrentState = EventCurrentState.GamePlayState;
            GameProgressHandler.SaveData();
        }

        LifeController.Instance.ReduceLives(1);
        input?.OnMove -= OnFirstMove;
    }

    private void OnMove(bool isValidMove) => this.isValidMove |= isValidMove;

    private void OnTargetCompleted(int numOfMovesLeft) => targetCompleted = true;

    private void OnBoardShuffleStarted()
    {
        isShuffling = true;
        Tiles.ForEach(static tile => tile.item?.OnBoardShuffleStarted());
    }

    private void ResetElement() => Tiles.ForEach(static tile => tile.item?.ResetElement());

    private void OnBoardReset() => isShuffling = false;
}
