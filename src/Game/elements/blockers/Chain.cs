namespace Game;

/// <summary>Every hit marks its tile, so that a rocket sweeping the row spares the item it held.</summary>
public sealed class Chain : OverlayBlocker;
