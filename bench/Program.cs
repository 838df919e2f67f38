/*
 * Chooses what to run by the first argument. A known mode word passes the arguments after it to
 * its own runner, whose result becomes the exit code. Other arguments go on whole to
 * BenchmarkSwitcher.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

if (args is ["soak", .. var soakArgs])
{
    return Bench.Soak.Run(soakArgs);
}

if (args is ["damage", .. var damageArgs])
{
    return Bench.SaveDamageTrials.Run(damageArgs);
}

if (args is ["levelgames", .. var gameArgs])
{
    return Bench.LevelGames.Run(gameArgs);
}

// Two words share this runner, so args[0] is read again to tell them apart.
if (args is ["loadtest" or "killtrial", .. var serviceArgs])
{
    return Bench.ServiceLoad.Run(serviceArgs, kill: args[0] == "killtrial");
}

if (args is ["eventload", .. var eventArgs])
{
    return Bench.EventLoad.Run(eventArgs);
}

if (args is ["pace", .. var paceArgs])
{
    return Bench.CollectionPace.Run(paceArgs);
}

// This pattern has no slice, so it matches only when the word stands alone.
if (args is ["winframes"])
{
    return Bench.WinFrames.Run();
}

// In process, because the benchmarks need content/ beside them.
var config = DefaultConfig.Instance
    .AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(6).WithIterationCount(15).AsDefault())
    .AddDiagnoser(MemoryDiagnoser.Default)
    .AddColumn(StatisticColumn.Median);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
return 0;
