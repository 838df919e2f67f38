using System.Text.Json;
using Server.Wire;

namespace Server;

/// <summary>A batch of events from one install, as the game's uplink sends it.</summary>
public sealed class EventBatch
{
    public string? ClientId { get; set; }
    public List<SentEvent>? Events { get; set; }
}

public sealed class SentEvent
{
    public long Seq { get; set; }
    public string? Channel { get; set; }
    public string? Name { get; set; }
    public long At { get; set; }
    public Dictionary<string, string>? Attributes { get; set; }
    public Dictionary<string, double>? Metrics { get; set; }
}

/// <summary>The A/B resources and in-app messages the CRM side serves, authored under "Analytics" in the settings.</summary>
public sealed class CrmContent
{
    public Dictionary<string, Dictionary<string, string>> Resources { get; set; } = [];
    public List<InAppMessage> Messages { get; set; } = [];
}

public sealed class InAppMessage
{
    public string Id { get; set; } = "";
    public string Text { get; set; } = "";

    /// <summary>The CRM event after which the game shows the message, once a run.</summary>
    public string Trigger { get; set; } = "";
    public List<MessageButton> Buttons { get; set; } = [];
}

public sealed class MessageButton
{
    public string Label { get; set; } = "";

    /// <summary>What a tap does: a link, which the game opens only through its allow-list.</summary>
    public string Action { get; set; } = "";
}

public static partial class Service
{
    public const int MostEventsPerBatch = 500;
    private const int LongestEventText = 256;
    private const int MostValuesPerEvent = 40;

    private static void MapAnalytics(WebApplication app)
    {
        // Events come before and without a login: an install is known only by the random id it made for itself.
        app.MapPost("/Analytics/Events", async (HttpContext context, IStore store) =>
        {
            try
            {
                var batch = await ReadBody<EventBatch>(context);
                Require(batch.ClientId is { Length: >= 8 and <= 64 } && batch.ClientId.All(char.IsAsciiLetterOrDigit), "ClientId must be 8 to 64 letters or digits.");
                Require(batch.Events is { Count: > 0 and <= MostEventsPerBatch }, $"A batch holds 1 to {MostEventsPerBatch} events.");
                var events = batch.Events!.Select(sent =>
                {
                    Require(sent.Name is { Length: > 0 and <= LongestEventText } && sent.Channel is "game" or "crm" or "property", "Each event needs a name and a channel.");
                    Require((sent.Attributes?.Count ?? 0) + (sent.Metrics?.Count ?? 0) <= MostValuesPerEvent
                        && sent.Attributes?.All(pair => pair.Key.Length <= LongestEventText && pair.Value.Length <= LongestEventText) != false, "An event holds too many or too long values.");
                    var at = sent.At is > 0 and < 253402300799999 ? DateTimeOffset.FromUnixTimeMilliseconds(sent.At).UtcDateTime : Call.Now;
                    return new RecordedEvent(batch.ClientId!, sent.Seq, sent.Channel!, sent.Name!, at,
                        JsonSerializer.Serialize(sent.Attributes ?? [], Wire), JsonSerializer.Serialize(sent.Metrics ?? [], Wire));
                }).ToList();
                var recorded = await store.RecordEvents(batch.ClientId!, events, Call.Now);
                context.Response.ContentType = "application/json";
                await context.Response.WriteAsync(JsonSerializer.Serialize(new { code = 200, status = "OK", data = new { Recorded = recorded } }, Wire));
            }
            catch (Refusal refusal)
            {
                await Answer(context, refusal.Status, refusal.Code, refusal.Message);
            }
        });

        app.MapGet("/Analytics/Content", (IConfiguration configuration) =>
            Results.Json(configuration.GetSection("Analytics").Get<CrmContent>() ?? new CrmContent(), Wire));
    }
}
