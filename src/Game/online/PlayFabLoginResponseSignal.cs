namespace Game;

/// <summary>The back end answered a login; the payload is whether the player is logged in.</summary>
public sealed class PlayFabLoginResponseSignal : Signal<bool>;
