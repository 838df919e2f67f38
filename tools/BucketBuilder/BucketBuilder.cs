using System.Formats.Tar;
using System.Text;

namespace Tools;

/// <summary>Derives the shipped bucket from the built-in copies and the room art. The same sources give the same bytes.</summary>
public static class BucketBuilder
{
    public const string Folder = "Bucket";

    private const int VersionDigits = 12;

    private const string OutlinesFile = "outlines.json";

    /// <returns>Every generated file, by its path under <paramref name="content"/>.</returns>
    public static Dictionary<string, byte[]> Build(string content)
    {
        var files = new Dictionary<string, byte[]>();
        var record = new ServerBaseData { appVersion = HostOptions.DefaultVersion };
        foreach (var file in ConfigFile.All)
        {
            var bytes = File.ReadAllBytes(Path.Combine(content, file.Path));
            files[InBucket(file.Path)] = bytes;
            Register(record, file, bytes);
        }

        files[InBucket(ConfigFile.VersionRecordPath)] = files[ConfigFile.VersionRecordPath] = ToJsonFile(record);

        // The older loader reads the same calendar under another name.
        files["DailyReward/DailyRewardData.txt"] = files[InBucket("DailyReward/Data.txt")];

        foreach (var (index, room) in GlobalConstantAssetBundle.DownloadedRooms.Index())
        {
            var path = Folder + GlobalConstantAssetBundle.GetPath(HostOptions.DefaultVersion, GlobalConstantAssetBundle.DownloadedSeason, index);
            var decorated = Path.Combine(content, "Art", "Rooms", room);
            files[path] = Directory.Exists(decorated)
                ? DecoratedPackage(index, "room." + room, decorated)
                : Package(index, "room." + room, File.ReadAllBytes(Path.Combine(content, "Art", "Rooms", room + ".png")));
            files[path + RoomDownloadHandler.ManifestExtension] = Manifest(files[path]);
        }

        return files;
    }

    /// <summary>The version comes from the checksum, so nobody can forget to raise it.</summary>
    public static void Register(ServerBaseData record, ConfigFile file, byte[] bytes)
    {
        var checksum = record.checksums[file.Path] = ServerBaseData.ChecksumOf(bytes);
        record.VersionOf(file.Id) = checksum[..VersionDigits];
    }

    public static byte[] Package(int roomIndex, string roomName, byte[] picture)
    {
        var description = new RoomDescription { roomIndex = roomIndex, roomName = roomName, roomImage = "room.png" };
        using var archive = new MemoryStream();
        using (var writer = new TarWriter(archive))
        {
            writer.WriteEntry(Entry(RoomDescription.AssetName, ToJsonFile(description)));
            writer.WriteEntry(Entry(description.roomImage, picture));
        }

        return archive.ToArray();
    }

    /// <summary>
    /// A room with its furniture: its description, every picture of its folder, and the pictures' baked outlines,
    /// which the sparks around a bought piece follow.
    /// </summary>
    public static byte[] DecoratedPackage(int roomIndex, string roomName, string folder)
    {
        var description = Json.FromJson<RoomDescription>(File.ReadAllText(Path.Combine(folder, RoomDescription.AssetName)))!;
        (description.roomIndex, description.roomName) = (roomIndex, roomName);
        using var archive = new MemoryStream();
        using (var writer = new TarWriter(archive))
        {
            writer.WriteEntry(Entry(RoomDescription.AssetName, ToJsonFile(description)));
            foreach (var picture in Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal))
            {
                writer.WriteEntry(Entry(Path.GetFileName(picture), File.ReadAllBytes(picture)));
            }

            if (File.Exists(Path.Combine(folder, OutlinesFile)))
            {
                writer.WriteEntry(Entry(OutlinesFile, File.ReadAllBytes(Path.Combine(folder, OutlinesFile))));
            }
        }

        return archive.ToArray();
    }

    /// <summary>The game reads only the sixth line.</summary>
    public static byte[] Manifest(byte[] package) => Encoding.UTF8.GetBytes(
        $"ManifestVersion: 1\nFormat: tar\nSize: {package.Length}\nDigest:\n  Algorithm: first half of SHA-256\n  Hash: {PackageCache.HashOf(package):x32}\n");

    private static string InBucket(string path) => Folder + Bucket.PathOf(DownloadHandler.DefaultServerVersionCode, path);

    private static byte[] ToJsonFile(object record) => Encoding.UTF8.GetBytes(Json.ToJson(record, pretty: true) + "\n");

    private static UstarTarEntry Entry(string name, byte[] bytes) =>
        new(TarEntryType.RegularFile, name) { DataStream = new MemoryStream(bytes), ModificationTime = DateTimeOffset.UnixEpoch };
}
