/*
 * A signal whose payload is a BackgroundTile, adding no members itself.
 */
namespace Game;

public sealed class FoamSpawnedSignal : Signal<BackgroundTile>;
