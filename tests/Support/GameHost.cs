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
    SwitchEvents(false);
    options = options with { Scenes = withStory ? GameScenes.All : [.. GameScenes.All.Select(WithoutStory)] };
    return configure?.Invoke(options) ?? options;
})
{
    /// <summary>The challenge events are off unless a test turns them on, so that their popups stay out of other flows.</summary>
    public static void SwitchEvents(bool on)
    {
        var crm = Game.SwrveManager.GetInstance();
        crm.SetResource(Swrve.GlobalConstants.timerEvent, "timer_event_on", on ? "TRUE" : "FALSE");
        crm.SetResource(Swrve.GlobalConstants.keyStreak, "keystreak_event_on", on ? "TRUE" : "FALSE");
    }

    /// <summary>The home scene with its narrative controller switched off before anything asks it for a story.</summary>
    public static void BuildHomeWithoutStory()
    {
        HomeScene.Build();
        Scenes.FindAll<Controller>(includeInactive: true).ForEach(controller => controller.Enabled = false);
    }

    private static SceneDescription WithoutStory(SceneDescription scene) =>
        scene.BuildIndex != GameScenes.Home ? scene : scene with { Build = BuildHomeWithoutStory };
}
