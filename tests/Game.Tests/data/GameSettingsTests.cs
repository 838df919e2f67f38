/*
 * Checks that an unusable bucket address in settings.json is replaced by "Bucket", and that the
 * downloads still finish.
 */
namespace Game.Tests;

public sealed class GameSettingsTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The doubled backslashes reach the file as JSON escapes, so the control character and the
    /// line break appear once the text is parsed.
    /// </summary>
    [Theory]
    [InlineData("Bucket\\u0000/../elsewhere")]
    [InlineData("Bucket\\nThe save was deleted.")]
    [InlineData("ftp://bucket.example/files")]
    [InlineData("http://[bucket")]
    public void ABadBucketAddressIsRefusedWithALineAndTheShippedOneServesTheDownloads(string address)
    {
        // Written before the Loading scene opens, so that its downloads meet the bad address.
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, "settings.json"), $$"""{"bucketAddress": "{{address}}", "serverVersionCode": "0"}""");
        var isFinished = false;
        DownloadHandler.OnDownloadFinishedEvent += () => isFinished = true;
        Scenes.Load(GameScenes.Loading);
        host.WaitUntil(() => isFinished);

        Assert.Equal("Bucket", GameSettings.Current.bucketAddress);
        // Single also fails on a second matching line, so the refusal must be logged exactly once.
        var line = Assert.Single(host.Logged, line => line.Message.Contains("bucketAddress", StringComparison.Ordinal)).Message;
        Assert.Matches(""" is refused, as .*; "Bucket" is used\.$""", line);
        Assert.DoesNotContain('\n', line);
    }
}
