using SkiaSharp;

namespace Korvanta.Desktop;

// Without a GPU, the driver makes machine code for each of Skia's drawing programs the first time it draws with it
// into a framebuffer of a kind, and a screen's first frame would wait for tens of them. While the window opens, one
// of each kind of thing that the interface paints is painted once into the window's own framebuffer, which every
// frame clears before it draws.
internal sealed partial class Painter
{
    // A small square icon, as the sprites of buttons are.
    private static readonly Sprite ReadyIcon = Sprite.FromSvg(
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 24 24"><path d="M4 4h16v16H4z" fill="#fff"/></svg>"""u8.ToArray());

    private static readonly Colour ReadyColour = new(0.5f, 0.6f, 0.7f, 0.9f);

    /// <summary>Paints one of each kind of graphic into the window, as its first frame would, and lets go of what that kept.</summary>
    public void GetReady(Letterbox box)
    {
        context.ResetContext();
        SKCanvas canvas = Surface(box).Canvas;
        canvas.ResetMatrix();
        int saved = canvas.Save();
        canvas.Translate(box.Offset.X, box.Offset.Y);
        canvas.Scale(box.Scale);
        var into = new SKRect(20, 20, 220, 80);
        // Square, rounded and round corners each take programs of their own, filled, shaded from top to bottom and edged.
        foreach (float radius in new[] { 0f, 12f, 30f })
        {
            PaintImage(canvas, new Image { Radius = radius, Shadow = 8 }, into, ReadyColour, 0.8f, Colour.White);
            PaintImage(canvas, new Image { Radius = radius, BottomColour = ReadyColour, EdgeColour = Colour.White }, into, Colour.White, 0.8f, Colour.White);
        }

        PaintImage(canvas, new Image { Sprite = ReadyIcon }, into, ReadyColour, 0.8f, Colour.White);
        foreach (Weight weight in Enum.GetValues<Weight>())
        {
            texts.Paint(canvas, new Text { Value = "Ready 0123", Weight = weight }, into, SKColors.White);
            texts.Paint(canvas, new Text { Value = "Ready 0123", Weight = weight, Size = 30, Outline = new Colour(0, 0, 0, 1) }, into, SKColors.White);
        }

        foreach (float dash in new[] { 0f, 6f }) PaintStroke(canvas, new Stroke { Points = [new(20, 20), new(120, 60), new(220, 20)], Dash = dash }, Colour.White, 1);
        canvas.RestoreToCount(saved);
        canvas.Flush();
        context.Flush();
        context.Submit(synchronous: true);
        ForgetShadows();
    }
}
