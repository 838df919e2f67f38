namespace Game;

public sealed class Platter : OccupyingBlocker
{
    private const int TilesPerTray = 4;

    /// <summary>Makes this the head of a tray of two by two, which reaches up and to the right.</summary>
    public void SetPlatterData()
    {
        currentLayeredIndex = (TilesPerTray * Math.Max(currentLayeredIndex, 1)) - 1;
        frontLayeredSpriteRenderer.Size = new Vector2(2);
        frontLayeredSpriteRenderer.SortingOrder++;
        frontLayeredSpriteRenderer.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0);
    }
}
