namespace Game;

/// <summary>Attaches a level cell to a scene object.</summary>
public sealed class CellData : Component
{
    public Cell cell = new();
}
