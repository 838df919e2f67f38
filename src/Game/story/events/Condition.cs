namespace ChallengeEvents;

/// <summary>A further start condition. The sign of its value picks the comparison.</summary>
[Serializable]
public sealed class Condition
{
    public ECondition Type;
    public int Value;

    /// <summary>A level condition of 0 never holds; a star condition of 0 asks for one star.</summary>
    public bool Holds(int level, int stars) => Type switch
    {
        ECondition.Level => Value > 0 ? level > Value : level < -Value,
        ECondition.Star => Value >= 0 ? stars > Value : stars < -Value,
        _ => true,
    };
}
