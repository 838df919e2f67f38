/*
 * Takes its behaviour from OverlayBlocker, so the item under it keeps its kind.
 */
namespace Game;

public sealed class Ice : OverlayBlocker;
