namespace Game;

public static class CollectionScene
{
    public static void Build()
    {
        PersistentServices.AddController();
    }
}
