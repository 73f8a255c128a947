/*
 * Loads the font files beside the program once, then picks a face for each style RichTextKit asks
 * about. Other families, or a folder with no loadable face, go to the default mapper.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Korvanta.Desktop;

/// <summary>The game's own face in three weights; anything it lacks comes from the system's fonts.</summary>
internal sealed class Fonts : FontMapper
{
    public const string Family = "Open Sans";

    private readonly (int Weight, SKTypeface Face)[] faces;

    public Fonts()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "fonts");
        faces =
        [
            .. new[] { (400, "OpenSans-Regular.ttf"), (600, "OpenSans-SemiBold.ttf"), (700, "OpenSans-Bold.ttf") }
                .Select(face => (face.Item1, SKTypeface.FromFile(Path.Combine(folder, face.Item2))))
                .Where(face => face.Item2 is not null),
        ];
        if (faces.Length == 0) Log.Warning($"The game's fonts are missing from {folder}; using the system's");
    }

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants)
    {
        if (style.FontFamily != Family || faces.Length == 0) return Default.TypefaceFromStyle(style, ignoreFontVariants);
        // The nearest loaded weight wins, and a tie goes to the earlier face: with all three
        // loaded, 500 gives 400, and 650 gives 600.
        return faces.MinBy(face => Math.Abs(face.Weight - style.FontWeight)).Face;
    }
}
