/*
 * Checks web requests against a loopback server in the same process, and against files and
 * addresses that need no network. A test gives the server scripted answers in Routes, sends a
 * request and then runs frames with Step or WaitUntil, since results are delivered on the test's
 * own thread while frames run. The server answers alongside those frames, so tests wait for a
 * condition instead of counting frames wherever the network is involved.
 */
using System.Diagnostics;
using System.Text;
using static TestSupport.LoopbackServer;

namespace Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LoopbackServer server = new();

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Status 0 means that no complete answer arrived, even where a valid header did, as with
    /// /truncated. Text is null for bytes that are not UTF-8 and empty when no body was kept. A 404
    /// is an error but keeps its body; /missing has no route here and gets the server's own reply.
    /// </summary>
    [Theory]
    [InlineData("/good", 200, false, "héllo")]
    [InlineData("/binary", 200, false, null)]
    [InlineData("/missing", 404, true, "Not here")]
    [InlineData("/truncated", 0, true, "")]
    [InlineData("/babble", 0, true, "")]
    [InlineData("/silent", 0, true, "")]
    public void EveryOutcomeIsReportedOnceOnTheMainThread(string path, int status, bool fails, string? text)
    {
        // Begins with a byte order mark, which the expected text lacks, so decoding has to remove
        // it.
        server.Routes["/good"] = Answer("\uFEFFhéllo");
        server.Routes["/binary"] = Answer([0xFF, 0xFE, 0]);
        server.Routes["/truncated"] = Answer([1, 2], claimedLength: 9);
        server.Routes["/babble"] = stream => stream.WriteAsync("no protocol at all\r\n\r\n"u8.ToArray()).AsTask();
        server.Routes["/silent"] = Silence;
        var threads = new List<int>();

        // Only the silent route is meant to run into the timeout; the others get 15 seconds so
        // that a slow machine does not fail them.
        var request = new WebRequest(server.Address + path) { TimeoutSeconds = path == "/silent" ? 0.1f : 15 }
            .Send(_ => threads.Add(Environment.CurrentManagedThreadId));
        host.WaitUntil(() => request.IsDone);
        // Further frames give a second callback the chance to show up, as the list must hold
        // exactly one thread.
        host.Step(3);

        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.Equal((status, fails, text), (request.StatusCode, request.Error is not null, request.Text));
    }

    [Fact]
    public void APostCarriesItsBodyAndHeaders()
    {
        // No method is set: having a body is what makes this a POST.
        var request = new WebRequest(server.Address + "/form")
        {
            Body = Encoding.UTF8.GetBytes("{}"),
            Headers = { ["Content-Type"] = "application/json", ["X-Token"] = "abc" },
        }.Send();
        host.WaitUntil(() => request.IsDone);

        var seen = Assert.Single(server.Requests);
        Assert.Equal(("POST", "{}", "application/json", "abc"), (seen.Method, seen.Body, seen.Headers["Content-Type"], seen.Headers["X-Token"]));
    }

    [Fact]
    public void ProgressFollowsTheBytesReceived()
    {
        // Holds back the last 75 bytes until the test has seen 25 of 100. Otherwise the whole body
        // could arrive between two frames and the partial progress would never be seen. 0.25 is
        // exact in a float, so comparing with == works.
        var rest = new TaskCompletionSource();
        server.Routes["/big"] = async stream =>
        {
            await Answer(new byte[25], claimedLength: 100)(stream);
            await rest.Task;
            await stream.WriteAsync(new byte[75]);
        };

        var request = new WebRequest(server.Address + "/big").Send();
        host.WaitUntil(() => request.Progress == 0.25f);
        Assert.False(request.IsDone);
        rest.SetResult();
        host.WaitUntil(() => request.IsDone);

        Assert.Equal((1, 100), (request.Progress, request.Bytes.Length));
    }

    [Fact]
    public void AServerThatKeepsTricklingIsCutOffAtTheDeadline()
    {
        // Something arrives about every 50 ms, so the timeout of 0.4 s, which limits silence, does
        // not end the request. The deadline of 0.6 s counts the total time, and the error names
        // it.
        server.Routes["/drip"] = Drip(TimeSpan.FromMilliseconds(50));
        var clock = Stopwatch.StartNew();

        var request = new WebRequest(server.Address + "/drip") { TimeoutSeconds = 0.4f, DeadlineSeconds = 0.6f }.Send();
        host.WaitUntil(() => request.IsDone, maxRealSeconds: 5);

        Assert.Equal("The request took longer than 0.6 s", request.Error);
        // Timers may fire a few milliseconds early.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.5, 5);
    }

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(307)]
    [InlineData(308)]
    public void ARedirectIsNeverFollowed(int status)
    {
        // A second server with a good answer, so a followed redirect would show both as a success
        // and as a request in its list.
        using var elsewhere = new LoopbackServer();
        elsewhere.Routes["/file"] = Answer("from elsewhere");
        server.Routes["/file"] = Redirect(elsewhere.Address + "/file", status);

        var request = new WebRequest(server.Address + "/file").Send();
        host.WaitUntil(() => request.IsDone);

        // The redirect itself is the result, reported as an error with its code and name, such as
        // "HTTP 308 PermanentRedirect".
        Assert.Equal((status, $"HTTP {status} {(System.Net.HttpStatusCode)status}"), (request.StatusCode, request.Error));
        Assert.Empty(elsewhere.Requests);
    }

    [Theory]
    [InlineData("endless")]
    [InlineData("claims too much")]
    [InlineData("a file too large")]
    [InlineData("a device without end")]
    public void ABodyIsTakenOnlyUpToItsLimit(string source)
    {
        // Added to from the server's side while the test runs, hence Interlocked for both writing
        // and reading.
        var sent = 0L;
        server.Routes["/endless"] = Endless(count => Interlocked.Add(ref sent, count));
        // Only 10 bytes are sent, well under the limit, so the refusal has to come from the
        // claimed length.
        server.Routes["/claims"] = Answer(new byte[10], claimedLength: 1L << 40);
        var file = Path.Combine(Application.PersistentDataPath, "large");
        // One byte over the limit of 1,048,576. /dev/zero, by contrast, never ends and gives no
        // useful length, so there the bytes must be counted while reading.
        File.WriteAllBytes(file, new byte[(1 << 20) + 1]);
        var url = source switch
        {
            "endless" => server.Address + "/endless",
            "claims too much" => server.Address + "/claims",
            "a file too large" => new Uri(file).AbsoluteUri,
            _ => "file:///dev/zero",
        };

        var request = new WebRequest(url) { LargestBody = 1 << 20 }.Send();
        host.WaitUntil(() => request.IsDone);

        // What was read before the limit is dropped, so no partial body is left for a caller to
        // mistake for a whole one.
        Assert.Equal(("The response is larger than the 1048576 bytes allowed.", 0), (request.Error, request.Bytes.Length));

        // What the connection itself buffers comes on top of what was taken.
        Assert.InRange(Interlocked.Read(ref sent), 0, 32 << 20);
    }

    [Fact]
    public void AddressesThatNeedNoNetworkAreAnsweredInExactlyOneFrame()
    {
        // The space in the name is escaped as %20 in the address and has to be turned back to find
        // the file.
        var file = Path.Combine(Application.PersistentDataPath, "a file.txt");
        File.WriteAllText(file, "here");
        string[] urls = [new Uri(file).AbsoluteUri, new Uri(file + "-missing").AbsoluteUri, "ftp://127.0.0.1/x", "nonsense"];

        var requests = Array.ConvertAll(urls, url => new WebRequest(url).Send());
        // Even an answer known at once waits for the next frame, so the caller has the request in
        // hand before it completes.
        Assert.DoesNotContain(requests, request => request.IsDone);
        host.Step();

        Assert.Equal("here", requests[0].Text);
        Assert.Equal([false, true, true, true], requests.Select(request => request.Error is not null));
    }

    [Fact]
    public void ASceneTakesItsRequestsWithIt()
    {
        var answered = new List<string>();
        var ofTheScene = new WebRequest(server.Address).Send(_ => answered.Add("scene"));
        var lasting = new WebRequest(server.Address) { SurvivesSceneLoads = true }.Send(_ => answered.Add("lasting"));

        host.OpenScene(() => { });
        // Opening a scene ends its requests without calling their callbacks: IsDone is true, yet
        // "scene" never appears in the list.
        Assert.True(ofTheScene.IsDone);
        host.WaitUntil(() => lasting.IsDone);

        Assert.Equal(["lasting"], answered);
    }

    [Fact]
    public void TheWatchedServerIsUnreachableFromASilenceUntilItAnswersAProbe()
    {
        // Only this path stays silent; the watched address itself can still answer, which makes
        // the later recovery possible.
        server.Routes["/silent"] = Silence;
        host.Connectivity.Watch(server.Address);
        Assert.Equal(NetworkReachability.LocalArea, Application.InternetReachability);

        var request = new WebRequest(server.Address + "/silent") { TimeoutSeconds = 0.1f }.Send();
        host.WaitUntil(() => request.IsDone);
        Assert.Equal(NetworkReachability.None, Application.InternetReachability);

        // The test sends nothing more, so reachability can only return through the engine's own
        // probe. Its answer comes over a real connection, hence the wait after the steps.
        host.StepSeconds(5);
        host.WaitUntil(() => Application.InternetReachability == NetworkReachability.LocalArea);
    }
}
