namespace TestSupport;

public static class BareScenes
{
    /// <summary>The game's scenes with nothing in them but the persistent services.</summary>
    public static HostOptions WithBareScenes(this HostOptions options) =>
        options with { Scenes = [.. GameScenes.All.Select(scene => scene with { Build = PersistentServices.AddController })] };
}
