using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;

namespace Server.Tests;

/// <summary>
/// The service in process, on a SQLite file of its own in a temporary folder, or, with SERVICE_TEST_POSTGRES naming a
/// server, on a database of its own there. Settings may be changed for one test.
/// </summary>
public sealed class ServiceFixture : IDisposable
{
    public const string PostgresVariable = "SERVICE_TEST_POSTGRES";

    private static readonly JsonSerializerOptions Wire = new() { PropertyNamingPolicy = null, PropertyNameCaseInsensitive = true };

    private readonly WebApplicationFactory<Program> factory;

    public ServiceFixture(string store, params (string Key, string Value)[] settings)
    {
        Folder = Directory.CreateTempSubdirectory("service-").FullName;
        List<(string, string)> all = [("Store:SqliteFile", Path.Combine(Folder, "service.db")), .. settings];
        if (store == "postgres")
        {
            all.Add(("Store:Kind", "postgres"));
            all.Add(("Store:Postgres", PostgresDatabase.Create()));
        }

        factory = new WebApplicationFactory<Program>().WithWebHostBuilder(builder =>
        {
            foreach (var (key, value) in all)
            {
                builder.UseSetting(key, value);
            }
        });
        Client = factory.CreateClient();
    }

    /// <summary>SQLite always; PostgreSQL too where the environment names a server.</summary>
    public static TheoryData<string> Stores => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } ? new("sqlite", "postgres") : new("sqlite");

    public string Folder { get; }

    public HttpClient Client { get; }

    public IServiceProvider Services => factory.Services;

    public async Task<(int Status, JsonElement Answer)> Send(string operation, object body, string? ticket = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/Client/" + operation) { Content = JsonContent.Create(body, body.GetType(), options: Wire) };
        if (ticket is not null)
        {
            request.Headers.Add("X-Authorization", ticket);
        }

        using var response = await Client.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return ((int)response.StatusCode, text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone());
    }

    /// <summary>The answer's data, after checking that the call succeeded.</summary>
    public async Task<T> Ok<T>(string operation, object body, string? ticket = null)
    {
        var (status, answer) = await Send(operation, body, ticket);
        Assert.True(status == 200, $"{operation}: {status} {answer}");
        return answer.GetProperty("data").Deserialize<T>(Wire)!;
    }

    /// <summary>The error the call was refused with.</summary>
    public async Task<(int Status, string Error)> Refused(string operation, object body, string? ticket = null)
    {
        var (status, answer) = await Send(operation, body, ticket);
        Assert.NotEqual(200, status);
        return (status, answer.GetProperty("error").GetString()!);
    }

    public async Task<LoginResult> NewPlayer(string customId, GetPlayerCombinedInfoRequestParams? info = null) =>
        await Ok<LoginResult>("LoginWithCustomID", new LoginWithCustomIDRequest { CustomId = customId, CreateAccount = true, InfoRequestParameters = info });

    public void Dispose()
    {
        Client.Dispose();
        factory.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A new, empty database on the server that SERVICE_TEST_POSTGRES names, one for each fixture.</summary>
public static class PostgresDatabase
{
    public static string Create()
    {
        var server = Environment.GetEnvironmentVariable(ServiceFixture.PostgresVariable)!;
        var name = "test_" + Guid.NewGuid().ToString("N")[..12];
        using (var connection = new Npgsql.NpgsqlConnection(server))
        {
            connection.Open();
            using var command = connection.CreateCommand();

            // A name cannot be a parameter; this one is made here of hex digits only.
            command.CommandText = $"CREATE DATABASE {name}";
            command.ExecuteNonQuery();
        }

        return new Npgsql.NpgsqlConnectionStringBuilder(server) { Database = name }.ToString();
    }
}
