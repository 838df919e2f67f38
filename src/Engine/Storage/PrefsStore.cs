using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>The state behind <see cref="Prefs"/>.</summary>
/// <remarks>
/// The document begins with the SHA-256 of the rest of it, so that damage anywhere shows. A document without one
/// is from before checksums, and is trusted only where no newer one can have replaced it.
/// Off the frame, the end of a frame only makes the document and hands it to a write on the thread pool; the next
/// frame's end and <see cref="Flush"/> wait for it first, so writes stay in order, one at a time, and their failures
/// are told on the main thread as before.
/// </remarks>
internal sealed class PrefsStore(IPrefsStorage storage, FrameClock clock, bool writesOffTheFrame = false)
{
    private readonly System.Buffers.ArrayBufferWriter<byte> body = new();
    private readonly System.Buffers.ArrayBufferWriter<byte> written = new();
    private readonly Document document = new();
    private readonly byte[] hash = new byte[SHA256.HashSizeInBytes];

    private const string ChecksumStart = "{\n  \"checksum\": \"";
    private const string ChecksumEnd = "\",";
    private const int ChecksumLength = 64;

    private Dictionary<string, object>? values;
    private bool hasChanges;
    private bool isWriteFailing;
    private double lastFailure;
    private bool isReadOnly;
    private bool isClaimed;
    private int openTransactions;
    private PrefsFaults faults;
    private Task? writing;

    /// <summary>A write under way is not waited for: the game asks every frame, and its outcome is told by the next frame's end at the latest.</summary>
    public PrefsFaults Faults
    {
        get
        {
            if (writing is { IsCompleted: true })
            {
                Settle();
            }

            return faults;
        }
    }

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

    /// <summary>Writes after a change, and after a failure only every <see cref="Prefs.RetrySeconds"/>, so that a full disk is not hammered every frame.</summary>
    public void FlushChanges()
    {
        Settle();
        if (hasChanges || (isWriteFailing && clock.Unscaled - lastFailure >= Prefs.RetrySeconds))
        {
            Write(writesOffTheFrame);
        }
    }

    /// <summary>Writes now, and returns once the document is durable, or has failed.</summary>
    public void Flush() => Write(offTheFrame: false);

