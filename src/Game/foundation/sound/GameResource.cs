namespace Game;

/// <summary>Holds the shared clips for the whole run.</summary>
public sealed class GameResource : PersistentSingleton<GameResource>
{
    /// <summary>None on an instance that was created on demand.</summary>
    public AudioClipData? audioClipData;
}
