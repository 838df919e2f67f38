namespace Game;

/// <summary>The moves found by the last search.</summary>
public sealed class HintGridsHolder
{
    public readonly List<HintGridsData> allHintsData = [];

    /// <summary>Every record a search has needed so far, handed out again by the next, so that a search allocates nothing.</summary>
    private readonly List<HintGridsData> records = [];

    public void Clear() => allHintsData.Clear();

    /// <param name="grids">Copied, so the caller may reuse them.</param>
    public void Add(ReadOnlySpan<BackgroundTile> grids, PossibleType type, int targetGridIndex = -1, GridDirection direction = GridDirection.None)
    {
        if (records.Count == allHintsData.Count)
        {
            records.Add(new HintGridsData());
        }

        var record = records[allHintsData.Count];
        record.Set(grids, type, targetGridIndex, direction);
        allHintsData.Add(record);
    }

    /// <summary>One of the moves of the best class, or none.</summary>
    public HintGridsData? SelectRandomHint()
    {
        var (best, count) = (int.MaxValue, 0);
        foreach (var hint in allHintsData)
        {
            (best, count) = hint.Rank < best ? (hint.Rank, 1) : (best, count + (hint.Rank == best ? 1 : 0));
        }

        var pick = count == 0 ? -1 : Rng.Range(0, count);
        foreach (var hint in allHintsData)
        {
            if (hint.Rank == best && pick-- == 0)
            {
                return hint;
            }
        }

        return null;
    }
}
