namespace TestSupport;

/// <summary>A headless run of the game, from fresh static state, that knows the game's scenes but has loaded none.</summary>
public sealed class GameHost(Func<HostOptions, HostOptions>? configure = null) : HeadlessHost(options =>
{
    StaticState.Reset();
    SwitchEvents(false);
    options = options with { Scenes = GameScenes.All };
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
}
