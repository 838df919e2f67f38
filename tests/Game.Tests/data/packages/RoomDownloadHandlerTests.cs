/*
 * Follows room packages from a loopback bucket through RoomDownloadHandler into memory and the
 * disk cache, including replies that are broken, forged or endless. Restart makes a new host and
 * handler over the same bucket, so what was in memory is gone and what was on disk remains.
 * Download then asks for one room and returns what the callbacks reported. Tests change the
 * bucket's routes between these calls to decide what the next request meets. One test goes through
 * the whole home scene instead, to see what a refused picture does to a room card.
 */
using System.Buffers.Binary;
using Tools;

namespace Game.Tests;

public sealed class RoomDownloadHandlerTests : IDisposable
{
    private const string PackagePath = "/Nestora/1.0.0/GameConfig/AssetBundles/1/2";
    private const string ManifestPath = PackagePath + ".manifest";
    private const string BedroomPath = "/Nestora/1.0.0/GameConfig/AssetBundles/1/3";

    private readonly ServedBucket bucket = new();
    /// <summary>
    /// One list serves all downloads: Download clears it and returns it, so a result must be
    /// checked before the next call.
    /// </summary>
    private readonly List<string> calls = [];
    private GameHost host = null!;
    private RoomDownloadHandler handler = null!;

    public RoomDownloadHandlerTests() => Restart();

    /// <summary>
    /// The manifest's path begins with the package's path, so this one prefix finds the requests
    /// for both.
    /// </summary>
    private IEnumerable<string> Requested => bucket.Server.Requests.Select(request => request.Path).Where(path => path.StartsWith(PackagePath, StringComparison.Ordinal));

    public void Dispose() => bucket.Dispose();

    [Fact]
    public void ARoomComesFromTheServerThenFromMemoryThenFromTheCacheEvenOffline()
    {
        Assert.Equal(["downloading", "room.study"], Download());
        // From memory the room is handed over first, and the start callback follows with a null
        // request.
        Assert.Equal(["room.study", "no request"], Download());
        Assert.Equal([ManifestPath, PackagePath], Requested);

        Restart();
        Assert.Equal(["cached", "room.study"], Download());
        // The request list starts afresh with each restart. The manifest is asked for again to
        // learn whether the cached package is still current, but the package itself is not.
        Assert.Equal([ManifestPath], Requested);

        bucket.Server.Dispose();
        Restart();
        Assert.Equal(["cached", "room.study"], Download());

        // The server is still gone, and what was cached under the former version does not serve
        // another one, so nothing is left to load.
        Restart(version: "1.1.0");
        Assert.Equal(["failed"], Download());
    }

    [Fact]
    public void AManifestWithoutAHashIsNeitherStoredNorRemembered()
    {
        bucket.Server.Routes[ManifestPath] = LoopbackServer.Answer("<html>\n\n\n\n\nHash: soon");
        Assert.Equal(["failed"], Download());
        Assert.False(LocalDataHandler.Api.Exists<RoomManifestsList>());

        // There is no restart here: the same handler must succeed once the bucket's own files are
        // served again, which shows that it kept nothing of the bad manifest.
        bucket.Server.Routes.Clear();
        Assert.Equal(["downloading", "room.study"], Download());
    }

    [Theory]
    [InlineData("nothing", "newer")]
    [InlineData("manifest", "room.study")]
    [InlineData("package", "room.study")]
    [InlineData("endless", "room.study")]
    public void ANewerPackageReplacesTheCachedOneOnlyWhenItIsSound(string broken, string room)
    {
        Download();
        var newer = BucketBuilder.Package(2, "newer", []);
        // For "manifest" the last nine bytes are cut off, while ^0 keeps the whole. In the
        // "package" row the manifest is sound but names the hash of another package than the one
        // served.
        bucket.Server.Routes[ManifestPath] = LoopbackServer.Answer(BucketBuilder.Manifest(newer)[..(broken == "manifest" ? ^9 : ^0)]);
        bucket.Server.Routes[PackagePath] = broken switch
        {
            "package" => LoopbackServer.Answer(BucketBuilder.Package(2, "forged", [])),
            "endless" => LoopbackServer.Endless(_ => { }),
            _ => LoopbackServer.Answer(newer),
        };

        Restart();
        // Only the last entry is compared, because the calls before it differ from row to row.
        Assert.Equal(room, Download()[^1]);

        bucket.Server.Dispose();
        Restart();
        // With the server gone, this shows what the cache really holds: the new package if it was
        // sound, otherwise the old one, undamaged.
        Assert.Equal(["cached", room], Download());
    }

