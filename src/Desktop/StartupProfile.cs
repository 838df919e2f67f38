using System.Reflection;
using System.Runtime;

namespace Desktop;

/// <summary>
/// Has the runtime compile on a spare core, while the game starts, what the last run here compiled as it went: the
/// generic code over the game's own types, which a build ahead of time cannot hold. The list lives beside the program.
/// </summary>
internal sealed class StartupProfile : IDisposable
{
    private readonly string shared;
    private readonly string own;

    private StartupProfile(string folder, string name)
    {
        (shared, own) = (Path.Combine(folder, name), Path.Combine(folder, $"{name}.{Environment.ProcessId}"));

        // Each run records into a copy of its own, so that runs side by side never write one file at once.
        Try(() => File.Copy(shared, own, overwrite: true));
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(Path.GetFileName(own));
    }

    public static StartupProfile Start() =>
        new(AppContext.BaseDirectory, $"{Assembly.GetEntryAssembly()?.GetName().Name}.jitprofile");

    /// <summary>Writes what this run compiled, for the next start.</summary>
    public void Dispose()
    {
        ProfileOptimization.StartProfile(null);
        Try(() => File.Move(own, shared, overwrite: true));
    }

    /// <summary>A folder that cannot be written, or a first run with no list yet, only makes the start slower.</summary>
    private static void Try(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
