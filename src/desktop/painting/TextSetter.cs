using System.Runtime.CompilerServices;
using SkiaSharp;
using Topten.RichTextKit;

namespace Korvanta.Desktop;

/// <summary>Lays out a text component's words in its rectangle, shrinking them to fit, and remembers the layout.</summary>
internal sealed class TextSetter(Fonts fonts)
{
    private readonly ConditionalWeakTable<Text, Layout> layouts = [];

    /// <summary>Paints the words and answers whether they fit their rectangle, at the smallest size if need be, uncut.</summary>
    public bool Paint(SKCanvas canvas, Text text, SKRect into, SKColor colour)
    {
        if (string.IsNullOrEmpty(text.Value)) return true;
        if (into.Width <= 0) return false;
        Layout layout = layouts.GetValue(text, static _ => new Layout());
        var key = new Key(text.Value, text.Size, text.Weight, text.Across, text.Wraps, text.Outline, colour, into.Width, into.Height);
        if (layout.Key != key || layout.Block is null)
        {
            layout.Key = key;
            layout.Block = Set(text, into, colour);
        }

        TextBlock block = layout.Block;
        float spare = into.Height - block.MeasuredHeight;
        float down = text.Down switch { Alignment.Start => 0, Alignment.End => spare, _ => spare / 2 };
        block.Paint(canvas, new SKPoint(into.Left, into.Top + down), new TextPaintOptions { Edging = SKFontEdging.SubpixelAntialias });
        return !block.Truncated;
    }

    // No letter is narrower than this share of the size, nor a line lower than the size itself.
    private const float NarrowestLetter = 0.2f;

    // Each smaller size tried is this share of the one before.
    private const float Step = 0.92f;

    /// <summary>
    /// Lays the text out at the largest of its sizes that fits, going down by steps to the smallest. Only as much text
    /// as could ever show in the rectangle is laid out, and the sizes are searched by halves, so that a long text
    /// costs a few layouts of a bounded length and not one of its whole length at every size.
    /// </summary>
    internal TextBlock Set(Text text, SKRect into, SKColor colour)
    {
        string shown = Bounded(text.Value, into);
        bool rightToLeft = shown.Any(letter => letter is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFEFC');
        List<float> sizes = [];
        for (float size = text.Size; ; size = MathF.Max(Text.SmallestSize, size * Step))
        {
            sizes.Add(size);
            if (size <= Text.SmallestSize) break;
        }

        TextBlock block = new();
        int laidOut = -1;
        bool Fits(int index)
        {
            Fill(block, text, shown, sizes[index], colour, into, rightToLeft);
            laidOut = index;
            return block.MeasuredHeight <= into.Height + 0.5f && (text.Wraps || block.MeasuredWidth <= into.Width + 0.5f);
        }

        // The largest size is tried first, as most texts fit at it; then the search narrows between one that does not
        // fit and one that does, or ends at the smallest.
        int chosen = 0;
        bool overflows = false;
        if (!Fits(0))
        {
            int last = sizes.Count - 1, tooLarge = 0;
            chosen = last;
            overflows = last == 0 || !Fits(last);
            if (!overflows)
            {
                while (chosen - tooLarge > 1)
                {
                    int middle = (tooLarge + chosen) / 2;
                    if (Fits(middle)) chosen = middle;
                    else tooLarge = middle;
                }
            }
        }

        if (laidOut != chosen) Fill(block, text, shown, sizes[chosen], colour, into, rightToLeft);

        // What does not fit even at the smallest size ends in an ellipsis at the foot of its rectangle, over nothing else.
        if (overflows) block.MaxHeight = into.Height;

        if (!text.Wraps) block.MaxWidth = into.Width;
        return block;
    }

    /// <summary>The start of a text, as much as could show in a rectangle at the smallest size, cut between letters.</summary>
    internal static string Bounded(string value, SKRect into)
    {
        float lines = MathF.Floor(into.Height / Text.SmallestSize) + 1, perLine = MathF.Ceiling(into.Width / (Text.SmallestSize * NarrowestLetter)) + 1;
        int most = (int)Math.Min(int.MaxValue, (double)lines * perLine);
        if (value.Length <= most) return value;
        return value[..(char.IsHighSurrogate(value[most - 1]) ? most - 1 : most)];
    }

    private void Fill(TextBlock block, Text text, string shown, float size, SKColor colour, SKRect into, bool rightToLeft)
    {
        block.Clear();
        block.FontMapper = fonts;
        block.MaxWidth = text.Wraps ? into.Width : null;
        block.BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR;
        block.Alignment = (text.Across, rightToLeft) switch
        {
            (Alignment.Middle, _) => TextAlignment.Center,
            (Alignment.Start, false) or (Alignment.End, true) => TextAlignment.Left,
            _ => TextAlignment.Right,
        };
        var style = new Style
        {
            FontFamily = Fonts.Family,
            FontSize = size,
            FontWeight = text.Weight switch { Weight.Regular => 400, Weight.Semibold => 600, _ => 700 },
            TextColor = colour,
            TextDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR,
        };
        if (text.Outline.A > 0)
        {
            style.HaloColor = Painter.ToSkia(text.Outline, colour.Alpha / 255f);
            style.HaloWidth = MathF.Max(2, size / 6);
        }

        block.AddText(shown, style);
    }

    private readonly record struct Key(
        string Value, float Size, Weight Weight, Alignment Across, bool Wraps, Colour Outline, SKColor Colour, float Width, float Height);

    private sealed class Layout
    {
        public Key Key;
        public TextBlock? Block;
    }
}
