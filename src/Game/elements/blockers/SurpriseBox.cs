/*
 * Init looks up the contents by cell position, and a layer event with a negative layer starts
 * their release. The coroutine sends out blocks, then items, then moving blockers, and calls
 * OnAnimationFinished at the end. SurpriseBoxAnimation does not make that call for the last layer,
 * so the box depends on this coroutine to finish.
 */
namespace Game;

/// <summary>Releases what the level put in it, one flight at a time, once its last layer is gone, and only then leaves.</summary>
public sealed class SurpriseBox : OccupyingBlocker
{
    private const float FirstDelay = 0.1f;
    private const float Interval = 0.2f;

    public List<ItemType>? insideItemtypes;
    public List<Block>? insideBlockTypes;
    public List<MovingBlockItem>? insideMovingBlock;

    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        (insideItemtypes, insideBlockTypes, insideMovingBlock) = (null, null, null);

        // Only the level's own boxes have contents: one released later must not copy another box's.
        if (cellInfo is not null && !Board.Instance.IsBoardGenerated && Board.Instance.levelData.surPriseBoxData.Find(box => box.pos == cellInfo.Position) is { } contents)
        {
            (insideItemtypes, insideBlockTypes, insideMovingBlock) = (contents.itemTypes, contents.blockTypes, contents.movingBlockers);
        }

        // Removing before adding leaves a single subscription after repeated Init calls; two would
        // release the contents twice.
        OnBlockLayerDestroyedEvent -= OnBlockLayerDestroyed;
        OnBlockLayerDestroyedEvent += OnBlockLayerDestroyed;
    }

    public override void DeInit()
    {
        OnBlockLayerDestroyedEvent -= OnBlockLayerDestroyed;
        base.DeInit();
    }

    public void OnBlockLayerDestroyed(BlockLayerAnimationInfo info)
    {
        if (info.layer < 0)
        {
            // The callback is handed to the coroutine instead of being called here, which keeps
            // the box until its contents are out.
            Board.Instance.AwaitRelease(StartRoutine(SpawnSurpriseItem(info.OnAnimationFinished)));
        }
    }

    private IEnumerator<Wait> SpawnSurpriseItem(Action? done)
    {
        var board = Board.Instance;
        var from = Transform.Position;
        yield return Wait.Seconds(FirstDelay);
        if (insideBlockTypes is { Count: > 0 } blocks)
        {
            // The loop runs over the tiles received: if 3 blocks get only 2 tiles, the third is
            // not released. It relies on never getting more tiles than it asked for.
            var targets = board.GetRandomGridWithNormalTiles(blocks.Count);
            for (var i = 0; i < targets.Count; i++)
            {
                board.GenerateBlockOfType(targets[i], blocks[i], from, spawnWithAnimation: true);
                yield return Wait.Seconds(Interval);
            }
        }

        if (insideItemtypes is { Count: > 0 } items)
        {
            // Tiles are requested anew for each group, once the group before has been generated,
            // so the choice reflects the board at that moment.
            var targets = board.GetRandomGridWithNormalTiles(items.Count);
            for (var i = 0; i < targets.Count; i++)
            {
                board.GenerateItemOfType(targets[i], items[i], from, spawnWithAnimation: true);
                yield return Wait.Seconds(Interval);
            }
        }

        if (insideMovingBlock is { Count: > 0 } movers)
        {
            var targets = board.GetRandomGridWithNormalTiles(movers.Count);
            for (var i = 0; i < targets.Count; i++)
            {
                board.GenerateItemOfType(targets[i], movers[i], from, spawnWithAnimation: true);
                yield return Wait.Seconds(Interval);
            }
        }

        // Reached with empty or null lists too, then after FirstDelay alone, so an empty box still
        // finishes.
        done?.Invoke();
    }
}
