/*
 * Asks ExchangeRates for a rate from a local address and checks whether the callback receives a
 * number or null. Tests with a LoopbackServer choose its reply by route, and Host points the game
 * settings at the address. The variable answer starts at -1, which no case expects as a result, so
 * a change shows that the callback has run.
 */
namespace Game.Tests;

public sealed class ExchangeRateTests
{
    /// <summary>
    /// The key under which a reply is registered, so it has to equal the path and query of the
    /// request, parameter order included.
    /// </summary>
    private const string Query = "/currency?from=EUR&to=USD";

    /// <summary>
    /// The first value is more than a name: "error" makes the test reply with status 500, the
    /// others with 200. A null rate means that the callback must receive null.
    /// </summary>
    public static TheoryData<string, string, float?> Answers => new()
    {
        { "good", """{ "from": "EUR", "to": "USD", "rate": 1.25 }""", 1.25f },
        { "for another pair", """{ "from": "GBP", "to": "USD", "rate": 1.5 }""", null },
        { "negative", """{ "from": "EUR", "to": "USD", "rate": -2 }""", null },
        { "not json", "<html>busy</html>", null },
        { "error", "", null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void OnlyAnAnswerForThePairAskedGivesARate(string kind, string body, float? rate)
    {
        using var server = new LoopbackServer();
        server.Routes[Query] = LoopbackServer.Answer(body, kind == "error" ? 500 : 200);
        using var host = Host(server.Address);
        float? answer = -1;

        ExchangeRates.GetExchangeRate("EUR", "USD", got => answer = got);
        // A nullable null also differs from -1, so the wait ends on a missing rate as well as on a
        // number.
        host.WaitUntil(() => answer != -1, 10);

        Assert.Equal(rate, answer);
    }

    [Fact]
    public void TheAnswerCannotForgeALineOfTheLog()
    {
        using var server = new LoopbackServer();
        server.Routes[Query] = LoopbackServer.Answer("busy\nThe purchase was refunded.");
        using var host = Host(server.Address);
        float? answer = -1;

        ExchangeRates.GetExchangeRate("EUR", "USD", got => answer = got);
        host.WaitUntil(() => answer != -1, 10);

        // The line break in the reply must be logged as a backslash and an n, which keeps the
        // whole reply in one entry.
        Assert.Contains(host.Logged, line => line.Message == "Response:busy\\nThe purchase was refunded.");
        Assert.All(host.Logged, line => Assert.DoesNotContain('\n', line.Message));
    }

    [Fact]
    public void ASlowOrSilentServiceNeitherHoldsTheFrameNorGivesARate()
    {
        using var server = new LoopbackServer();
        server.Routes[Query] = LoopbackServer.Silence;
        using var host = Host(server.Address);
        float? answer = -1;

        ExchangeRates.GetExchangeRate("EUR", "USD", got => answer = got);
        // Still -1 right after the call, so the request did not block. The wait below runs five
        // seconds past the timeout, leaving room for the null it must bring.
        Assert.Equal(-1, answer);
        host.WaitUntil(() => answer != -1, ExchangeRates.TimeoutSeconds + 5);

        Assert.Null(answer);
    }

    [Theory]
    [InlineData("usd")]
    [InlineData("US")]
    [InlineData("EUR&to=XXX")]
    [InlineData("E/R")]
    public void AMalformedCodeIsNeverSent(string code)
    {
        using var server = new LoopbackServer();
        using var host = Host(server.Address);
        float? answer = -1;

        ExchangeRates.GetExchangeRate(code, "USD", got => answer = got);
        // Thirty frames give a request the chance to go out, so the empty request list means
        // something.
        host.Step(30);

        Assert.Null(answer);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void ARefusedConnectionGivesNoRate()
    {
        // Relies on nothing listening at this loopback port.
        using var host = Host("http://127.0.0.1:9");
        float? answer = -1;

        ExchangeRates.GetExchangeRate("EUR", "USD", got => answer = got);
        host.WaitUntil(() => answer != -1, 10);

        Assert.Null(answer);
    }

    /// <summary>
    /// The caller has to dispose the host. The address is set once the scene is open and before a
    /// request is made.
    /// </summary>
    private static GameHost Host(string address)
    {
        var host = new GameHost();
        host.OpenScene(PersistentServices.AddController);
        GameSettings.Current.exchangeRateAddress = address;
        return host;
    }
}
