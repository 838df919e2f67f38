/*
 * Tune sets the coefficients, and Pass takes the samples one by one in order, carrying two states
 * from each to the next.
 */
namespace Engine;

/// <summary>A two-pole state-variable filter, a form that stays stable while its cutoff is swept.</summary>
internal struct HighPass
{
    private const float HighestCutoff = 0.45f * AudioMixer.SampleRate;
    private const float LowestResonance = 0.5f;

    private float warp;
    private float damping;
    private float bandState;
    private float lowState;

    public void Tune(float cutoff, float resonance)
    {
        // With all fields zero, Pass returns its input unchanged.
        if (cutoff <= 0)
        {
            this = default;
            return;
        }

        // The tangent grows without bound towards half the sample rate, so the cutoff stops at
        // 19845 Hz.
        warp = MathF.Tan(MathF.PI * MathF.Min(cutoff, HighestCutoff) / AudioMixer.SampleRate);
        damping = 1 / MathF.Max(resonance, LowestResonance);
    }

    public float Pass(float input)
    {
        var high = (input - ((damping + warp) * bandState) - lowState) / (1 + (warp * (damping + warp)));
        var band = (warp * high) + bandState;
        bandState = band + (warp * high);
        lowState += 2 * warp * band;
        return high;
    }
}
