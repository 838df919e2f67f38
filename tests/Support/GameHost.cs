namespace TestSupport;

/// <summary>A headless run of the game, from fresh static state, that knows the game's scenes but has loaded none.</summary>
public sealed class GameHost(Func<HostOptions, HostOptions>? configure = null) : HeadlessHost(options =>
{
    StaticState.Reset();
    options = options with { Scenes = GameScenes.All };
    return configure?.Invoke(options) ?? options;
});
