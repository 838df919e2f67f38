namespace Engine;

/// <summary>The state behind <see cref="Prefs"/>.</summary>
internal sealed class PrefsStore(IPrefsStorage storage)
{
    private Dictionary<string, object>? values;
    private bool hasChanges;
    private bool hasLastWriteFailed;
    private bool isReadOnly;
    private int openTransactions;

    private Dictionary<string, object> Values => values ??= Read();

    public object? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, object? value)
    {
        if (Equals(Get(key), value))
        {
            return;
        }

        if (value is null)
        {
            Values.Remove(key);
        }
        else
        {
            Values[key] = value;
        }

        hasChanges = true;
    }

    public void Clear()
    {
        Values.Clear();
        hasChanges = true;
    }

    public void Transaction(Action changes)
    {
        var before = new Dictionary<string, object>(Values);
        openTransactions++;
        try
        {
            changes();
        }
        catch
        {
            values = before;
            throw;
        }
        finally
        {
            openTransactions--;
        }
    }

    /// <summary>Does not retry a failed write until the next change, so a full disk is not hammered every frame.</summary>
    public void FlushChanges()
    {
        if (hasChanges)
        {
            Flush();
        }
    }

    public void Flush()
    {
        if (!(hasChanges || hasLastWriteFailed) || isReadOnly || openTransactions > 0)
        {
            return;
        }

        hasChanges = hasLastWriteFailed = false;
        try
        {
            storage.Write(Json.ToJson(Document.Of(Values), pretty: true));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            hasLastWriteFailed = true;
            Log.Error($"The preferences could not be written: {exception.Message}");
        }
    }

    private Dictionary<string, object> Read()
    {
        try
        {
            if (storage.Read() is not { } text)
            {
                return [];
            }

            if (Json.TryFromJson<Document>(text, out var document, out var error))
            {
                return document.ToValues();
            }

            Log.Error($"The preferences are unreadable ({error}) and were moved to {storage.SetAside()}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The file may be sound and only locked: this run must not replace it.
            isReadOnly = true;
            Log.Error($"The preferences could not be opened, so this run will save nothing: {exception.Message}");
        }

        return [];
    }

    private sealed class Document
    {
        public Dictionary<string, int> ints = [];
        public Dictionary<string, float> floats = [];
        public Dictionary<string, string> strings = [];

        public static Document Of(Dictionary<string, object> values) =>
            new() { ints = Pick<int>(values), floats = Pick<float>(values), strings = Pick<string>(values) };

        public Dictionary<string, object> ToValues()
        {
            Dictionary<string, object> values = [];
            Add(ints, values);
            Add(floats, values);
            Add(strings, values);
            return values;
        }

        private static Dictionary<string, T> Pick<T>(Dictionary<string, object> values) =>
            values.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value);

        private static void Add<T>(Dictionary<string, T> section, Dictionary<string, object> values)
            where T : notnull
        {
            foreach (var (key, value) in section)
            {
                values[key] = value;
            }
        }
    }
}
