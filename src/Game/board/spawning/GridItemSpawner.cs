namespace Game;

/// <summary>A spawner that stands on a tile inside the board and feeds the tile beyond it.</summary>
public sealed class GridItemSpawner : IngameElement
{
    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        var board = Board.Instance;
        var cell = cellInfo ?? new Cell();
        var entry = board.levelData.customSpawningItemTypes.Find(entry => entry.point == cell.Position);
        var spawner = Instantiate(board.spawnerPrefabData.GetSpawnerPrefab(entry), Vector3.Zero, parent: Transform);
        spawner.Init(entry, tile: null);
        spawner.movingBlockerLayerIndex = cell.Block.BlockLayerCount;
        spawner.hardMovingBlockerLayerIndex = cell.movingBlocker.itemLayerCount;
        spawner.extraMovesCount = cell.movingBlocker.extraMoves;
        spawner.Transform.SetParent(visual.Transform);
    }
}
