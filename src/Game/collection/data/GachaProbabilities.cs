namespace SecondaryMeta;

/// <summary>The draw odds, each a percentage from 0 to 100.</summary>
[Serializable]
public sealed class GachaProbabilities
{
    /// <summary>Not read: the previous zones get what the current and the next leave.</summary>
    public float previousZonesProbability;
    public float currentZoneProbability;
    public float nextZoneProbability;
    public float oneStarProbability;
    public float twoStarProbability;
    public float threeStarProbability;
    public float duplicateProbability;
    public float repeatProbability;

    /// <summary>Why the draw could not use these odds; none when it can.</summary>
    public string? FindFault()
    {
        float[] values = [previousZonesProbability, currentZoneProbability, nextZoneProbability, oneStarProbability, twoStarProbability, threeStarProbability, duplicateProbability, repeatProbability];
        if (Array.Exists(values, value => !(value is >= 0 and <= 100)))
        {
            return "Every chance is a percentage from 0 to 100.";
        }

        return oneStarProbability + twoStarProbability + threeStarProbability <= 0 ? "No rarity can be drawn." : null;
    }
}
