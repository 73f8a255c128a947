namespace Korvanta.Desktop;

/// <summary>
/// Where the logical screen lies in the window's pixels. The screen keeps its shape, so a window narrower than 4:3
/// shows bars above and below it.
/// </summary>
internal readonly record struct Letterbox(int PixelWidth, int PixelHeight)
{
    /// <summary>Pixels for one logical unit.</summary>
    public float Scale => MathF.Min(PixelWidth / (float)Screen.Width, PixelHeight / (float)Screen.Height);

    /// <summary>The bottom-left corner of the logical screen, in pixels from the window's bottom-left.</summary>
    public Vector2 Offset => (new Vector2(PixelWidth, PixelHeight) - Screen.Size * Scale) / 2;

    /// <summary>A pixel counted from the window's top-left, as the system reports it, in logical units.</summary>
    public Vector2 ToLogical(Vector2 pixelFromTop) =>
        (new Vector2(pixelFromTop.X, PixelHeight - pixelFromTop.Y) - Offset) / Scale;

    /// <summary>A logical point as a pixel counted from the window's top-left, as Skia counts.</summary>
    public Vector2 ToPixelFromTop(Vector2 logical)
    {
        Vector2 fromBottom = Offset + logical * Scale;
        return new Vector2(fromBottom.X, PixelHeight - fromBottom.Y);
    }
}
