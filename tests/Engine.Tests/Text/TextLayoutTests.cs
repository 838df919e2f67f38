/*
 * Lays out and draws text without a window and checks line breaks, colour tags, shrinking and the
 * refusal of an unsuitable font. Line breaks are measured on a TextLayout directly. For the rest,
 * Draw sets up a camera and a text renderer, steps one frame and returns its vertices, from which
 * the tests read colours and widths. The font test needs no drawing and builds its own bytes.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Engine.Tests;

public sealed class TextLayoutTests : IDisposable
{
    private readonly HeadlessHost host = new() { DrawsFrames = true };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("one two", 1000, 1)]
    [InlineData("one\ntwo", 1000, 2)]
    [InlineData("one two one", 80, 3)]
    [InlineData("mmmmmm", 90, 2)]
    [InlineData("<b><color=#ffb300ff>one</color></b>", 80, 1)]
    public void LinesBreakBetweenWordsAndInsideOverlongOnes(string text, float width, int lines)
    {
        // With a line height of 1 each line is exactly 32 high, so the height tells the number of
        // lines.
        var size = new TextLayout { Text = text, FontSize = 32, LineHeight = 1 }.Measure(width);
        Assert.Equal(lines * 32, size.Y);
        Assert.InRange(size.X, 1, width);
    }

    /// <summary>
    /// A doubled "&lt;" stands for one plain "&lt;", so "&lt;&lt;b&gt;" draws three characters. An
    /// unknown tag is drawn as text, whereas a stray closing colour tag vanishes. Tags do not count
    /// towards the visible characters: a limit of 1 still shows the a behind two tags.
    /// </summary>
    [Theory]
    [InlineData("a<color=#ff0000>b</color>c", 9, "FFFFFFFF FF0000FF FFFFFFFF")]
    [InlineData("<b><color=#00ff00ff>ab</color></b>c", 1, "FF00FF00")]
    [InlineData("<i>", 9, "FFFFFFFF FFFFFFFF FFFFFFFF")]
    [InlineData("</color>a<", 9, "FFFFFFFF FFFFFFFF")]
    [InlineData("<<b>", 9, "FFFFFFFF FFFFFFFF FFFFFFFF")]
    [InlineData("<color=#ff0000><<b>a<</color></color>", 4, "FF0000FF FF0000FF FF0000FF FF0000FF")]
    public void TagsColourLettersAndTakeNoRoom(string text, int visible, string colors)
    {
        // A character is drawn as four vertices, so each chunk is one character and its first
        // vertex gives the colour.
        var quads = Draw(layout => (layout.Text, layout.VisibleCharacters) = (text, visible)).Chunk(4);
        Assert.Equal(colors, string.Join(' ', quads.Select(quad => quad[0].Color.ToString("X8", CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void EscapedTextIsDrawnAsItIs() => Assert.Equal("<<color=#ff0000>x<</color>", RichText.Escape("<color=#ff0000>x</color>"));

    [Fact]
    public void ALongCaptionShrinksIntoItsRectangle()
    {
        var xs = Draw(layout => (layout.Text, layout.FontSize, layout.ShrinkToFit) = ("Einstellungen", 0.6f, true)).Select(vertex => vertex.Position.X).ToList();
        // The upper bound catches a caption that is still too wide, the lower one a caption shrunk
        // too far.
        Assert.InRange(xs.Max() - xs.Min(), 220, 266);
    }

    private Vertex[] Draw(Action<TextLayout> configure)
    {
        new SceneObject().AddComponent<Camera>();
        configure(new SceneObject().AddComponent<TextRenderer>(text => text.Size = new Vector2(2, 1)).Layout);
        host.Step();
        return host.LastFrame.Vertices.ToArray();
    }

    [Fact]
    public void AFontWithoutACharacterMapOfFormatFourIsRefusedWithAReason()
    {
        // Holds just enough of a font to reach the character map. Two table records of 16 bytes
        // follow the 12-byte header, so they start at 12 and 28 and the first table at 44.
        var font = new byte[130];
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 2);
        Table(12, "head", 44);
        Table(28, "cmap", 108);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(44 + 18), 1000);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(108 + 2), 1);
        // The only subtable lies 12 bytes into the map, at 108 + 12 = 120, where the next line
        // gives it format 12 instead of the required 4.
        BinaryPrimitives.WriteInt32BigEndian(font.AsSpan(108 + 8), 12);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(120), 12);

        var refusal = Assert.Throws<InvalidDataException>(() => new TrueTypeFile(font));
        Assert.Contains("format 4", refusal.Message);

        // Writes the tag and the offset of a table record and leaves its checksum and length at
        // zero.
        void Table(int record, string tag, int offset)
        {
            System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(font, record);
            BinaryPrimitives.WriteInt32BigEndian(font.AsSpan(record + 8), offset);
        }
    }
}
