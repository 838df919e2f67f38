namespace Game;

public static class WeightedRandomizer
{
    public static WeightedRandomizer<T> From<T>(Dictionary<T, int> weights)
        where T : notnull => new(weights);
}

/// <summary>Draws keys in proportion to their weights.</summary>
public sealed class WeightedRandomizer<T>(Dictionary<T, int> _weights)
    where T : notnull
{
    /// <summary>Needs at least one key. When all weights are zero, the last key is the answer.</summary>
    public T TakeOne()
    {
        var sorted = Sort(_weights);
        var roll = Rng.Range(0, sorted.Sum(entry => entry.Value));
        foreach (var (key, weight) in sorted)
        {
            if (roll < weight)
            {
                return key;
            }

            roll -= weight;
        }

        return sorted[^1].Key;
    }

    private static List<KeyValuePair<T, int>> Sort(Dictionary<T, int> weights) => [.. weights.OrderBy(entry => entry.Value)];
}
