using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// How much of the process's resident memory is code it maps rather than data it holds: a software GL driver's compiler
/// and the .NET runtime's own files, which a phone's graphics driver and its ahead-of-time build would not bring.
/// </summary>
internal static class ResidentShares
{
    /// <summary>From the kernel's map of the process, once, when a run ends.</summary>
    public static string Describe()
    {
        const string Map = "/proc/self/smaps";
        if (!File.Exists(Map))
        {
            return "";
        }

        var runtime = RuntimeEnvironment.GetRuntimeDirectory();
        long driver = 0, dotnet = 0;
        var kind = 0;
        foreach (var line in File.ReadLines(Map))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kilobytes = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
                driver += kind == 1 ? kilobytes : 0;
                dotnet += kind == 2 ? kilobytes : 0;
            }
            else if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                kind = KindOf(line, runtime);
            }
        }

        return $"{driver >> 10} MB of it the GL driver's code, {dotnet >> 10} MB the .NET runtime's files and compiled code";
    }

    private static int KindOf(string header, string runtime)
    {
        var path = header.IndexOf('/', StringComparison.Ordinal) is var at and >= 0 ? header[at..] : "";
        return path.Contains("/dri/", StringComparison.Ordinal) || path.Contains("libLLVM", StringComparison.Ordinal) || path.Contains("libGL", StringComparison.Ordinal) ? 1
            : path.StartsWith(runtime, StringComparison.Ordinal) || path.StartsWith("/memfd:doublemapper", StringComparison.Ordinal) ? 2
            : 0;
    }
}
