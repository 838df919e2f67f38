/*
 * Advance moves both clocks once a frame, and TakeFixedStep pays out the game time in fixed steps.
 */
namespace Engine;

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class FrameClock
{
    // A long stall must not make the game leap.
    private const float LongestFrame = 1 / 3f;

    private double fixedTime;

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Game { get; private set; }

    public double Unscaled { get; private set; }

    public int FrameCount { get; private set; }

    public void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDelta = seconds;
        // At scale 1, a stall of 2 s moves Game by a third of a second but Unscaled by 2.
        Delta = MathF.Min(seconds, LongestFrame) * Scale;
        Unscaled += UnscaledDelta;
        Game += Delta;
    }

    /// <summary>
    /// Each true uses up one step, so repeated calls catch up with Game until one returns false.
    /// </summary>
    public bool TakeFixedStep()
    {
        var isDue = Time.HasReached(Game, fixedTime + Time.FixedDelta);
        fixedTime += isDue ? Time.FixedDelta : 0;
        return isDue;
    }
}
