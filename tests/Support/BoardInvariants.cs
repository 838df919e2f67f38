using System.Globalization;

namespace TestSupport;

/// <summary>What must hold whenever the board has settled. Create it before the board is built: it follows every item's life.</summary>
public sealed class BoardInvariants
{
    /// <summary>An item counts as arrived a little short of its tile's centre.</summary>
    private const float RestingTolerance = 0.04f;

    private readonly HashSet<IngameElement> living = [];
    private readonly List<string> broken = [];

    public BoardInvariants()
    {
        // These run on every item of a frame, so the text is made only when it is needed: the benchmarks count bytes.
        IngameElement.OnItemInitEvent += item =>
        {
            if (!living.Add(item))
            {
                Break($"{item} was reused without having been reported destroyed");
            }
        };
        IngameElement.OnItemDestroyedEvent += info =>
        {
            if (!living.Remove(info.ingameElement))
            {
                Break($"{info.ingameElement} was reported destroyed twice");
            }
        };
        FollowBlockers();
    }

    /// <exception cref="InvalidOperationException">Lists everything that is wrong.</exception>
    public void Check()
    {
        foreach (var tile in Board.Instance.Tiles)
        {
            Require(!tile.item || (tile.item.grid == tile && living.Contains(tile.item)), $"{tile.Name} lists an item that is not its own");
            Require(!tile.blockedItem || tile.blockedItem.grid == tile, $"{tile.Name} lists a blocker that is not its own");
            Require(tile.isBlocker == tile.blockedItem, $"{tile.Name} has stale flags");
        }

        foreach (var item in Board.currentActiveItem.Values)
        {
            CheckAtRest(item);
        }

        Require(living.SetEquals(Board.currentActiveItem.Values), $"an item left without being reported destroyed");
        CheckBlockers();
        if (broken.Count > 0)
        {
            throw new InvalidOperationException(string.Join('\n', broken));
        }
    }

    private void CheckAtRest(IngameElement item)
    {
        if (item.grid is not { } tile || tile.item != item)
        {
            var isWaitingInSpawner = !item.grid
                && Scenes.FindAll<ItemSpawner>().Exists(spawner => Vector3.Distance(spawner.Transform.Position, item.Transform.Position) <= RestingTolerance);
            Require(isWaitingInSpawner, $"{item} at {item.Transform.Position} has no tile of its own");
            return;
        }

        var isOnTile = Vector3.Distance(item.Transform.Position, tile.Transform.Position) <= RestingTolerance;
        var isHeldUp = tile.IsInvisible || tile.IsClosedBelow || tile.hasSpawner || tile.Below is { item: not null } or { isItemBlocked: true } or { IsOccupied: true };
        if (item.ItemState != ItemState.STABLE || !isOnTile || !isHeldUp)
        {
            broken.Add($"{item} of {tile.Name} is in mid-air: {item.ItemState} at {item.Transform.Position}");
        }
    }

    // Blockers: each is removed once, keeps its layers within what it started with, and a blocker that fills its
    // tile has only a placeholder under it.
    private readonly HashSet<BlockedItem> removedBlockers = [];

    private void FollowBlockers()
    {
        BlockedItem.OnBlockDestroyedEvent += info =>
        {
            if (!removedBlockers.Add(info.blockedItem))
            {
                Break($"{info.blockedItem} was removed twice");
            }
        };

        // Blockers come from a pool: one taken again starts a life of its own.
        BlockedItem.OnBlockInitEvent += blocker => removedBlockers.Remove(blocker);
    }

    private void CheckBlockers()
    {
        foreach (var tile in Board.Instance.Tiles)
        {
            if (tile.blockedItem is not { } blocker)
            {
                continue;
            }

            Require(!removedBlockers.Contains(blocker), $"{tile.Name} holds a blocker that has been removed");
            Require(blocker is Platter || blocker.currentLayeredIndex is >= -1 && blocker.currentLayeredIndex <= blocker.numberOfLayers, $"{tile.Name} has a blocker with layer {blocker.currentLayeredIndex} of {blocker.numberOfLayers}");
            Require(blocker is not OccupyingBlocker || !tile.item || tile.item.currentItemType == ItemType.NONE, $"{tile.Name} has {tile.item} under a blocker that fills it");
        }
    }

    private void Require(bool condition, FormattableString otherwise)
    {
        if (!condition)
        {
            Break(otherwise);
        }
    }

    private void Break(FormattableString what) => broken.Add(what.ToString(CultureInfo.InvariantCulture));
}
