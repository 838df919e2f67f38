namespace Global.ProbabilityManager;

/// <summary>Turns percentages into quotas, so that luck decides when something comes but not how often.</summary>
public static class ProbabilityHandler
{
    private static readonly int[] primeNumbers = [2, 3, 5, 7, 9, 11, 13, 17, 19];

    public static ProbabilityData CalculateProbability(int probability) => CalculateProbability(probability, new ProbabilityData());

    /// <summary>Makes the window the shortest that holds the percentage (30 is 3 in 10). Its counters are kept.</summary>
    public static ProbabilityData CalculateProbability(int probability, ProbabilityData data)
    {
        var factor = LCM(probability, 100);
        data.total = 100 / factor;
        data.freequencyTarget = Math.Min(probability / factor, data.total);
        return data;
    }

    /// <summary>Despite the name, the product of the small factors that the two numbers share.</summary>
    public static int LCM(int one, int two)
    {
        var product = 1;
        foreach (var factor in primeNumbers)
        {
            while (one >= factor && two >= factor && one % factor == 0 && two % factor == 0)
            {
                (one, two, product) = (one / factor, two / factor, product * factor);
            }
        }

        return product;
    }

    /// <summary>Decides the arrival just counted: by chance while the window has room, by force once it runs short.</summary>
    public static bool HasPossibleArrival(ProbabilityData data, int probability)
    {
        if (data.IsRestricted)
        {
            return false;
        }

        var owed = data.freequencyTarget - data.freequnecyOccured;
        var occurs = owed > 0 && (data.total - data.arrivals <= owed || Rng.Range(0, 100) < probability);
        if (occurs)
        {
            data.freequnecyOccured++;
        }

        if (data.arrivals >= data.total && data.freequnecyOccured >= data.freequencyTarget)
        {
            data.Reset();
        }

        return occurs;
    }
}
