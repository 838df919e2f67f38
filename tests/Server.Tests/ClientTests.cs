/*
 * Drives the login, player data and currency classes against a running service and records each
 * callback as a line of text in one list. A call only starts the request; stepping the host until
 * the list grows lets the answer arrive. All the classes in a test share one cache, so the login
 * made through one of them is what lets the others send. Comparing the whole list at the end also
 * catches callbacks that came twice or should not have come.
 */
using Quen.Modules.PlayFabFramework;

namespace Server.Tests;

/// <summary>The game's back-end framework over its client calls, against the service on a loopback socket.</summary>
public sealed class ClientTests : IDisposable
{
    private readonly RunningService service = new();
    private readonly GameHost host = new();
    private readonly PlayFabDataCache cache = new(new GetPlayerCombinedInfoRequestParams { GetPlayerProfile = true, ProfileConstraints = new() }, new());

    /// <summary>
    /// Field initializers run before this body, so the service already has its address here. The
    /// setting is static, which is why a test can point it elsewhere later.
    /// </summary>
    public ClientTests() => PlayFabSettings.ServerAddress = service.Address;

    public void Dispose()
    {
        // The game goes first, so that it does not outlive the service it calls.
        host.Dispose();
        service.Dispose();
    }

    [Fact]
    public void ALoginSignsTheCacheInAndDataGoesBothWays()
    {
        var answers = new List<string>();
        // Failures add their message to the same list, so a refused call ends the wait and shows
        // up in the comparison instead of running into a timeout.
        Assert.True(new Authentication(cache).LoginWithCustomID("device-1", (id, _, isNew) => answers.Add($"login {isNew}"), (_, message, _) => answers.Add(message)));
        host.WaitUntil(() => answers.Count == 1);
        var data = new PlayerData(cache);
        // A string, a number and a nested dictionary go in, and all come back as text: 5 as "5",
        // the map as its JSON.
        Assert.True(data.UpdatePlayerData(UserDataTypes.User, new Dictionary<string, object> { ["GameData"] = "{}", ["Count"] = 5, ["Map"] = new Dictionary<string, object> { ["a"] = true } },
            (kind, version, userData, _) => answers.Add($"wrote {kind} {version} {userData is null}"), (_, _, message, _) => answers.Add(message)));
        host.WaitUntil(() => answers.Count == 2);
        // An empty key list asks for everything; the three entries come back ordered by key, not
        // as written.
        Assert.True(data.RetrievePlayerData(UserDataTypes.User, [], (kind, version, userData, _) => answers.Add($"read {string.Join(",", userData!.Select(entry => $"{entry.Key}={entry.Value.Value}"))}"),
            (_, _, message, _) => answers.Add(message)));
        host.WaitUntil(() => answers.Count == 3);

        Assert.Equal(["login True", "wrote User 1 True", "read Count=5,GameData={},Map={\"a\":true}"], answers);
        Assert.Equal((LoginStatus.Frictionless, true), (cache.loginStatus, cache.IsCustomIDLinked("device-1")));
        Assert.Equal("5", cache.playerData["Count"].Value);
    }

    [Fact]
    public void EachCallAnswersExactlyOnceOnTheMainThreadAndARefusedOneNotAtAll()
    {
        var answers = new List<string>();
        var data = new PlayerData(cache);
        // Before a login both calls return false and neither callback runs. Any that did would
        // appear in the final list.
        Assert.False(data.RetrievePlayerData(UserDataTypes.User, [], (_, _, _, _) => answers.Add("read"), (_, _, _, _) => answers.Add("failed")));
        Assert.False(new ShopSystem(cache).AddVirtualCurrencyForPlayer("CO", 5, _ => answers.Add("credited"), (_, _, _) => answers.Add("refused")));
        new Authentication(cache).LoginWithCustomID("device-1", (_, _, _) => answers.Add("login"), (_, _, _) => answers.Add("failed"));
        host.WaitUntil(() => answers.Count == 1);
        var thread = Environment.CurrentManagedThreadId;
        Assert.True(new ShopSystem(cache).AddVirtualCurrencyForPlayer("CO", 5, _ => answers.Add("credited"), (code, _, _) => answers.Add($"refused {(BackendErrorCode)code} {Environment.CurrentManagedThreadId == thread}")));
        // The cached balance shows the 5 as soon as the call is accepted, before the service has
        // answered, so this has to be checked ahead of the wait.
        Assert.Equal(5, cache.playerCurrencyBalance["CO"]);
        host.WaitUntil(() => answers.Count == 2);
        // Leaves time for a second answer to arrive, which the exact list below would reveal.
        host.StepSeconds(0.5f);

        Assert.Equal(["login", "refused NotAuthorized True"], answers);
    }

    [Fact]
    public void WithNoServiceEveryCallFailsInsteadOfWaiting()
    {
        // Replaces the address set by the constructor; the login then has to end in an error for
        // the wait to finish.
        PlayFabSettings.ServerAddress = "http://127.0.0.1:9";
        var answers = new List<string>();
        new Authentication(cache).LoginWithCustomID("device-1", (_, _, _) => answers.Add("login"), (code, _, _) => answers.Add($"{(BackendErrorCode)code}"));
        host.WaitUntil(() => answers.Count == 1);

        Assert.Equal(["ConnectionError"], answers);
        Assert.False(cache.IsPlayerLoggedIn);
    }
}
