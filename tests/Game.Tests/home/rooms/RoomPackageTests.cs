/*
 * Puts forged room packages on a local bucket and checks that a room fetched ahead is refused with
 * a logged reason. Each test first restarts the bucket to get its host, then lets Serve register
 * an archive made by Package together with its manifest. OpenHomeAt then enters room 0 of season
 * 1, which sets off the fetch of room 1, and returns the refusal for the assertions.
 */
using System.Formats.Tar;
using System.Text;
using Tools;

namespace Game.Tests;

/// <summary>Room packages from a served bucket that say more about their room than its season can hold.</summary>
public sealed class RoomPackageTests : IDisposable
{
    private readonly ServedBucket bucket = new();
    private GameHost host = null!;

    private static SeasonsHandler Seasons => SeasonsHandler.Instance;

    private static int RoomsOfTheSeason => GameProgressHandler.GameProgressData.primaryMetaData.seasonsData[1].roomsData.Length;

    public void Dispose() => bucket.Dispose();

    [Theory]
    [InlineData("an index far past the season's rooms", 1_000_000_000, 0)]
    [InlineData("the index after the season's last room", -1, 0)]
    [InlineData("a description longer than any room needs", 1, 70 << 10)]
    public void ARoomFetchedAheadThatDescribesItselfWronglyIsRefusedAndSaysWhy(string name, int roomIndex, int padding)
    {
        host = bucket.Restart();
        // A negative index is replaced here because attribute data must be constant, while this
        // length is known only at run time.
        var index = roomIndex < 0 ? GlobalConstantAssetBundle.DownloadedRooms.Length : roomIndex;
        // The padding lies inside the roomName string, so the JSON stays valid and only its size
        // grows: 70 << 10 is 71680 spaces, above the limit of 65536.
        Serve(1, 1, Package($$"""{"roomIndex": {{index}}, "roomName": "room.forged{{new string(' ', padding)}}"}"""));

        var refusal = OpenHomeAt(1, 0, "The package of room 1,1 ");

        // A room list grows to fit the index it is given, so a forged index must not have
        // lengthened it.
        Assert.True(Seasons.seasons[1].rooms.Length <= RoomsOfTheSeason, name);
        Assert.Null(Seasons.seasons[1].rooms.ElementAtOrDefault(1));
        Assert.Contains(padding > 0 ? "more than the 65536 allowed" : $"its roomIndex {index} is none of the season's {RoomsOfTheSeason} rooms", refusal);
    }

    [Fact]
    public void ARoomFetchedAheadThatIsRefusedIsLogged()
    {
        host = bucket.Restart();
        Serve(1, 1, [.. Package("""{"roomIndex": 1}""")], garbled: true);

        var refusal = OpenHomeAt(1, 0, "The room 1,1 fetched ahead is not to be had: ");

        Assert.Contains("was refused", refusal);
    }

    private static byte[] Package(string description)
    {
        using var archive = new MemoryStream();
        using (var writer = new TarWriter(archive))
        {
            writer.WriteEntry(new UstarTarEntry(TarEntryType.RegularFile, RoomDescription.AssetName) { DataStream = new MemoryStream(Encoding.UTF8.GetBytes(description)) });
        }

        // The bytes are taken after the writer is disposed, since only then is the end of the
        // archive written. ToArray still works on the closed stream.
        return archive.ToArray();
    }

    /// <summary>A garbled package keeps the manifest of the sound one, so that its bytes no longer match their hash.</summary>
    private void Serve(int season, int room, byte[] package, bool garbled = false)
    {
        var path = GlobalConstantAssetBundle.GetPath(HostOptions.DefaultVersion, season, room);
        bucket.Server.Routes[path + RoomDownloadHandler.ManifestExtension] = LoopbackServer.Answer(BucketBuilder.Manifest(package));
        // Inverting the bits changes every byte but keeps the length, so the mismatch is in the
        // hash alone.
        bucket.Server.Routes[path] = LoopbackServer.Answer(garbled ? [.. package.Select(octet => (byte)~octet)] : package);
    }

    /// <returns>The first line logged that begins with <paramref name="logged"/>.</returns>
    private string OpenHomeAt(int season, int room, string logged)
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        GameProgressHandler.GoTo(season, room);
        SeasonsHandler.isFirstLaunch = true;
        Scenes.Load(GameScenes.Home);
        host.WaitUntil(() => host.Logged.Any(line => line.Message.StartsWith(logged, StringComparison.Ordinal)));
        return host.Logged.First(line => line.Message.StartsWith(logged, StringComparison.Ordinal)).Message;
    }
}
