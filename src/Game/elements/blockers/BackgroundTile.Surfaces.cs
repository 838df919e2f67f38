namespace Game;

public sealed partial class BackgroundTile
{
    /// <summary>The tile's share of the joined jelly, set by the visual itself.</summary>
    public JellyBlockAutoTileVisual? jellyVisual;

    /// <inheritdoc cref="jellyVisual"/>
    public FoamBlockAutoTileVisual? foamVisual;

    /// <inheritdoc cref="jellyVisual"/>
    public CarpetVisualHandler? carpetVisual;
}
