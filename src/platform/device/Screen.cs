namespace Korvanta.Platform;

/// <summary>The screen in logical units: origin bottom-left, y up, always 720 high and at least 4:3 wide.</summary>
public static class Screen
{
    public const int Height = 720;
    public const int NarrowestWidth = 960;

    public static int Width { get; private set; } = 1280;

    public static Vector2 Size => new(Width, Height);

    /// <summary>For hosts: follows the shape of the window.</summary>
    public static void Fit(int windowWidth, int windowHeight)
    {
        Width = Math.Max(NarrowestWidth, (int)MathF.Round(Height * (float)windowWidth / Math.Max(1, windowHeight)));
        foreach (Canvas canvas in Canvas.All) canvas.Object.Get<Rect>().Arrange();
    }
}
