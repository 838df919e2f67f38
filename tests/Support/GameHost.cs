using NarrativeTool;

namespace TestSupport;

/// <summary>
/// A headless run of the game, from fresh static state, that knows the game's scenes but has loaded none. The home has
/// its story only for the tests about the story; for the others it is a home without a narrative controller, which opens
/// on the main menu as a first start did before the story was told.
/// </summary>
public sealed class GameHost(Func<HostOptions, HostOptions>? configure = null, bool withStory = false) : HeadlessHost(options =>
{
    StaticState.Reset();
    options = options with { Scenes = withStory ? GameScenes.All : [.. GameScenes.All.Select(WithoutStory)] };
    return configure?.Invoke(options) ?? options;
})
{
    /// <summary>The home scene with its narrative controller switched off before anything asks it for a story.</summary>
    public static void BuildHomeWithoutStory()
    {
        HomeScene.Build();
        Scenes.FindAll<Controller>(includeInactive: true).ForEach(controller => controller.Enabled = false);
    }

    private static SceneDescription WithoutStory(SceneDescription scene) =>
        scene.BuildIndex != GameScenes.Home ? scene : scene with { Build = BuildHomeWithoutStory };
}
