namespace Game;

public sealed partial class BackgroundTile
{
    /// <summary>The tile's share of the joined jelly, set by the visual itself.</summary>
    public JellyBlockAutoTileVisual? jellyVisual;

    /// <inheritdoc cref="jellyVisual"/>
    public FoamBlockAutoTileVisual? foamVisual;

    /// <inheritdoc cref="jellyVisual"/>
    public CarpetVisualHandler? carpetVisual;

    /// <summary>Lets the tile's own surfaces follow a blocker that starts on it, rather than every tile hearing of it.</summary>
    public void OnBlockerStarting(BlockedItem blocker)
    {
        if (jellyVisual is { IsActiveAndEnabled: true } jelly)
        {
            jelly.OnAutoTileableBlockInit(blocker);
        }

        if (foamVisual is { IsActiveAndEnabled: true } foam)
        {
            foam.OnAutoTileableBlockInit(blocker);
        }
    }
}
