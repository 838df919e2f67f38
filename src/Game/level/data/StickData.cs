namespace Game;

/// <summary>The walls around one tile.</summary>
public sealed class StickData
{
    public Vector2 stickPos;

    /// <summary>Left, right, up, down.</summary>
    public List<bool> sticks = [];
}
