/*
 * Turns a string into positioned letters and draws them as glyph quads. Measure and Draw both go
 * through Arrange, which parses the tags, breaks the lines and settles the size, leaving its
 * result in letters, lineWidths and fittedSize. That result is kept until something in Inputs
 * changes, so an unchanged text is drawn again without new layout work. Letter positions and line
 * widths are fractions of the font size, multiplied by fittedSize on use, so shrinking needs new
 * line breaks but no new parse.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A text with its style, set into a rectangle. Lengths are in the local units of whoever draws it.</summary>
public sealed class TextLayout
{
    private const float BoldSpread = 0.015f;
    private const float ShrinkStep = 0.95f;
    private const float SmallestShrink = 0.4f;

    /// <summary>
    /// Must stay in ascending order, since RasterSizeFor takes the first size that is large enough.
    /// </summary>
    private static readonly int[] RasterSizes = [20, 28, 40, 56, 80, 112];

    [NotCloned] private readonly List<RichText.Letter> letters = [];
    [NotCloned] private readonly List<float> lineWidths = [];
    /// <summary>
    /// The inputs that letters, lineWidths and fittedSize were worked out for; null until the first
    /// arrangement.
    /// </summary>
    [NotCloned] private Inputs? arranged;
    [NotCloned] private float fittedSize;
    private Font? font;

    public string Text { get; set; } = "";

    public Font Font
    {
        get => font ??= Font.Default;
        set => font = value;
    }

    public float FontSize { get; set; } = 32;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks lines between words at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Makes the letters smaller until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Follows bold and colour tags. Switch it off for what a player typed.</summary>
    public bool FollowTags { get; set; } = true;

    /// <summary>As a multiple of the font size.</summary>
    public float LineHeight { get; set; } = 1.2f;

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.35f);

    /// <summary>Hides the characters after these without moving the others.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    private float WidestLine
    {
        get
        {
            var widest = 0f;
            foreach (var width in lineWidths)
            {
                widest = MathF.Max(widest, width);
            }

            return widest;
        }
    }

    private Vector2 Extent => new Vector2(WidestLine, lineWidths.Count * LineHeight) * fittedSize;

    /// <summary>The room the text takes when it may be as tall as it likes.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        // Unlimited height leaves the width as the only reason to shrink. This replaces the kept
        // arrangement, so a Draw into a different room arranges again.
        Arrange(new Vector2(maxWidth, float.PositiveInfinity));
        return Extent;
    }

    /// <summary>Draws the text. The colour's alpha also fades its tags' colours, the outline and the shadow.</summary>
    public void Draw(DrawList list, Rect rect, in Matrix3x2 toWorld, Color color, Material? material = null)
    {
        if (Text.Length == 0 || color.A <= 0)
        {
            return;
        }

        Arrange(rect.Size);
        // As a fraction of the font size, the outline gets thinner along with letters that were
        // shrunk to fit.
        var outline = OutlineWidth / FontSize;
        var toTarget = toWorld * list.View;
        // The matrix's second row is where one local unit of Y ends up, so its length turns the
        // fitted size into pixels: size 32 at a scale of 1.5 asks for 48 and gets the 56 raster.
        var pass = new Pass(list, toWorld, material, RasterSizeFor(fittedSize * new Vector2(toTarget.M21, toTarget.M22).Length()));
        if (ShadowOffset != Vector2.Zero)
        {
            DrawLetters(pass, new Rect(rect.Min + ShadowOffset, rect.Size), outline, ShadowColor.WithAlpha(ShadowColor.A * color.A), tinted: false);
        }

        if (outline > 0)
        {
            DrawLetters(pass, rect, outline, OutlineColor.WithAlpha(OutlineColor.A * color.A), tinted: false);
        }

        DrawLetters(pass, rect, 0, color, tinted: true);
    }

    private static int RasterSizeFor(float pixels)
    {
        foreach (var size in RasterSizes)
        {
            if (size >= pixels)
            {
                return size;
            }
        }

        return RasterSizes[^1];
    }

    private void DrawLetters(in Pass pass, Rect rect, float spread, Color color, bool tinted)
    {
        // Column and row as 0, 0.5 or 1: BottomRight is 8, and both 8 % 3 and 8 / 3 are 2, which
        // halved gives 1, the right and the bottom edge. Reordering TextAlignment would break
        // this.
        float across = (int)Alignment % 3 / 2f, down = (int)Alignment / 3 / 2f;
        var top = rect.Max.Y - ((rect.Height - (lineWidths.Count * LineHeight * fittedSize)) * down);

        // Capitals sit in the middle of their line, which centres a caption on its button.
        var firstBaseline = top - ((LineHeight + Font.CapHeight) / 2 * fittedSize);
        // Spaces and line breaks count towards VisibleCharacters too, and a negative value shows
        // nothing.
        foreach (ref var letter in CollectionsMarshal.AsSpan(letters)[..Math.Clamp(VisibleCharacters, 0, letters.Count)])
        {
            // Bold adds to the outline's spread, so the outline still shows around a bold face.
            // The sum, capped at half the font size, is rounded to whole half pixels of the
            // raster: 0.015 at raster size 40 is 1.2, hence 1.
            var halfPixels = (int)((MathF.Min(spread + (letter.IsBold ? BoldSpread : 0), 0.5f) * pass.RasterSize * 2) + 0.5f);
            if (letter.Character <= ' ' || Font.GetGlyph(letter.Character, pass.RasterSize, halfPixels) is not { } glyph)
            {
                continue;
            }

            var pen = new Vector2(
                rect.X + ((rect.Width - (lineWidths[letter.Line] * fittedSize)) * across) + (letter.X * fittedSize),
                firstBaseline - (letter.Line * LineHeight * fittedSize));
            var ink = tinted && letter.Color is { } own ? own.WithAlpha(own.A * color.A) : color;
            pass.List.Quad(glyph.Texture, new Rect(pen + (glyph.Bounds.Min * fittedSize), glyph.Bounds.Size * fittedSize), glyph.Uv, pass.ToWorld, ink, pass.Material);
        }
    }

    private void Arrange(Vector2 room)
    {
        var inputs = new Inputs(Text, Font, FontSize, LineHeight, Wrap, ShrinkToFit, FollowTags, room);
        if (arranged == inputs)
        {
            return;
        }

        arranged = inputs;
        RichText.Parse(Text, FollowTags, letters);
        for (fittedSize = FontSize; ; fittedSize *= ShrinkStep)
        {
            // Shrinking ends after at most 18 steps, at about 0.397 of FontSize. That last try may
            // split words and is kept whether it fits or not.
            var mayShrink = ShrinkToFit && fittedSize > FontSize * SmallestShrink;
            BreakLines(Wrap ? (room.X / fittedSize) + 1e-3f : float.PositiveInfinity, splitWords: !mayShrink);
            // A single line is judged by its font size, not its line height: at size 32 with a
            // LineHeight of 1.2 it needs 32 of height, not 38.4.
            if (!mayShrink || (Extent.X <= room.X + 1e-2f && (lineWidths.Count == 1 ? fittedSize : Extent.Y) <= room.Y))
            {
                return;
            }
        }
    }

    private void BreakLines(float width, bool splitWords)
    {
        lineWidths.Clear();
        var all = CollectionsMarshal.AsSpan(letters);
        for (var start = 0; start < all.Length;)
        {
            // LineLength returns at least 1 while letters remain, without which this loop would
            // not end.
            var end = start + LineLength(all[start..], width, splitWords);
            float x = 0, inked = 0;
            foreach (ref var letter in all[start..end])
            {
                (letter.X, letter.Line) = (x, lineWidths.Count);
                x += Font.Advance(letter.Character);
                inked = letter.Character > ' ' ? x : inked;
            }

            // Measured up to the last visible character, so trailing spaces do not shift a centred
            // or right-aligned line.
            lineWidths.Add(inked);
            start = end;
        }
    }

    /// <summary>
    /// Counts the letters of the next line, with the space or line break that ends it. If letters
    /// and spaces are 0.5 wide and the width is 2.1, "ab cd" passes the limit at d (2.5) and gives
    /// 3, the start of the second word.
    /// </summary>
    private int LineLength(ReadOnlySpan<RichText.Letter> rest, float width, bool splitWords)
    {
        var x = 0f;
        for (int i = 0, wordStart = 0; i < rest.Length; i++)
        {
            var character = rest[i].Character;
            x += Font.Advance(character);
            if (character == '\n')
            {
                return i + 1;
            }

            if (character == ' ')
            {
                wordStart = i + 1;
            }
            else if (x > width && (wordStart > 0 || (splitWords && i > 0)))
            {
                // With no earlier space wordStart is 0, which would make an empty line, so the
                // word is cut before the letter that overflows.
                return wordStart > 0 ? wordStart : i;
            }
        }

        return rest.Length;
    }

    /// <summary>
    /// Compared as a whole to decide whether to arrange again. A new property that moves letters
    /// must be added here; alignment, colours and outline are absent because they only matter when
    /// drawing.
    /// </summary>
    private readonly record struct Inputs(string Text, Font Font, float FontSize, float LineHeight, bool Wrap, bool ShrinkToFit, bool FollowTags, Vector2 Room);

    private readonly record struct Pass(DrawList List, Matrix3x2 ToWorld, Material? Material, int RasterSize);
}
