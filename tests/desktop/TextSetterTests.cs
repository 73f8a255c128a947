/*
 * Lays texts out in a fixed box and checks the font size chosen, the height and whether the text
 * was cut. One test goes from a short text to an endless one, the other looks at lengths that fit
 * only after shrinking. The size is read from the first style run of the block.
 */
using System.Diagnostics;
using SkiaSharp;
using Topten.RichTextKit;

namespace Korvanta.Desktop.Tests;

public sealed class TextSetterTests
{
    private static readonly SKRect Name = SKRect.Create(0, 0, 300, 40);

    [Theory]
    [InlineData(12, 24f)]
    [InlineData(10_000, Text.SmallestSize)]
    [InlineData(200_000, Text.SmallestSize)]
    public void AShortTextKeepsItsSizeAndAnEndlessOneIsLaidOutOnlyAsFarAsItCouldShow(int length, float size)
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        // One copy more than length / 8 is enough to cut from: 12 takes two copies, 16 characters,
        // and keeps "Lantern Lant".
        Text text = new() { Value = string.Concat(Enumerable.Repeat("Lantern ", length / 8 + 1))[..length], Size = 24 };
        Stopwatch clock = Stopwatch.StartNew();
        TextBlock block = new TextSetter(new Fonts()).Set(text, Name, SKColors.White);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1);
        Assert.Equal(size, block.StyleRuns[0].Style.FontSize);
        // The block must hold no more than Bounded lets through, which keeps 200,000 characters
        // within the second allowed above.
        Assert.Equal(Math.Min(length, TextSetter.Bounded(text.Value, Name).Length), block.Length);
        Assert.InRange(block.MeasuredHeight, 0, Name.Height + 0.5f);
        Assert.Equal(length > 12, block.Truncated);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(60)]
    public void ATextThatMustShrinkTakesTheLargestSizeThatFits(int length)
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        Text text = new() { Value = string.Concat(Enumerable.Repeat("Tide ", length))[..length], Size = 30 };
        TextSetter setter = new(new Fonts());
        TextBlock block = setter.Set(text, Name, SKColors.White);
        float size = block.StyleRuns[0].Style.FontSize;
        Assert.InRange(block.MeasuredHeight, 0, Name.Height + 0.5f);
        // Both ends are left out: the text must have shrunk from 30, yet not as far as the
        // smallest size.
        Assert.InRange(size, Text.SmallestSize + 0.01f, 29.99f);

        // One step larger does not fit.
        TextBlock larger = setter.Set(new Text { Value = text.Value, Size = size / 0.92f }, Name, SKColors.White);
        // Asked for size / 0.92, say 21.7 after finding 20, the setter must either overflow the
        // box or shrink again; otherwise the first answer was not the largest.
        Assert.True(larger.MeasuredHeight > Name.Height + 0.5f || larger.StyleRuns[0].Style.FontSize < size / 0.92f - 0.01f);
    }
}