    [System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030", Justification = "Only the file write runs off the main thread, and it is settled there.")]
    private void Write(bool offTheFrame)
    {
        Settle();
        if (!(hasChanges || isWriteFailing) || isReadOnly || openTransactions > 0)
        {
            return;
        }

        hasChanges = false;
        try
        {
            if (TryClaim())
            {
                var document = Serialize(Values);
                if (offTheFrame)
                {
                    // The buffer is not touched again until this write is settled.
                    var bytes = written.WrittenMemory;
                    writing = Task.Run(() => storage.Write(bytes.Span));
                    return;
                }

                storage.Write(document);
                Written();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Failed(exception);
        }
    }

    /// <summary>Waits for a write under way, and takes its outcome.</summary>
    private void Settle()
    {
        if (writing is not { } task)
        {
            return;
        }

        writing = null;
        try
        {
            task.GetAwaiter().GetResult();
            Written();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Failed(exception);
        }
    }

    private void Written()
    {
        if (isWriteFailing)
        {
            Log.Info("The preferences are written again.");
        }

        isWriteFailing = false;
    }

    private void Failed(Exception exception) =>
        Fail(FileErrors.IsDiskFull(exception) ? PrefsFaults.DiskFull : PrefsFaults.Unwritable, $"The preferences could not be written: {exception.Message}");

    /// <summary>
    /// The document is made as UTF-8 in buffers kept between writes: the header, then the body without its opening
    /// brace, which is the header's. Only a storage that keeps text makes a string of it.
    /// </summary>
    private ReadOnlySpan<byte> Serialize(Dictionary<string, object> values)
    {
        body.ResetWrittenCount();
        document.Fill(values);
        Json.WriteUtf8(document, body, pretty: true);
        SHA256.HashData(body.WrittenSpan, hash);

        written.ResetWrittenCount();
        var header = written.GetSpan(ChecksumStart.Length + ChecksumLength + ChecksumEnd.Length);
        var length = Encoding.UTF8.GetBytes(ChecksumStart, header);
        Convert.TryToHexStringLower(hash, header[length..], out var hexLength);
        length += hexLength;
        length += Encoding.UTF8.GetBytes(ChecksumEnd, header[length..]);
        written.Advance(length);
        System.Buffers.BuffersExtensions.Write(written, body.WrittenSpan[1..]);
        return written.WrittenSpan;
    }

    private static string ChecksumOf(string body) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)));

    private static bool TryParse(string text, bool mayPredateChecksums, out Dictionary<string, object> read, out string error)
    {
        read = [];
        var body = text;
        var afterChecksum = ChecksumStart.Length + ChecksumLength;
        if (text.StartsWith(ChecksumStart, StringComparison.Ordinal))
        {
            body = text.Length > afterChecksum + ChecksumEnd.Length && text.AsSpan(afterChecksum).StartsWith(ChecksumEnd)
                ? string.Concat("{", text.AsSpan(afterChecksum + ChecksumEnd.Length))
                : "";
            if (body.Length == 0 || !text.AsSpan(ChecksumStart.Length, ChecksumLength).SequenceEqual(ChecksumOf(body)))
            {
                error = "its content does not match its checksum";
                return false;
            }
        }
        else if (!mayPredateChecksums)
        {
            error = "it has no checksum";
            return false;
        }

        if (!Json.TryFromJson<Document>(body, out var document, out var malformation))
        {
            error = malformation;
            return false;
        }

        (read, error) = (document.ToValues(), "");
        return true;
    }

    private Dictionary<string, object> Read()
    {
        TryClaim();
        try
        {
            string?[] texts = [storage.Read(IPrefsStorage.Current), storage.Read(IPrefsStorage.Previous)];
            for (var generation = 0; generation < texts.Length; generation++)
            {
                if (texts[generation] is not { } text)
                {
                    continue;
                }

                var mayPredateChecksums = generation == IPrefsStorage.Previous || texts[IPrefsStorage.Previous] is null;
                if (TryParse(text, mayPredateChecksums, out var read, out var error))
                {
                    if (generation == IPrefsStorage.Previous)
                    {
                        faults |= PrefsFaults.FellBack;
                        Log.Error("The preferences are those of the document before the last, the last being unreadable or missing.");
                    }

                    return read;
                }

                faults |= PrefsFaults.SetAside;
                Log.Error($"The preferences are unreadable ({error}) and were moved to {storage.SetAside(generation)}.");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The file may be sound and only locked, or one that could not be moved aside: this run must not replace it.
            isReadOnly = true;
            Fail(PrefsFaults.Unwritable, $"The preferences could not be opened, so this run will save nothing: {exception.Message}");
        }

        return [];
    }

    /// <summary>Claims the storage once; a failure is logged, and tried again at the next write.</summary>
    private bool TryClaim()
    {
        try
        {
            if (!isClaimed && !(isClaimed = storage.Claim()))
            {
                isReadOnly = true;
                faults |= PrefsFaults.InUse;
                Log.Error("Another run holds the data folder, so this one will save nothing.");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Fail(PrefsFaults.Unwritable, $"The data folder cannot be used: {exception.Message}");
        }

        return isClaimed;
    }

    /// <summary>Logs the first failure of a run of them only.</summary>
    private void Fail(PrefsFaults fault, string message)
    {
        faults |= fault;
        lastFailure = clock.Unscaled;
        if (!isWriteFailing)
        {
            Log.Error(isReadOnly ? message : $"{message} It will be tried again.");
        }

        isWriteFailing = true;
    }

    private sealed class Document
    {
        public Dictionary<string, int> ints = [];
        public Dictionary<string, float> floats = [];
        public Dictionary<string, string> strings = [];

        /// <summary>Refills its own sections, so that a write makes no new ones; each keeps the store's order.</summary>
        public void Fill(Dictionary<string, object> values)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            foreach (var (key, value) in values)
            {
                switch (value)
                {
                    case int number: ints.Add(key, number); break;
                    case float number: floats.Add(key, number); break;
                    case string text: strings.Add(key, text); break;
                }
            }
        }

        public Dictionary<string, object> ToValues()
        {
            Dictionary<string, object> values = [];
            Add(ints, values);
            Add(floats, values);
            Add(strings, values);
            return values;
        }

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
