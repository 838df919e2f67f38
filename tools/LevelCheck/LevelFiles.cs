namespace Tools;

public static class LevelFiles
{
    /// <summary>The built-in levels, numbered without gaps from 1.</summary>
    public static int Count(string content)
    {
        var count = 0;
        while (File.Exists(Path.Combine(content, $"{LevelDataReader.Path}{count + 1}{LevelFileReader.Extension}")))
        {
            count++;
        }

        return count;
    }
}
