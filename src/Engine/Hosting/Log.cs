using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Engine;

/// <summary>Plain log lines, handed to the host's sink.</summary>
public static class Log
{
    public static bool Enabled
    {
        get => Host.Current.IsLogEnabled;
        set => Host.Current.IsLogEnabled = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Text from outside with its control characters written as escapes, so that it stays on its line and cannot
    /// pass for a line of its own.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Escaped(string? text)
    {
        if (text is null || !text.Any(NeedsEscape))
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 16);
        foreach (var letter in text)
        {
            escaped.Append(letter switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when NeedsEscape(letter) => $"\\u{(int)letter:x4}",
                _ => letter.ToString(),
            });
        }

        return escaped.ToString();
    }

    /// <summary>An address without its user part, query and fragment, which may carry a password or a token.</summary>
    public static string AddressOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
            ? address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)
            : Escaped(url.Split('?', '#')[0]);

    private static bool NeedsEscape(char letter) => char.IsControl(letter) || letter is '\u2028' or '\u2029';

    private static void Write(LogLevel level, string message)
    {
        if (Enabled)
        {
            Host.Current.Options.LogSink(new LogLine(level, message));
        }
    }
}
