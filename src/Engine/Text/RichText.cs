using System.Globalization;

namespace Engine;

/// <summary>
/// Splits a text into characters, following its &lt;b&gt; and &lt;color=#rrggbb[aa]&gt; tags. Other tags are plain text, and
/// "&lt;&lt;" is one plain '&lt;', so that text from elsewhere can be put between tags by <see cref="Escape"/>.
/// </summary>
public static class RichText
{
    /// <summary>Text that is drawn as it is, whatever tags it holds.</summary>
    public static string Escape(string? text) => (text ?? "").Replace("<", "<<", StringComparison.Ordinal);

    private const string ColorTag = "<color=#";
    private const int DeepestNesting = 8;

    internal static void Parse(ReadOnlySpan<char> text, bool followTags, List<Letter> letters)
    {
        letters.Clear();
        Span<Color> colors = stackalloc Color[DeepestNesting];
        int depth = 0, bold = 0;
        while (!text.IsEmpty)
        {
            var tag = followTags && text[0] == '<' ? text[..(text.IndexOf('>') + 1)] : [];
            if (followTags && text.StartsWith("<<"))
            {
                letters.Add(new Letter('<', depth > 0 ? colors[depth - 1] : null, bold > 0));
                tag = text[..2];
            }
            else if (tag is "<b>" or "</b>")
            {
                bold += tag is "<b>" ? 1 : -1;
            }
            else if (tag is "</color>")
            {
                depth = Math.Max(0, depth - 1);
            }
            else if (depth < DeepestNesting && TryParseColor(tag, out var color))
            {
                colors[depth++] = color;
            }
            else
            {
                letters.Add(new Letter(text[0], depth > 0 ? colors[depth - 1] : null, bold > 0));
                tag = text[..1];
            }

            text = text[tag.Length..];
        }
    }

    private static bool TryParseColor(ReadOnlySpan<char> tag, out Color color)
    {
        var digits = tag.StartsWith(ColorTag) ? tag[ColorTag.Length..^1] : [];
        var isColor = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value) && digits.Length is 6 or 8;
        color = digits.Length == 8 ? Color.Hex(value >> 8, (byte)value / 255f) : Color.Hex(value);
        return isColor;
    }

    /// <param name="X">From the start of its line, in fractions of the font size.</param>
    internal record struct Letter(char Character, Color? Color, bool IsBold, float X = 0, int Line = 0);
}
