namespace Game;

public static class LevelScene
{
    /// <summary>The level to open in place of the saved one.</summary>
    public static int? LevelOverride { get; set; }

    public static void Build()
    {
        PersistentServices.AddController();
    }
}
