namespace Game;

/// <summary>Tuning of the flip that items make in a reshuffle.</summary>
public sealed class ShuffleData : Asset
{
    public float shuffleTime = 0.8f;
    public float overallShuffleWaitTime = 0.2f;
    public float shuffleThresholdAngle = 90;
    public float finalAngle = 360;
    public float minScale = 0.5f;
}
