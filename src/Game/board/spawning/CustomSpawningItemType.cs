namespace Game;

public sealed class CustomSpawningItemType
{
    public Vector2 point;
}
