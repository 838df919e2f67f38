namespace Game;

/// <summary>A stretch of the path that the mouse walks.</summary>
public sealed class PathTile : BlockedItem;
