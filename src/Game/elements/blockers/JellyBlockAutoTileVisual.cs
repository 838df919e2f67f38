/*
 * Supplies what AutoTiledBlockVisual needs to work on jelly: two sprite sets, a test for jelly on
 * a tile, the tile's jellyVisual slot and the tile event to follow.
 */
namespace Game;

/// <summary>Joins the jelly of neighbouring tiles into one sheet.</summary>
public sealed class JellyBlockAutoTileVisual : AutoTiledBlockVisual
{
    /// <summary>
    /// A null tile fails the pattern, so a missing neighbour counts as having no jelly.
    /// </summary>
    private static readonly Func<BackgroundTile?, bool> HasJelly = static tile => tile is { IsJellyBlockAttachedToGrid: true };

    public GridSpriteData jellySpriteData = new();
    public GridSpriteData jellySpriteOuterData = new();

    protected override GridSpriteData SpriteData => jellySpriteData;

    protected override GridSpriteData OuterSpriteData => jellySpriteOuterData;

    protected override Func<BackgroundTile?, bool> Has => HasJelly;

    protected override AutoTiledBlockVisual? VisualOf(BackgroundTile tile) => tile.jellyVisual;

    protected override void Attach(BackgroundTile tile) => tile.jellyVisual = this;

    /// <summary>
    /// Pass the same handler to both calls, since -= removes only an equal delegate.
    /// </summary>
    protected override void ListenToTile(Action<bool> handler, bool listen)
    {
        if (listen)
        {
            grid.OnJellyAutoTileableBlockUpdated += handler;
        }
        else
        {
            grid.OnJellyAutoTileableBlockUpdated -= handler;
        }
    }
}
