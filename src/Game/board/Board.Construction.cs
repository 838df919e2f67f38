/*
 * Builds the board from a level's data. Load takes the data and starts LoadLevel, which fills the
 * spawn list, makes sure the level has a window, waits and then calls GenerateMap. That method
 * works in passes that lean on the ones before: tiles exist before they are linked, and items
 * before spawners and portals look for them. Points in the level data count rows from the top, so
 * they go through TileAtLevelPoint, or the same flip, to reach a tile.
 */
namespace Game;

public sealed partial class Board
{
    private const float BuildDelay = 0.5f;

    /// <summary>The order of the flags in <see cref="StickData.sticks"/>.</summary>
    private static readonly Direction[] WallSides = [Direction.LEFT, Direction.RIGHT, Direction.UP, Direction.DOWN];

    /// <summary>The tile at a point of the level data, whose rows count from the top.</summary>
    public BackgroundTile TileAtLevelPoint(Vector2 point) => GetTile((int)point.X, height - 1 - (int)point.Y)!;

    /// <summary>A tile that a side neighbour falls into needs no spawner.</summary>
    private static bool CanSpawnerBeSpawned(BackgroundTile g) =>
        g.GetLeftGridAccordingToDirection(g.currentGridDirection)?.Below != g && g.GetRightGridAccordingToDirection(g.currentGridDirection)?.Below != g;

    /// <summary>Border tiles and holes point the way their playable neighbour falls.</summary>
    private static void UpdateCornerGridDirection(BackgroundTile g)
    {
        // The first playable neighbour wins, in the order down, up, left, right. With none, the
        // tile keeps the direction that CreateTiles gave it.
        foreach (var neighbour in (ReadOnlySpan<BackgroundTile?>)[g.downGrid, g.upGrid, g.leftGrid, g.rightGrid])
        {
            if (neighbour is { IsCornered: false })
            {
                g.currentGridDirection = neighbour.currentGridDirection;
                return;
            }
        }
    }

    private void Load(LevelData level)
    {
        // Start tests levelData right after asking for the level, so it is set here at once and
        // not in the routine.
        levelData = level;
        LevelValidator.Repair(level);
        StartRoutine(LoadLevel());
    }

    private IEnumerator<Wait> LoadLevel()
    {
        globalSpawnItemTypes.AddRange(Enum.GetValues<NormalItemType>()
            .Where(type => levelData.globalNormalSpawningItemType.HasFlag(type)).Select(type => (ItemType)type));
        if (levelData.levelSpawingProbabilities.Count > 0)
        {
            spawnHandler = new SpawnHandler(levelData.levelSpawingProbabilities);
        }

        // A level that lists no windows gets one with the level's own targets. It is added to the
        // level data, so the handler below has a window to work on.
        if (levelData.activeIndicesHolders.Count == 0)
        {
            var window = ActiveIndicesHolder.Default;
            window.SubTargets = levelData.Targets;
            levelData.activeIndicesHolders.Add(window);
        }

        multiTileSetHandler = new MultiTileSetHandler(levelData.activeIndicesHolders, 0);
        // Listeners run before the wait, when the tiles do not exist yet.
        OnMultiTileSetInstantiatedEvent?.Invoke();

        yield return Wait.Seconds(BuildDelay);
        combineManager = Scenes.Find<CombinesManager>()!;
        GenerateMap();
    }

    private void GenerateMap()
    {
        (height, width) = (levelData.height, levelData.width);
        CreateTiles();
        Tiles.ForEach(LinkToNeighbours);
        Tiles.ForEach(PlaceFirstItem);
        Tiles.ForEach(DrawFrame);
        Tiles.ForEach(CheckForSpawner);
        levelData.plattersPos.ForEach(point => (TileAtLevelPoint(point).blockedItem as Platter)?.SetPlatterData());
        levelData.portals.ForEach(CreatePortal);
        levelData.collectibleGrids.ForEach(point => TileAtLevelPoint(point).ToggleGridCollectable());
        levelData.initialCarpetGrids.ForEach(point => TileAtLevelPoint(point).OnCarpetActivated(false));
        levelData.initialPaintGrids.ForEach(paint => Paint(TileAtLevelPoint(paint.pos), paint.type));
        levelData.stickDatas.ForEach(CreateWalls);

        StateMachineHandler.Instance.ChangeState(EState.PREPLAY, false, false, true, 0);
        OnMapGenereatedEvent?.Invoke();
        // Update does nothing until this is set, so it comes last; listeners of the event above
        // still read it as false.
        IsBoardGenerated = true;
    }

    /// <summary>None for a tile of the ring.</summary>
    private Cell? CellOf(BackgroundTile tile) =>
        tile.x >= 0 && tile.x < width && tile.y >= 0 && tile.y < height ? levelData.Cells[((height - 1 - tile.y) * width) + tile.x] : null;

