using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Server;

/// <summary>The settings under "Publisher": the key that device registration must carry and the attribution app's token.</summary>
public sealed class PublisherSettings
{
    public string ApiKey { get; set; } = "";
    public string AttributionAppToken { get; set; } = "";
}

/// <summary>What a device sends to register, inside the Base64 envelope.</summary>
public sealed class DeviceRecord
{
    [JsonPropertyName("cvdid")]
    public string? Cvdid { get; set; }
    [JsonPropertyName("primary_id")]
    public string? PrimaryId { get; set; }
    [JsonPropertyName("secondary_id")]
    public string? SecondaryId { get; set; }
    [JsonPropertyName("install_key")]
    public string? InstallKey { get; set; }
    [JsonPropertyName("platform")]
    public string? Platform { get; set; }
    [JsonPropertyName("device_name")]
    public string? DeviceName { get; set; }
    [JsonPropertyName("device_model")]
    public string? DeviceModel { get; set; }
}

public sealed class AttributionSessionRequest
{
    [JsonPropertyName("app_token")]
    public string? AppToken { get; set; }
    [JsonPropertyName("adid")]
    public string? Adid { get; set; }
    [JsonPropertyName("environment")]
    public string? Environment { get; set; }
}

public sealed class AttributionEventRequest
{
    [JsonPropertyName("app_token")]
    public string? AppToken { get; set; }
    [JsonPropertyName("adid")]
    public string? Adid { get; set; }
    [JsonPropertyName("event_token")]
    public string? EventToken { get; set; }
    [JsonPropertyName("parameters")]
    public Dictionary<string, string>? Parameters { get; set; }
    [JsonPropertyName("revenue")]
    public double? Revenue { get; set; }
    [JsonPropertyName("currency")]
    public string? Currency { get; set; }
    [JsonPropertyName("transaction_id")]
    public string? TransactionId { get; set; }
}

public static partial class Service
{
    public const string ApiKeyHeader = "x-api-key";
    public const int LongestDeviceField = 128;
    public const int MostEventParameters = 64;
    public const int LongestParameter = 1024;

    private static readonly JsonSerializerOptions Compact = new() { DefaultIgnoreCondition = JsonIgnoreCondition.Never };

    /// <summary>The publisher's registration and time service, and the attribution service, for the game's publisher SDK.</summary>
    private static void MapPublisher(WebApplication app)
    {
        var settings = app.Configuration.GetSection("Publisher").Get<PublisherSettings>() ?? new PublisherSettings();

        app.MapGet("/publisher/time", () => Results.Text((DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0).ToString("0.000", CultureInfo.InvariantCulture)));

        app.MapPost("/publisher/register", async (HttpContext context, IStore store) =>
        {
            if (!Matches(context.Request.Headers[ApiKeyHeader].ToString(), settings.ApiKey))
            {
                return Results.Json(new { error = "The API key is missing or wrong." }, statusCode: 401);
            }

            var device = await ReadEnvelope(context);
            if (device is null || !IsDeviceRecord(device))
            {
                return Results.Json(new { error = "The body is not a device record." }, statusCode: 400);
            }

            var known = await ((IPublisherStore)store).RegisterDevice(device.Cvdid ?? "", device.PrimaryId ?? "", device.SecondaryId ?? "", device.Platform ?? "",
                device.DeviceName ?? "", device.DeviceModel ?? "", Call.Now);
            var answer = JsonSerializer.Serialize(new { cvdid = known.Cvdid, test_device = known.TestDevice, message = known.Registrations == 1 ? "Registered" : "", error = "", duration = 0f }, Compact);
            return Results.Json(new { data = Convert.ToBase64String(Encoding.UTF8.GetBytes(answer)) });
        });

        app.MapPost("/attribution/session", async (HttpContext context, IStore store) =>
        {
            var request = await ReadOrNone<AttributionSessionRequest>(context);
            if (request is null)
            {
                return Results.Json(new { error = "The request is not valid JSON." }, statusCode: 400);
            }

            if (!Matches(request.AppToken ?? "", settings.AttributionAppToken))
            {
                return Results.Json(new { error = "Unknown app token." }, statusCode: 401);
            }

            if (!IsShortText(request.Adid, 64) || request.Adid!.Length == 0 || !IsShortText(request.Environment, 16))
            {
                return Results.Json(new { error = "adid and environment are required." }, statusCode: 400);
            }

            var link = await ((IPublisherStore)store).OpenAttributionSession(request.Adid, request.Environment ?? "", Call.Now);
            return Results.Json(new { adid = request.Adid, deferred_link = link ?? "" });
        });

        app.MapPost("/attribution/event", async (HttpContext context, IStore store) =>
        {
            var request = await ReadOrNone<AttributionEventRequest>(context);
            if (request is null)
            {
                return Results.Json(new { error = "The request is not valid JSON." }, statusCode: 400);
            }

            if (!Matches(request.AppToken ?? "", settings.AttributionAppToken))
            {
                return Results.Json(new { error = "Unknown app token." }, statusCode: 401);
            }

            var parameters = request.Parameters ?? [];
            if (request.Adid is not { Length: > 0 and <= 64 } || request.EventToken is not { Length: > 0 and <= 64 } || parameters.Count > MostEventParameters
                || parameters.Any(pair => pair.Key.Length > 64 || pair.Value is null || pair.Value.Length > LongestParameter)
                || !IsShortText(request.Currency, 8) || !IsShortText(request.TransactionId, LongestDeviceField))
            {
                return Results.Json(new { error = "The event is not valid." }, statusCode: 400);
            }

            await ((IPublisherStore)store).AddAttributionEvent(new AttributionEvent(request.Adid, request.EventToken, JsonSerializer.Serialize(parameters), request.Revenue,
                request.Currency, request.TransactionId), Call.Now);
            return Results.Json(new { });
        });
    }

    /// <summary>An unset secret matches nothing, so a service without a key turns every caller away.</summary>
    private static bool Matches(string given, string expected) =>
        expected.Length > 0 && CryptographicOperations.FixedTimeEquals(SHA256.HashData(Encoding.UTF8.GetBytes(given)), SHA256.HashData(Encoding.UTF8.GetBytes(expected)));

    private static async Task<T?> ReadOrNone<T>(HttpContext context)
        where T : class, new()
    {
        try
        {
            return await ReadBody<T>(context);
        }
        catch (Refusal)
        {
            return null;
        }
    }

    private static bool IsShortText(string? text, int longest) => text is null || text.Length <= longest;

    private static bool IsDeviceRecord(DeviceRecord device) =>
        new[] { device.Cvdid, device.PrimaryId, device.SecondaryId, device.InstallKey, device.Platform, device.DeviceName, device.DeviceModel }
            .All(field => IsShortText(field, LongestDeviceField));

    private static async Task<DeviceRecord?> ReadEnvelope(HttpContext context)
    {
        try
        {
            using var body = await JsonDocument.ParseAsync(context.Request.Body);
            if (body.RootElement.ValueKind != JsonValueKind.Object || !body.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.String)
            {
                return null;
            }

            return JsonSerializer.Deserialize<DeviceRecord>(Convert.FromBase64String(data.GetString()!));
        }
        catch (Exception failure) when (failure is JsonException or FormatException or BadHttpRequestException)
        {
            return null;
        }
    }
}
