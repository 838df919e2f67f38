namespace SecondaryMeta;

/// <summary>The draw's odds: which zone group the pools come from, and what a treasure weighs.</summary>
public sealed class GachaProbabilityHandler
{
    public const string BuiltInPath = "RoomMeta/Secondary/GachaProbabilities";

    // The factors as fractions, worked out once: the draw weighs every treasure of its group at every draw.
    private readonly float[] rarity = new float[4];
    private float owned, unowned, repeated, fresh;
    private GachaProbabilities? factorsOf;

    public GachaProbabilities probabilities = new();

    public GachaProbabilityHandler() => DeserializeData();

    /// <param name="odds">Odds to use as they are, in place of the delivered file.</param>
    public GachaProbabilityHandler(GachaProbabilities odds) => probabilities = odds;

    /// <summary>Why the draw could not use this text as its odds; none when it can. The download chain asks it before keeping a download.</summary>
    public static string? FindFault(string text) =>
        Json.TryFromJson<GachaProbabilities>(text, out var odds, out var error) ? odds.FindFault() : error;

    /// <summary>The delivered odds, or the built-in copy when they are missing or cannot be used: the draw cannot run without odds.</summary>
    public void DeserializeData()
    {
        var text = DownloadHandler.Instance?.gachaProbability;
        if (!string.IsNullOrEmpty(text))
        {
            Log.Info("Deserialized");
            if (Parse(text) is { } delivered)
            {
                probabilities = delivered;
                return;
            }
        }
        else
        {
            Log.Info("Not Serialised");
        }

        probabilities = Parse(Resources.LoadText(BuiltInPath) ?? "") ?? new GachaProbabilities
        {
            currentZoneProbability = 100, oneStarProbability = 100, duplicateProbability = 50, repeatProbability = 50,
        };
    }

    /// <summary>An integer from 0 to 99 decides; the remainder after the current and the next zone goes to the previous ones.</summary>
    public ZoneType GetZoneType(Random random) => GetZoneType(random.Next(100));

    public ZoneType GetZoneType(int roll) =>
        probabilities.currentZoneProbability > roll ? ZoneType.CURRENT
        : probabilities.currentZoneProbability + probabilities.nextZoneProbability > roll ? ZoneType.NEXT
        : ZoneType.PREVIOUS;

    public float GetProbabilityForTreasure(TreasureData treasure, bool isRepeat)
    {
        if (!ReferenceEquals(factorsOf, probabilities))
        {
            WorkOutFactors();
        }

        return rarity[treasure.stars is 1 or 2 ? treasure.stars : 3] * (treasure.isBought ? owned : unowned) * (isRepeat ? repeated : fresh);
    }

    public float GetRarityProbability(TreasureData treasure) => treasure.stars switch
    {
        1 => probabilities.oneStarProbability,
        2 => probabilities.twoStarProbability,
        _ => probabilities.threeStarProbability,
    } / 100f;

    public float GetDuplicateProbability(TreasureData treasure) =>
        (treasure.isBought ? probabilities.duplicateProbability : 100 - probabilities.duplicateProbability) / 100f;

    public float GetRepeatProbability(bool isRepeat) => (isRepeat ? probabilities.repeatProbability : 100 - probabilities.repeatProbability) / 100f;

    private void WorkOutFactors()
    {
        factorsOf = probabilities;
        (rarity[1], rarity[2], rarity[3]) = (probabilities.oneStarProbability / 100f, probabilities.twoStarProbability / 100f, probabilities.threeStarProbability / 100f);
        (owned, unowned) = (probabilities.duplicateProbability / 100f, (100 - probabilities.duplicateProbability) / 100f);
        (repeated, fresh) = (probabilities.repeatProbability / 100f, (100 - probabilities.repeatProbability) / 100f);
    }

    private static GachaProbabilities? Parse(string text)
    {
        if (!Json.TryFromJson<GachaProbabilities>(text, out var odds, out var error) || odds is null)
        {
            Log.Error($"Exception while serializing gacha probabilities. Excepting details are : {error}");
            return null;
        }

        if (odds.FindFault() is { } fault)
        {
            Log.Error($"Exception while serializing gacha probabilities. Excepting details are : {fault}");
            return null;
        }

        return odds;
    }
}
