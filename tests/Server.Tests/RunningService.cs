using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

namespace Server.Tests;

/// <summary>The service on a real loopback socket, in this process, with a SQLite file in a temporary folder.</summary>
public sealed class RunningService : IDisposable
{
    private readonly WebApplication app;

    public RunningService()
    {
        Folder = Directory.CreateTempSubdirectory("service-").FullName;
        app = Service.Build(["--urls", "http://127.0.0.1:0", "--Store:SqliteFile=" + Path.Combine(Folder, "service.db"), "--Logging:LogLevel:Default=Warning"]);
        app.StartAsync().GetAwaiter().GetResult();
        Address = app.Urls.Single();
    }

    public string Folder { get; }

    public string Address { get; }

    public IStore Store => app.Services.GetRequiredService<IStore>();

    /// <summary>What the service holds for the account that this custom id logs into.</summary>
    public async Task<Dictionary<string, Wire.UserDataRecord>> CloudOf(string customId)
    {
        var login = await Store.LoginWithIdentity(Wire.LoginIdentityProvider.Custom, Wire.IdentityDigest.Of(Wire.LoginIdentityProvider.Custom, customId), false, DateTime.UtcNow);
        return login is null ? [] : (await Store.ReadData(login.PlayerId, 0, null)).Data;
    }

    public void Dispose()
    {
        app.StopAsync().GetAwaiter().GetResult();
        app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(Folder, true);
    }
}
