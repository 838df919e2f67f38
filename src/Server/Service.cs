using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http.Features;
using Server.Wire;

namespace Server;

/// <summary>The settings under "Service" in appsettings.json, or the environment as Service__Name.</summary>
public sealed class ServiceSettings
{
    public string TitleId { get; set; } = "";
    public double SessionHours { get; set; } = 24;
    public int SessionTokensPerSecond { get; set; } = 50;
    public int SessionBurst { get; set; } = 200;
    public int AddressTokensPerSecond { get; set; } = 200;
    public int AddressBurst { get; set; } = 2000;

    /// <summary>Requests over the limit wait their turn up to this many; beyond that they are turned away.</summary>
    public int QueueLimit { get; set; } = 100;
    public List<CatalogItem> Catalog { get; set; } = [];
    public Dictionary<string, int> StartingCurrencies { get; set; } = [];
}

/// <summary>A request the service turns down, with the code the client hands on.</summary>
public sealed class Refusal(BackendErrorCode code, string message, int status = 400) : Exception(message)
{
    public BackendErrorCode Code => code;

    public int Status => status;
}

public static partial class Service
{
    public const string TicketHeader = "X-Authorization";
    public const int LargestBody = 1 << 20;
    public const int LongestKey = 128;
    public const int LongestValue = 256 << 10;
    public const int MostKeysPerWrite = 64;
    public const int MostKeysPerPlayer = 1024;

    internal static readonly JsonSerializerOptions Wire = new() { PropertyNamingPolicy = null, PropertyNameCaseInsensitive = true };

    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        configure?.Invoke(builder);
        // Read when first asked for, so that a test's settings, which come after this, are the ones used.
        builder.Services.AddSingleton(services => services.GetRequiredService<IConfiguration>().GetSection("Service").Get<ServiceSettings>() ?? new ServiceSettings());
        builder.Services.AddSingleton(services => OpenStore(services.GetRequiredService<IConfiguration>(), builder.Environment, services.GetRequiredService<ServiceSettings>()));
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = LargestBody);
        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = 429;
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            {
                var settings = context.RequestServices.GetRequiredService<ServiceSettings>();
                // A player is slowed by their own ticket; logins, which come without one, by their address.
                var ticket = context.Request.Headers[TicketHeader].ToString();
                var (key, rate, burst) = ticket.Length > 0
                    ? ("t:" + Digest(ticket), settings.SessionTokensPerSecond, settings.SessionBurst)
                    : ("a:" + context.Connection.RemoteIpAddress, settings.AddressTokensPerSecond, settings.AddressBurst);
                return RateLimitPartition.GetTokenBucketLimiter(key, _ => new TokenBucketRateLimiterOptions
                {
                    TokenLimit = burst, TokensPerPeriod = rate, ReplenishmentPeriod = TimeSpan.FromSeconds(1), QueueLimit = settings.QueueLimit,
                    QueueProcessingOrder = QueueProcessingOrder.OldestFirst, AutoReplenishment = true,
                });
            });
            limiter.OnRejected = async (context, cancel) =>
                await Answer(context.HttpContext, 429, BackendErrorCode.APIClientRequestRateLimitExceeded, "Too many requests: wait and try again.");
        });

        var app = builder.Build();
        app.Services.GetRequiredService<IStore>().Migrate().GetAwaiter().GetResult();
        app.UseRateLimiter();
        MapEndpoints(app);
        return app;
    }

    /// <summary>SQLite in the service's data folder unless Store:Kind says "postgres".</summary>
    private static IStore OpenStore(IConfiguration configuration, IWebHostEnvironment environment, ServiceSettings settings)
    {
        var store = configuration.GetSection("Store");
        if (string.Equals(store["Kind"], "postgres", StringComparison.OrdinalIgnoreCase))
        {
            return new PostgresStore(store["Postgres"] is { Length: > 0 } postgres ? postgres : throw new InvalidOperationException("Store:Postgres names no database."), settings.StartingCurrencies);
        }

        var file = store["SqliteFile"] is { Length: > 0 } named ? named : Path.Combine(environment.ContentRootPath, "data", "service.db");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        return new SqliteStore(file, settings.StartingCurrencies);
    }

    internal static string Digest(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    internal static async Task Answer(HttpContext context, int status, BackendErrorCode code, string message)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        var answer = new ErrorAnswer { code = status, status = status == 429 ? "TooManyRequests" : status == 401 ? "Unauthorized" : "BadRequest", error = code.ToString(), errorCode = (int)code, errorMessage = message };
        await context.Response.WriteAsync(JsonSerializer.Serialize(answer, Wire));
    }

    /// <summary>One operation: the body read within its limit, the ticket checked unless it logs in, refusals answered as errors.</summary>
    private static void Operation<TRequest, TResult>(WebApplication app, string name, bool signedIn, Func<Call, TRequest, Task<TResult>> handle)
        where TRequest : class, new() => app.MapPost("/Client/" + name, async (HttpContext context, IStore store, ServiceSettings settings) =>
        {
            try
            {
                var request = await ReadBody<TRequest>(context);
                string? player = null;
                if (signedIn)
                {
                    var ticket = context.Request.Headers[TicketHeader].ToString();
                    player = ticket.Length is > 0 and < 256 ? await store.FindSession(Digest(ticket), DateTime.UtcNow) : null;
                    if (player is null)
                    {
                        throw new Refusal(BackendErrorCode.NotAuthenticated, "The session ticket is missing or has expired: log in again.", 401);
                    }
                }

                var result = await handle(new Call(store, settings, player ?? "", context), request);
                context.Response.ContentType = "application/json";
                await context.Response.WriteAsync(JsonSerializer.Serialize(new { code = 200, status = "OK", data = result }, Wire));
            }
            catch (Refusal refusal)
            {
                await Answer(context, refusal.Status, refusal.Code, refusal.Message);
            }
        });

    private static async Task<T> ReadBody<T>(HttpContext context)
        where T : class, new()
    {
        if (context.Request.ContentLength > LargestBody)
        {
            throw new Refusal(BackendErrorCode.RequestTooLarge, $"A request may hold at most {LargestBody} bytes.", 413);
        }

        try
        {
            return await JsonSerializer.DeserializeAsync<T>(context.Request.Body, Wire) ?? new T();
        }
        catch (JsonException)
        {
            throw new Refusal(BackendErrorCode.InvalidParams, "The request is not valid JSON for this operation.");
        }
        catch (BadHttpRequestException)
        {
            throw new Refusal(BackendErrorCode.RequestTooLarge, $"A request may hold at most {LargestBody} bytes.", 413);
        }
    }

    [GeneratedRegex("^[a-z][a-z0-9]{2,19}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    internal static partial Regex UsernameRule();

    [GeneratedRegex(@"^[a-z]+[a-z0-9\-_\.]+@[a-z]{2,}[a-z0-9\-\.]*[a-z]{2,5}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    internal static partial Regex EmailRule();

    internal static bool IsStrongPassword(string? password) =>
        password is { Length: >= 8 and <= 128 } && password[0] is not ('.' or '\n') && password.Any(char.IsAsciiLetterUpper) && password.Any(char.IsAsciiLetterLower)
        && password.Any(c => char.IsAsciiDigit(c) || !(char.IsLetterOrDigit(c) || c == '_'));
}

/// <summary>What an operation is handed: the store, the settings and the signed-in player, if any.</summary>
public sealed record Call(IStore Store, ServiceSettings Settings, string Player, HttpContext Context)
{
    public static DateTime Now => DateTime.UtcNow;
}
