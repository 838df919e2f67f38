namespace Game;

// The reshuffle. No item changes place: the plain ones draw new types until the board has a move.
public sealed partial class HintsManager
{
    private const int MaxShuffleTries = 100;

    public static event Action? OnBoardShuffleEvent;

    /// <summary>Every eligible item is to draw a new type now.</summary>
    public static event Action? OnBoardShuffleWithAtLeastOneMatchEvent;

    /// <summary>The reshuffle has ended.</summary>
    public static event Action? OnBoardResetEvent;

    public void OnBoardShuffle()
    {
        if (!map.CanDrag() || map.isShuffling || EligibleGrids().Count == 0)
        {
            return;
        }

        StopShowingHints();
        OnBoardShuffleEvent?.Invoke();
        StartRoutine(FindAndCheckPossibleMatches(map.shuffleData.overallShuffleWaitTime + map.shuffleData.shuffleTime));
    }

    /// <returns>False when the board's shape or its few items seem to allow no move.</returns>
    public bool RedrawUntilMoveExists()
    {
        for (var tries = 0; tries < MaxShuffleTries; tries++)
        {
            OnBoardShuffleWithAtLeastOneMatchEvent?.Invoke();
            if (HasMove())
            {
                return true;
            }
        }

        return false;
    }

    private IEnumerator<Wait> FindAndCheckPossibleMatches(float waitTime)
    {
        var foundMove = RedrawUntilMoveExists();
        yield return Wait.Seconds(waitTime);
        yield return Wait.Frame;
        if (!foundMove && map.CanDrag() && !HasMove() && EligibleGrids() is { Count: > 0 } grids)
        {
            // A special can always be fired, so the player is not left stuck.
            map.SpawnItemAt(Rng.Pick(grids), ItemType.ROCKET);
        }

        OnBoardResetEvent?.Invoke();

        // When the flips all ended early, the board has already settled and will not say so again.
        if (map.isBoardStabalize && hintGridsData is null)
        {
            OnBoardStabilize(true);
        }
    }

    private bool HasMove()
    {
        FindPossibleMatches();
        return hintGridsHolder.allHintsData.Count > 0;
    }

    private List<BackgroundTile> EligibleGrids() => map.Tiles.FindAll(tile => tile.item is { IsEligibleForShuffle: true });
}
