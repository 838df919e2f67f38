namespace Game;

/// <summary>
/// Which built-in level an endless level plays: one not won before, of the difficulty that the cycle has reached. A
/// difficulty with none left moves the cycle on; a whole cycle without one starts the played list afresh.
/// </summary>
public static class InfiniteLevelChoice
{
    /// <param name="LevelNo">0 when there is nothing to choose from.</param>
    /// <param name="Sequence">The position in the cycle to keep.</param>
    /// <param name="ClearsPlayed">The played list is to be emptied.</param>
    public readonly record struct Result(int LevelNo, int Sequence, bool ClearsPlayed);

    /// <param name="candidates">The levels that may be chosen.</param>
    /// <param name="cycle">The difficulties, in turn.</param>
    /// <param name="sequence">The stored position in the cycle, read modulo its length.</param>
    /// <param name="played">The played list, as stored.</param>
    /// <param name="draw">A uniform draw from 0 to the number given, which it excludes.</param>
    public static Result Choose(IReadOnlyList<LevelHeader> candidates, IReadOnlyList<int> cycle, int sequence, string played, Func<int, int> draw)
    {
        var matches = new List<int>();
        for (var tries = 0; tries < cycle.Count; tries++)
        {
            var position = ((sequence % cycle.Count) + cycle.Count) % cycle.Count;
            matches.Clear();
            foreach (var level in candidates)
            {
                if ((int)level.Difficuilty == cycle[position] && !LevelsDataExtensions.IsPlayed(played, level.LevelNo))
                {
                    matches.Add(level.LevelNo);
                }
            }

            if (matches.Count > 0)
            {
                return new Result(matches[draw(matches.Count)], sequence, ClearsPlayed: false);
            }

            sequence = position + 1;
        }

        // Every level has been won: any of them, rather than a number that may have no file.
        return new Result(candidates.Count > 0 ? candidates[draw(candidates.Count)].LevelNo : 0, sequence, ClearsPlayed: true);
    }
}
