namespace Game;

/// <summary>The moves found by the last search.</summary>
public sealed class HintGridsHolder
{
    public readonly List<HintGridsData> allHintsData = [];

    /// <summary>One of the moves of the best class, or none.</summary>
    public HintGridsData? SelectRandomHint()
    {
        var best = allHintsData.MinBy(hint => hint.Rank);
        return best is null ? null : Rng.Pick(allHintsData.FindAll(hint => hint.Rank == best.Rank));
    }
}
