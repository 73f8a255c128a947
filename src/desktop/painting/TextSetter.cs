using System.Runtime.CompilerServices;
using SkiaSharp;
using Topten.RichTextKit;

namespace Korvanta.Desktop;

/// <summary>Lays out a text component's words in its rectangle, shrinking them to fit, and remembers the layout.</summary>
internal sealed class TextSetter(Fonts fonts)
{
    private readonly ConditionalWeakTable<Text, Layout> layouts = [];

    /// <summary>Paints the words and answers whether they fit their rectangle, at the smallest size if need be.</summary>
    public bool Paint(SKCanvas canvas, Text text, SKRect into, SKColor colour)
    {
        if (string.IsNullOrEmpty(text.Value)) return true;
        if (into.Width <= 0) return false;
        Layout layout = layouts.GetValue(text, static _ => new Layout());
        var key = new Key(text.Value, text.Size, text.Weight, text.Across, text.Wraps, text.Outline, colour, into.Width, into.Height);
        if (layout.Key != key || layout.Block is null)
        {
            layout.Key = key;
            (layout.Block, layout.Fits) = Set(text, into, colour);
        }

        TextBlock block = layout.Block;
        float spare = into.Height - block.MeasuredHeight;
        float down = text.Down switch { Alignment.Start => 0, Alignment.End => spare, _ => spare / 2 };
        block.Paint(canvas, new SKPoint(into.Left, into.Top + down), new TextPaintOptions { Edging = SKFontEdging.SubpixelAntialias });
        return layout.Fits;
    }

    private (TextBlock Block, bool Fits) Set(Text text, SKRect into, SKColor colour)
    {
        bool rightToLeft = text.Value.Any(letter => letter is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFEFC');
        TextBlock block = new();
        bool fits;
        for (float size = text.Size; ; size = MathF.Max(Text.SmallestSize, size * 0.92f))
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

            block.AddText(text.Value, style);
            fits = block.MeasuredHeight <= into.Height + 0.5f && (text.Wraps || block.MeasuredWidth <= into.Width + 0.5f);
            if (fits || size <= Text.SmallestSize) break;
        }

        if (!text.Wraps) block.MaxWidth = into.Width;
        return (block, fits);
    }

    private readonly record struct Key(
        string Value, float Size, Weight Weight, Alignment Across, bool Wraps, Colour Outline, SKColor Colour, float Width, float Height);

    private sealed class Layout
    {
        public Key Key;
        public TextBlock? Block;
        public bool Fits;
    }
}
