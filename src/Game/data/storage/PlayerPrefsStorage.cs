/*
 * Connects BaseDataHandler to the preference store, with EncryptDecryptData turning keys and
 * values into their stored form. Entries that cannot be read are moved to a numbered backup key.
 */
namespace Game;

/// <summary>Entries of the preference store, key and value both enciphered.</summary>
public sealed class PlayerPrefsStorage : IDataReader, IDataWriter
{
    public static BaseDataHandler CreateRecordStore()
    {
        var storage = new PlayerPrefsStorage();
        return new BaseDataHandler(storage, storage);
    }

    /// <summary>The plain preference key that keeps an unreadable entry's stored text, numbered from 1.</summary>
    public static string BackupKey(string key, int number) => $"Unreadable/{key}/{number}";

    public bool DataExists(string key) => EncryptDecryptData.GetEncryptedString(key) is { } storedKey && Prefs.HasKey(storedKey);

    public string? ReadData(string key)
    {
        if (!DataExists(key))
        {
            Log.Error($"Given key doesn't exist : {key}");
            return null;
        }

        var text = EncryptDecryptData.GetString(key);
        if (text is null)
        {
            // Must happen here: the serializer takes null for an empty, readable text, so
            // BaseDataHandler.Load would not set the entry aside.
            SetAside(key);
        }

        return text;
    }

    public void WriteData(string key, string? data)
    {
        // The serializer gives null for a null record or an unsuitable type; the stored entry is
        // then left as it was.
        if (data is null)
        {
            Log.Error("No data to write.");
            return;
        }

        EncryptDecryptData.SetString(key, data);
    }

    public void SetAside(string key)
    {
        // Takes the first free number, so with 1 and 2 in use the text goes to 3 and earlier
        // backups survive.
        var backupKey = Enumerable.Range(1, int.MaxValue).Select(number => BackupKey(key, number)).First(candidate => !Prefs.HasKey(candidate));
        Prefs.SetString(backupKey, EncryptDecryptData.GetRowString(key));
        EncryptDecryptData.RemoveString(key);
        Log.Error($"The entry {key} is unreadable and was moved to {backupKey}.");
        SaveWarnings.OnRecordSetAside();
    }
}