    private void CreateTiles()
    {
        // The loops go one past each edge to make the ring: a board 11 wide and 9 high gets 13 x
        // 11 = 143 tiles, 99 of them inside. Tiles keeps this order, top row first.
        for (var y = height; y >= -1; y--)
        {
            for (var x = -1; x <= width; x++)
            {
                // Half a unit centres the tile on its square: tile (3, 2) sits at (3.5, 2.5), and
                // GetTileUnder finds it by rounding down.
                var tile = Instantiate(itemtypeToPrefabData.gridPrefab, new Vector3(x + 0.5f, y + 0.5f, 0), 0, Transform);
                tile.Name = $"Corners{x}_{y}";
                tile.Init(x, y);
                nodeGridDictionary.Add(new Vector2(x, y), tile);
                Tiles.Add(tile);

                var cell = CellOf(tile);
                tile.IsInvisible = cell is null;
                tile.cellType = cell?.ItemType ?? ItemType.CORNER;
                tile.currentGridDirection = cell?.dir ?? Direction.DOWN;
                // The blocker starts before the first items are placed and before LinkToNeighbours
                // has run, so its Init cannot count on the neighbour links.
                if (cell is { Block.BlockType: not BlockType.NONE } && PlaceBlocker(tile, cell.Block) is { } blocker)
                {
                    blocker.Init(cell);
                }
            }
        }
    }

    /// <summary>
    /// Beyond the ring GetTile gives null, so missing links occur on ring tiles alone.
    /// </summary>
    private void LinkToNeighbours(BackgroundTile tile)
    {
        tile.leftGrid = GetTile(tile.x - 1, tile.y);
        tile.rightGrid = GetTile(tile.x + 1, tile.y);
        tile.upGrid = GetTile(tile.x, tile.y + 1);
        tile.downGrid = GetTile(tile.x, tile.y - 1);
    }

    private void PlaceFirstItem(BackgroundTile tile)
    {
        if (CellOf(tile) is not { } cell)
        {
            corner.SpawnOn(tile).Init(new Cell { Position = tile.Transform.Position.ToVector2(), ItemType = ItemType.CORNER });
        }
        else if (cell.ItemType != ItemType.EMPTY && PlaceItem(tile, cell.ItemType) is { } item)
        {
            if (cell.ItemType == ItemType.EXTRAMOVES)
            {
                // Copied first, so that the item already has its moves when Init runs.
                item.extraMoves = cell.movingBlocker.extraMoves;
            }

            item.Init(cell);
        }
        else
        {
            // Reached for an EMPTY cell, and also when PlaceItem found no prefab and logged it.
            tile.UpdateGridProperties();
        }
    }

    private void DrawFrame(BackgroundTile tile)
    {
        if (tile.IsCornered)
        {
            UpdateCornerGridDirection(tile);
        }

        tile.ChangeBackgroundTile();
        tile.UpdateBlockProperty();
    }

    /// <summary>Puts a spawner on the border before a tile that nothing else feeds.</summary>
    private void CheckForSpawner(BackgroundTile tile)
    {
        // Portals and custom spawners are listed by level point, so the row is flipped: with
        // height 9, tile (4, 8) becomes (4, 0).
        var point = new Vector2(tile.x, height - 1 - tile.y);
        if (tile.IsInvisible || tile.Above is not { IsCornered: true } border || !CanSpawnerBeSpawned(tile) || levelData.portals.Exists(portal => portal.Out == point))
        {
            return;
        }

        // Find gives the default when the level lists nothing for this point, so the choice of
        // prefab and the spawner's Init both have to accept that.
        var entry = levelData.customSpawningItemTypes.Find(custom => custom.point == point);
        var spawner = Instantiate(spawnerPrefabData.GetSpawnerPrefab(entry), border.Transform.Position, 0, Transform);
        spawner.Init(entry, tile);
        spawner.currentSpawnDirection = tile.currentGridDirection;
        // The border's item is taken for granted, so PlaceFirstItem must have run on the whole
        // board by now.
        border.item!.RequireComponent<Collider>().Enabled = false;
    }

    private void CreatePortal(PortalData data)
    {
        var (entranceTile, exitTile) = (TileAtLevelPoint(data.In), TileAtLevelPoint(data.Out));
        var entrance = Instantiate(portalInPrefab, entranceTile.Transform.Position, 0, Transform);
        entrance.Init(entranceTile);

        var exit = Instantiate(portalOutPrefab, exitTile.Transform.Position, 0, exitTile.Transform);
        (exit.portalIn, exit.isInvisible) = (entrance, data.isInvisible);
        exit.Init(exitTile);
        exitTile.portalOut = exit;
        // Only an exit that holds an item, below a playable tile that holds one too, needs the
        // steps that follow.
        if (exitTile.upGrid is not { item: not null, IsCornered: false } || !exitTile.item)
        {
            return;
        }

        if (exitTile.item.GetComponentInChildren<ItemSpawner>() is { } spawner)
        {
            // The exit hangs on the spawner's portalTransform, which has to be read before the
            // spawner is destroyed.
            exit.Transform.SetParent(spawner.portalTransform);
            exit.Transform.LocalPosition = Vector3.Zero;
            Destroy(spawner);
        }

        // GetRandomGridWithNormalTiles passes over a tile with this flag.
        exitTile.Above?.hasSpawner = true;
    }

    private void CreateWalls(StickData data)
    {
        var tile = TileAtLevelPoint(data.stickPos);
        // Flags pair with WallSides by position: false, true, false, false puts one wall on the
        // right. Zip stops at the shorter list, so a missing flag means no wall.
        foreach (var (side, isWalled) in WallSides.Zip(data.sticks))
        {
            // The tile on the other side may have listed the same wall.
            if (isWalled && tile.MoveItemInDir(side))
            {
                var stick = Instantiate(stickPrefab, tile.Transform);
                stick.Init(tile, side);
                tile.InitStick(side, stick);
                // Both tiles share the one stick, each under its own side: the right wall of one
                // tile is the left wall of the next.
                tile.GetNeighbourGrid(side)?.InitStick(side.Opposite(), stick);
            }
        }
    }
}
