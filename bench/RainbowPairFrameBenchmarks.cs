using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>Single frames of two rainbows on a full 11 by 9 board, by their number from the swap, to find the heaviest.</summary>
public class RainbowPairFrameBenchmarks
{
    private readonly SpecialBenchmarks effect = new();

    /// <summary>The rings run from about frame 25 to 35; the pieces' animations end by 60.</summary>
    [Params(25, 29, 31, 33, 37, 45)]
    public int Frame { get; set; }

    [IterationSetup]
    public void SetUp()
    {
        effect.SetUpRainbowPair();
        effect.Board.Host.Step(Frame);
    }

    [Benchmark]
    [InvocationCount(1)]
    public void RainbowPairOneFrame() => effect.Board.Host.Step();

    [IterationCleanup]
    public void Cleanup() => effect.CleanupRainbowPair();

    [GlobalCleanup]
    public void Dispose() => effect.Cleanup();
}
