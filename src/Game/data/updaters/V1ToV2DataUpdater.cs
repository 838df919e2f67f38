namespace Game;

/// <summary>Splits the one entry of format 1 into an entry per record.</summary>
public sealed class V1ToV2DataUpdater : IDataUpdater
{
    public const string OldPlayerProgressPrefString = "PlayerProgressVersion1";
    public const string PlayerProgressPrefString = "PlayerProgressVersion2";

    private readonly BaseDataHandler dataHandler = PlayerPrefsStorage.CreateRecordStore();

    public void UpdateToNewFormat()
    {
        if (!Prefs.HasKey(OldPlayerProgressPrefString))
        {
            return;
        }

        if (!dataHandler.Exists<OldData>(OldPlayerProgressPrefString))
        {
            Log.Error("A save of format 1 is marked but not found. The marker stays, in case saveCipherPassword or saveCipherSalt has changed.");
            return;
        }

        // An unreadable save has been set aside by the store, and the boot goes on as if there were none.
        if (dataHandler.Load<OldData>(OldPlayerProgressPrefString) is { } old)
        {
            dataHandler.Save(old.gameData);
            dataHandler.Save(old.primaryMetaData);
            dataHandler.Save(old.analyticsData);
            dataHandler.Save(old.activeEvents);
            Prefs.SetString(PlayerProgressPrefString, GameDataHandler.MarkerValue);
        }

        Prefs.DeleteKey(OldPlayerProgressPrefString);
        EncryptDecryptData.RemoveString(OldPlayerProgressPrefString);
    }
}
