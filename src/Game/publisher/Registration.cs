/*
 * Builds and reads the texts exchanged when a device registers. A RegistrationData record is
 * serialized to JSON, and TransmitRegData wraps that JSON as Base64 in its single data field,
 * which DecodedDataAsJsonString unwraps again. The Read methods turn malformed JSON into null
 * instead of an exception, so callers must test the result.
 */
using System.Text;
using System.Text.Json;

namespace Calverin;

/// <summary>
/// The field names are the JSON names, so renaming one changes what is sent.
/// </summary>
public sealed class RegistrationData
{
    public string cvdid = "";
    public string primary_id = "";
    public string secondary_id = "";
    public string install_key = "";
    public string platform = "";
    public string device_name = "";
    public string device_model = "";

    public string ToJson() => System.Text.Json.JsonSerializer.Serialize(this, TransmitRegData.Fields);
}

/// <summary>The registration's envelope: the record's JSON text in Base64.</summary>
public sealed class TransmitRegData
{
    /// <summary>
    /// The serializer skips public fields by default; without IncludeFields these records would be
    /// written as empty objects and read back with nothing filled in.
    /// </summary>
    internal static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public string data = "";

    public TransmitRegData()
    {
    }

    public TransmitRegData(RegistrationData record) => data = Convert.ToBase64String(Encoding.UTF8.GetBytes(record.ToJson()));

    /// <summary>Empty when the data is not Base64 of UTF-8 text.</summary>
    public string DecodedDataAsJsonString
    {
        get
        {
            try
            {
                // The strict decoder throws on invalid UTF-8, where the default one would quietly
                // insert replacement characters.
                return new UTF8Encoding(false, true).GetString(Convert.FromBase64String(data));
            }
            catch (Exception failure) when (failure is FormatException or DecoderFallbackException)
            {
                return "";
            }
        }
    }

    public string ToJson() => System.Text.Json.JsonSerializer.Serialize(this, Fields);

    /// <summary>None when the text is not a JSON object with a text "data".</summary>
    public static TransmitRegData? Read(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            // The kind is tested first because TryGetProperty throws on an array or a plain value,
            // and that exception is not a JsonException.
            return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.String
                ? new TransmitRegData { data = data.GetString()! }
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

public sealed class RegistrationResponse
{
    public string cvdid = "";
    public bool test_device;
    public string message = "";
    public string error = "";
    public float duration;

    /// <summary>None when the text is not such a record.</summary>
    public static RegistrationResponse? Read(string text)
    {
        try
        {
            // Fields absent from the text keep their initial values, and the JSON literal null
            // also yields null.
            return System.Text.Json.JsonSerializer.Deserialize<RegistrationResponse>(text, TransmitRegData.Fields);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
