using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>JSON for plain records, by public field name, and for general maps and lists. The rules are in docs/engine.md.</summary>
public static class Json
{
    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    // Saves write every record each time; a buffer kept per thread spares them growing a new one for each.
    private const int KeptBufferBytes = 1 << 20;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? kept;

    public static string ToJson(object value, bool pretty = false)
    {
        var buffer = kept ?? new ArrayBufferWriter<byte>();
        kept = null;
        try
        {
            WriteUtf8(value, buffer, pretty);
            return Encoding.UTF8.GetString(buffer.WrittenSpan);
        }
        finally
        {
            buffer.ResetWrittenCount();
            if (buffer.Capacity <= KeptBufferBytes)
            {
                kept = buffer;
            }
        }
    }

    /// <summary>The text of <see cref="ToJson"/> as UTF-8, added to a buffer that the caller may reuse.</summary>
    public static void WriteUtf8(object value, IBufferWriter<byte> buffer, bool pretty = false)
    {
        using var writer = new Utf8JsonWriter(buffer, new() { Indented = pretty, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        JsonValueWriter.Write(writer, value, value.GetType());
    }

    /// <summary>None for an empty text, and for a malformed one, which is logged.</summary>
    public static T? FromJson<T>(string? text)
        where T : class
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        if (!TryFromJson<T>(text, out var value, out var error))
        {
            Log.Error($"Malformed JSON for {typeof(T).Name}: {error}");
        }

        return value;
    }

    /// <summary>For callers that report the error in their own words.</summary>
    public static bool TryFromJson<T>(string text, [NotNullWhen(true)] out T? value, [NotNullWhen(false)] out string? error)
    {
        var isRead = TryRead(text, typeof(T), null, out var read, out error);
        value = isRead ? (T)read! : default;
        return isRead;
    }

    /// <summary>Sets the fields that the text names, in nested records too. Malformed text changes nothing.</summary>
    public static bool TryOverwrite(string text, object record, [NotNullWhen(false)] out string? error) =>
        TryRead(text, record.GetType(), null, out _, out error) && TryRead(text, record.GetType(), record, out _, out error);

    /// <summary>
    /// Any JSON value as <c>Dictionary&lt;string, object?&gt;</c>, <c>List&lt;object?&gt;</c>, string, long, double or bool.
    /// None as for <see cref="FromJson{T}"/>.
    /// </summary>
    public static object? Parse(string? text) => FromJson<object>(text);

    private static bool TryRead(string text, Type type, object? existing, out object? value, [NotNullWhen(false)] out string? error)
    {
        try
        {
            using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'), Lenient);
            value = JsonValueReader.Read(document.RootElement, type, existing);
            error = document.RootElement.ValueKind == JsonValueKind.Null ? "The text holds only null." : null;
        }
        catch (Exception exception) when (IsMalformation(exception))
        {
            // The message may quote the text, which may have come from anywhere.
            (value, error) = (null, Log.Escaped(exception.Message));
        }

        return error is null;
    }

    private static bool IsMalformation(Exception exception) =>
        exception is JsonException or InvalidOperationException or FormatException or OverflowException or ArgumentException or InvalidCastException;
}
