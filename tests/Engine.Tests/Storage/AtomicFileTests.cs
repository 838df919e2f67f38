/*
 * Has two tasks overwrite one file while the test reads it, and checks that each read gives one
 * writer's whole text and that no temporary file remains.
 */
namespace Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public async Task TwoWritersOfOneFileLeaveTheOneOrTheOtherWhole()
    {
        var path = Path.Combine(directory, "prefs.json");
        // Different letters and lengths expose a mixed or cut text.
        string[] texts = [new('a', 200_000), new('b', 100_000)];
        // The file must exist before the first read below.
        AtomicFile.WriteText(path, texts[0]);

        var writers = Task.WhenAll(texts.Select(text => Task.Run(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                AtomicFile.WriteText(path, text);
            }
        })));
        while (!writers.IsCompleted)
        {
            Assert.Contains(File.ReadAllText(path), texts);
        }

        // Brings out an exception from either writer.
        await writers;
        Assert.Equal(["prefs.json"], Directory.GetFiles(directory).Select(Path.GetFileName));
    }
}
