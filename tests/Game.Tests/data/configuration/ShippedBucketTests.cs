/*
 * Checks the files kept in the content folder against what BucketBuilder makes of it, and checks
 * that the game can live with bad ones. Two tests compare: stored bytes with built bytes, and each
 * built-in copy with its own FindFault. The other two feed damaged bytes from Mutations to the
 * version record's download chain and to the manifest reader, where a bad input may be refused but
 * must not throw.
 */
using System.Text;
using Tools;

namespace Game.Tests;

public sealed class ShippedBucketTests
{
    private static readonly Dictionary<string, byte[]> Built = BucketBuilder.Build(ServedBucket.Content);

    [Fact]
    public void TheBucketIsWhatItsSourcesGive()
    {
        // A file that is missing counts as stale, just like one whose bytes differ. The "is var
        // path" pattern always matches and only names the joined path.
        var stale = Built.Where(file => Path.Combine(ServedBucket.Content, file.Key) is var path
            && !(File.Exists(path) && File.ReadAllBytes(path).SequenceEqual(file.Value))).Select(file => file.Key).ToList();

        Assert.True(stale.Count == 0, $"Run `dotnet run --project tools/BucketBuilder -- content` to renew {string.Join(", ", stale)}.");
    }

    [Fact]
    public void EveryBuiltInCopyIsOneItsReaderCanUse() =>
        Assert.All(ConfigFile.All, file => Assert.Null(file.FindFault(File.ReadAllText(Path.Combine(ServedBucket.Content, file.Path)))));

    [Fact]
    public void NoVersionRecordMakesTheChainThrowOrCostsALocalCopy()
    {
        using var host = new GameHost(BareScenes.WithBareScenes);
        // The bucket address is a folder on disk here, so each round can swap the served record by
        // writing a file.
        var folder = GameSettings.Current.bucketAddress = Path.Combine(Application.PersistentDataPath, "bucket");
        var record = folder + ServedBucket.PathOf(ConfigFile.VersionRecordPath);
        Directory.CreateDirectory(Path.GetDirectoryName(record)!);
        Scenes.Load(GameScenes.Loading);
        host.Step();
        var accepted = 0;
        DownloadHandler.OnDownloadedServerData += _ => accepted++;
        Log.Enabled = false;

        foreach (var bytes in Mutations(Built[ConfigFile.VersionRecordPath], 2000))
        {
            File.WriteAllBytes(record, bytes);
            DownloadHandler.Instance.DownloadData();
            host.Step(4);
        }

        // Some records must get through and some must be refused; a count near 0 or 2000 would
        // mean that one of the two paths was hardly tried.
        Assert.InRange(accepted, 100, 1900);
        Assert.All(ConfigFile.All, file => Assert.Equal(ConfigFile.ReadBuiltIn(file.Path), File.ReadAllText(file.LocalPath)));
    }

    [Fact]
    public void NoManifestMakesItsReaderThrow()
    {
        var hashes = Mutations(BucketBuilder.Manifest([]), 5000).Select(bytes => RoomDownloadHandler.GetRoomHashValue(Encoding.UTF8.GetString(bytes))).ToList();

        // Null comes from manifests whose hash was damaged, the real hash from those where the
        // damage fell elsewhere or changed nothing.
        Assert.Contains(null, hashes);
        Assert.Contains(PackageCache.HashOf([]), hashes);
    }

    private static IEnumerable<byte[]> Mutations(byte[] original, int count)
    {
        string[] tokens = ["null", "[", "{", "}", "\"", ":", "\n", ",", "1e999", "-", "\\ud800", "\\u0000", "true"];
        string[] values = ["null", "[]", "{}", "[[1]]", "{\"a\":null}", "1e999", "-1", "true", "\"\\ud800\"", "\"\""];
        // The fixed seed gives the same sequence on each run, so a failure can be repeated.
        var random = new Random(6);
        for (var i = 0; i < count; i++)
        {
            var at = random.Next(original.Length);
            var noise = new byte[random.Next(200)];
            random.NextBytes(noise);
            // The last two arms share a draw of 5. IndexOf gives -1 when no colon follows, which
            // plus 1 is 0 and falls through to the empty array. Otherwise value is the index just
            // after the colon: in {"a":5} with at = 0 it is 5, and inserting null,"other": there
            // gives {"a":null,"other":5}.
            yield return random.Next(6) switch
            {
                0 => noise,
                1 => original[..at],
                2 => [.. original[..at], (byte)random.Next(256), .. original[(at + 1)..]],
                3 => [.. original[..at], .. original[Math.Min(original.Length, at + random.Next(30))..]],
                4 => [.. original[..at], .. Encoding.UTF8.GetBytes(random.GetItems(tokens, 1)[0]), .. original[at..]],

                // Still well-formed, with a value of another kind under one of the keys.
                _ when Array.IndexOf(original, (byte)':', at) + 1 is > 0 and var value =>
                    [.. original[..value], .. Encoding.UTF8.GetBytes(random.GetItems(values, 1)[0] + ",\"other\":"), .. original[value..]],
                _ => [],
            };
        }
    }
}
