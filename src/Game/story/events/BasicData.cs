namespace ChallengeEvents;

[Serializable]
public sealed class BasicData
{
    /// <summary>The switch of both challenge events.</summary>
    public bool Status;
}