    [Fact]
    public void ARoomWhosePictureIsRefusedKeepsTheArtThatShips()
    {
        var picture = Png.Encode(new Bitmap(1, 1));
        // In a PNG the width starts at byte 16 and the height at byte 20, after the signature and
        // the header chunk's length and type. Only the stated size changes; the file still holds
        // one pixel.
        BinaryPrimitives.WriteInt32BigEndian(picture.AsSpan(16), 40000);
        BinaryPrimitives.WriteInt32BigEndian(picture.AsSpan(20), 13421);
        var package = BucketBuilder.Package(3, "bedroom", picture);
        bucket.Server.Routes[BedroomPath] = LoopbackServer.Answer(package);
        bucket.Server.Routes[BedroomPath + RoomDownloadHandler.ManifestExtension] = LoopbackServer.Answer(BucketBuilder.Manifest(package));

        // The current room's package comes last, as it may on a busy machine or network.
        var refused = new TaskCompletionSource();
        // The package's reply stays back until refused is completed, which fixes the order of the
        // two downloads.
        bucket.Server.HoldBack(PackagePath, refused.Task);
        host = bucket.Restart();
        Scenes.Load(GameScenes.Home);
        host.Step();
        // The room after (1, 2) is (1, 3), the one served from BedroomPath with the oversized
        // picture.
        GameProgressHandler.GoTo(1, 2);
        Scenes.Load(GameScenes.Home);

        // The room after the current one is fetched ahead, and its picture refused. Until the current room is here,
        // its progress panel covers the menu.
        host.WaitUntil(() => host.Logged.Any(line => line.Message.Contains("is refused", StringComparison.Ordinal))
            && bucket.Server.Requests.Any(request => request.Path == PackagePath));
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
        Assert.Throws<InvalidOperationException>(() => host.TapOnSeen("home"));
        refused.SetResult();
        // Index 2 is the current room, so its package has now arrived and the panel can go.
        host.WaitUntil(() => SeasonsHandler.lastRoomIndexFetched == 2);
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
        Assert.Equal(EState.MAINMENU, StateMachineHandler.Instance.currentState);
        host.TapOnSeen("home");
        Assert.Equal(EState.ROOMSELECTION, StateMachineHandler.Instance.currentState);
        var card = Scenes.FindByName("locked.1_3")!.Transform.Find("rounded")!.RequireComponent<Image>();
        var shipped = card.Sprite;
        // A second passes so that a picture put on late would still be noticed.
        host.StepSeconds(1);

        Assert.Same(shipped, card.Sprite);
        Assert.StartsWith(ServedBucket.Content, shipped!.Texture.File);
        Assert.Contains(host.Logged, line => line.Message.EndsWith("is refused: at 40000×13421 pixels it is larger than 4096 on a side.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each season has four rooms, 0 to 3, so after (0, 3) comes (1, 0), and before (1, 0) comes
    /// (0, 3). The very first room has none before it and gets itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "(0, 0) (0, 1)")]
    [InlineData(0, 3, "(0, 2) (1, 0)")]
    [InlineData(1, 0, "(0, 3) (1, 1)")]
    [InlineData(1, 3, "(1, 2) (2, 0)")]
    public void NeighbouringRoomsCrossTheSeasons(int season, int room, string neighbours) => Assert.Equal(
        neighbours,
        $"{GlobalConstantAssetBundle.GetParamsForPreviousRoom(season, room)} {GlobalConstantAssetBundle.GetParamsForNextRoom(season, room)}");

    private void Restart(string version = HostOptions.DefaultVersion)
    {
        host = bucket.Restart(options => options with { Version = version });
        // The scene with the services is opened before the handler is made and initialised. The
        // new handler is what makes a restart forget the rooms held in memory.
        host.OpenScene(PersistentServices.AddController);
        handler = new RoomDownloadHandler();
        handler.Initialize();
    }

    /// <summary>What the callbacks were told, in order.</summary>
    private List<string> Download()
    {
        var isOver = false;
        calls.Clear();
        handler.DownloadRoom(new RoomDownloadInfo
        {
            seasonIndex = 1,
            roomIndex = 2,
            onDownloadStarted = (request, isCached) => calls.Add(request is null ? "no request" : isCached ? "cached" : "downloading"),
            onDownloadFinished = package => End(Json.FromJson<RoomDescription>(package.LoadText(RoomDescription.AssetName))!.roomName),
            onDownloadFailed = _ => End("failed"),
        });
        host.WaitUntil(() => isOver);
        return calls;

        void End(string call)
        {
            calls.Add(call);
            isOver = true;
        }
    }
}
