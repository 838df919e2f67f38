namespace Game;

/// <summary>
/// Grows one foam into a free neighbour each time the board settles after a move in which no foam was damaged.
/// The level-end bonus stops it through <see cref="Board.isGrowthPaused"/>.
/// </summary>
public sealed class FoamController : Component
{
    /// <summary>Foam layers lost and foams removed since the last settling; it starts at 1 so the first settling never grows.</summary>
    public int foamDestroyed = 1;
    public List<BackgroundTile> foamGrids = [];
    public List<BackgroundTile> foamGridsToAddAfterBoardStabilize = [];
    public List<Direction> allDir = [Direction.UP, Direction.DOWN, Direction.LEFT, Direction.RIGHT];
    public bool isBoardStabalize;

    private InputController? input;
    private MultiTileSetHandler? boards;
    private bool isMovePending;
    private bool areSourcesKnown;

    /// <summary>Fisher–Yates from the end: a list of one is left alone.</summary>
    public static void Shuffle<T>(IList<T> list, Random? random = null)
    {
        for (var n = list.Count; n > 1;)
        {
            var k = random?.Next(n) ?? Rng.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>A neighbour that foam may grow into: on the board, free and holding nothing or a plain item.</summary>
    public static bool IsFree(BackgroundTile? tile) =>
        tile is { IsActive: true, IsInvisible: false, IsOccupied: false } && !tile.blockedItem && (!tile.item || tile.item.IsNormalItem);

    public void OnBoardStabalize(bool isStabalize)
    {
        isBoardStabalize = isStabalize;
        var board = Board.Instance;
        if (!isStabalize || !board || board.isGrowthPaused)
        {
            return;
        }

        if (!areSourcesKnown)
        {
            OnBoardActivated();
        }

        if (foamDestroyed >= 1 && board.HasPaintDone)
        {
            foamDestroyed = 0;
            isMovePending = false;
            return;
        }

        // Settling after a reshuffle, a release or a paint pass is not a move of its own.
        if (!isMovePending)
        {
            return;
        }

        if (GenerateFoam())
        {
            isMovePending = false;
        }

        AddSpawnedFoamsToGrid();
    }

    /// <returns>False while the board is not ready for it, so that the move is still owed a growth.</returns>
    public bool GenerateFoam()
    {
        var board = Board.Instance;
        if (foamGrids.Count == 0)
        {
            return true;
        }

        if (board.isShuffling || !board.HasPaintDone)
        {
            return false;
        }

        if (GetRandomGridWithFoam(out _) is not { } tile)
        {
            Log.Error("There is no neighbour grid ");
            return true;
        }

        board.GenerateBlockAt(tile, ItemType.NONE, BlockType.FOAM);

        foamGrids.Add(tile);
        if (LevelTarget.Instance is { } goals && goals.ContainsBlock(BlockType.FOAM))
        {
            goals.IncrementBlock(BlockType.FOAM, 1);
        }

        return true;
    }

    public BackgroundTile? GetRandomGridWithFoam(out Direction side)
    {
        Shuffle(foamGrids);
        foreach (var source in foamGrids)
        {
            Shuffle(allDir);
            foreach (var dir in allDir)
            {
                if (source.GetNeighbourGrid(dir) is { } neighbour && IsFree(neighbour))
                {
                    side = dir;
                    neighbour.foamVisual?.SpawnDir = dir;
                    return neighbour;
                }
            }
        }

        side = Direction.NONE;
        return null;
    }

    public void AddSpawnedFoamsToGrid()
    {
        foamGrids.AddRange(foamGridsToAddAfterBoardStabilize);
        foamGridsToAddAfterBoardStabilize.Clear();
    }

    public void OnFoamSpawned(BackgroundTile tile) => (isBoardStabalize ? foamGrids : foamGridsToAddAfterBoardStabilize).Add(tile);

    public void OnBoardActivated(ActiveIndicesData? window = null, bool isActive = true)
    {
        foamGrids = Board.Instance.GetBlocksOfType(BlockType.FOAM);
        areSourcesKnown = true;
    }

    protected override void OnEnable()
    {
        Board.OnBoardStabilizedEvent += OnBoardStabalize;
        BlockedItem.OnLayerRemovedEvent += OnBlockLayerRemoved;
        BlockedItem.OnBlockDestroyedEvent += OnBlockDestroyed;
        Foam.OnFoamDamagedEvent += OnFoamDamaged;
        Board.OnMultiTileSetInstantiatedEvent += OnMultiTileSetInstantiated;
        Signals.Get<FoamSpawnedSignal>().AddListener(OnFoamSpawned);
    }

    protected override void Start()
    {
        input = InputController.Instance;
        input?.OnMove += OnMove;
        if (Board.Instance?.multiTileSetHandler is not null)
        {
            OnMultiTileSetInstantiated();
        }
    }

    protected override void OnDisable()
    {
        Board.OnBoardStabilizedEvent -= OnBoardStabalize;
        BlockedItem.OnLayerRemovedEvent -= OnBlockLayerRemoved;
        BlockedItem.OnBlockDestroyedEvent -= OnBlockDestroyed;
        Foam.OnFoamDamagedEvent -= OnFoamDamaged;
        Board.OnMultiTileSetInstantiatedEvent -= OnMultiTileSetInstantiated;
        Signals.Get<FoamSpawnedSignal>().RemoveListener(OnFoamSpawned);
        input?.OnMove -= OnMove;
        boards?.OnBoardActivatedEvent -= OnBoardActivated;
        (input, boards) = (null, null);
    }

    private void OnMove(bool isValidMove) => isMovePending |= isValidMove;

    // Counted at the hit too: the layer's own end may come after the board has settled.
    private void OnFoamDamaged(Foam hit) => foamDestroyed++;

    private void OnMultiTileSetInstantiated()
    {
        boards?.OnBoardActivatedEvent -= OnBoardActivated;
        boards = Board.Instance.multiTileSetHandler;
        boards?.OnBoardActivatedEvent += OnBoardActivated;
    }

    private void OnBlockLayerRemoved(BlockedItem blocker)
    {
        if (blocker.data.type == BlockType.FOAM)
        {
            foamDestroyed++;
        }
    }

    private void OnBlockDestroyed(DestroyBlockInfo info)
    {
        if (info.blockedItem.data.type == BlockType.FOAM)
        {
            foamDestroyed++;
            if (info.blockedItem.grid is { } tile)
            {
                foamGrids.Remove(tile);
            }
        }
    }
}
