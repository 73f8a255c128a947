namespace Korvanta.Desktop;

/// <summary>A rectangle of the screen in logical units, from its bottom-left to its top-right corner.</summary>
public readonly record struct ScreenBox(Vector2 Low, Vector2 High)
{
    public static ScreenBox Everything => new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    public Vector2 Size => Vector2.Max(Vector2.Zero, High - Low);

    public bool IsEmpty => Low.X >= High.X || Low.Y >= High.Y;

    public Vector2 Centre => (Low + High) / 2;

    /// <summary>Where a rectangle lies on the screen, turned and scaled as its object is.</summary>
    public static ScreenBox Of(Rect rect)
    {
        Vector2 a = rect.ToScreen(Vector2.Zero), b = rect.ToScreen(Vector2.One), c = rect.ToScreen(Vector2.UnitX), d = rect.ToScreen(Vector2.UnitY);
        return new ScreenBox(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public ScreenBox Within(ScreenBox other) => new(Vector2.Max(Low, other.Low), Vector2.Min(High, other.High));

    /// <summary>Whether the two share more than an edge: at least a unit each way.</summary>
    public bool Overlaps(ScreenBox other) => Within(other) is { Size: { X: >= 1, Y: >= 1 } };

    /// <summary>Whether it lies inside the other, give or take a unit.</summary>
    public bool Inside(ScreenBox other) => Low.X >= other.Low.X - 1 && Low.Y >= other.Low.Y - 1 && High.X <= other.High.X + 1 && High.Y <= other.High.Y + 1;
}

/// <summary>
/// A graphic that a frame painted: where its rectangle lies, the part of the screen that the clipping branches above
/// leave, and, for words, whether they fit their rectangle. Painted graphics come back to front.
/// </summary>
public sealed record PaintedGraphic(Graphic Graphic, ScreenBox Bounds, ScreenBox Clip, bool Fits)
{
    /// <summary>The part of it that shows.</summary>
    public ScreenBox Shown => Bounds.Within(Clip);
}
