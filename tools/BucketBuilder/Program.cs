/*
 * Rebuilds the bucket under the given content folder, deleting the old one first so that files no
 * longer generated do not linger in it.
 */
using Tools;

if (args is not [var content])
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/BucketBuilder -- content");
    return 1;
}

var files = BucketBuilder.Build(content);
var bucket = Path.Combine(content, BucketBuilder.Folder);
if (Directory.Exists(bucket))
{
    Directory.Delete(bucket, recursive: true);
}

foreach (var (path, bytes) in files)
{
    AtomicFile.WriteBytes(Path.Combine(content, path), bytes);
}

Console.WriteLine($"Wrote {files.Count} files.");
return 0;
