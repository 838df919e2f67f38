namespace Game;

public static class LoadingScene
{
    public static void Build()
    {
        PersistentServices.AddController();
    }
}
