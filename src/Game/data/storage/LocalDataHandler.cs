namespace Game;

/// <summary>The enciphered store of small values that are no part of the save.</summary>
public sealed class LocalDataHandler
{
    /// <summary>Absent until the progress facade has woken.</summary>
    public static BaseDataHandler Api { get; private set; } = null!;

    public void Initialize() => Api = PlayerPrefsStorage.CreateRecordStore();
}
