namespace Game;

public static class HomeScene
{
    public static void Build()
    {
        PersistentServices.AddController();
    }
}
