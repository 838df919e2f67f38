namespace Game;

public static class LevelScene
{
    public static void Build()
    {
        PersistentServices.AddController();
    }
}
