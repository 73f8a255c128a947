using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvanta.Desktop;

// Most of the interface looks the same from one frame to the next, and painting it afresh is dear without a GPU: a
// panel is a shadow, a fill, an edge and its words and icons over each other. So before it paints, a frame notes how
// each object would look, and a branch that looks as it did in the frame before is painted once into a picture of
// its own and drawn from it while that lasts. What changes is painted afresh in the frame that it changes in.
internal sealed partial class Painter
{
    // How far around its rectangle a graphic may paint, beyond its own reach (a shadow's, the halo of words), in pixels.
    private const float Bleed = 2;

    private readonly Dictionary<SceneObject, Held> held = new(ReferenceEqualityComparer.Instance);
    private readonly List<float> numbers = [];
    private readonly List<object?> things = [];

    /// <summary>Whether what holds is drawn from kept pictures; tests turn it off to paint every frame afresh.</summary>
    internal bool KeepsStill { get; set; } = true;

    /// <summary>Notes how a branch looks this frame, object by object, and whether it looks as it did.</summary>
    private Noted Note(in Sheet sheet, SceneObject node, Ink ink)
    {
        if (!held.TryGetValue(node, out Held? memo)) held[node] = memo = new Held();
        memo.Seen = paints;
        numbers.Clear();
        things.Clear();
        var noted = new Noted(0, SKRect.Empty, true, 0);
        Layer? shown = null;
        if (!node.IsActiveInScene) numbers.Add(-1);
        else
        {
            Rect? rect = node.Find<Rect>();
            Layer layer = LayerOf(sheet, node, rect, ink);
            LookOf(layer, rect);
            if (layer.Children.Opacity > 0.001f)
            {
                shown = layer;
                foreach (Component component in node.Components)
                {
                    if (component is not Graphic { Enabled: true } graphic || rect is null) continue;
                    things.Add(graphic);
                    numbers.Add(graphic.Opacity);
                    Add(graphic.Colour);
                    SKRect reach = Reach(graphic, layer.Swollen, LocalRect(rect));
                    noted = noted.With(new Noted(0, reach, LookOf(graphic), reach.Width * reach.Height));
                }

                foreach (Transform child in node.Transform.Children) things.Add(child.Object);
            }
        }

        // The object's own look is taken before its children's, which are noted in the same lists.
        memo.Look(numbers, things, paints);
        if (shown is { } painted)
        {
            foreach (Transform child in node.Transform.Children) noted = noted.With(Note(sheet, child.Object, painted.Children));
        }

        noted = noted with { Since = Math.Max(noted.Since, memo.Since) };
        memo.Noted = noted;
        if (noted.Since == paints) memo.Forget();
        return noted;
    }

    private void LookOf(in Layer layer, Rect? rect)
    {
        numbers.Add(layer.Children.Opacity);
        Add(layer.Children.Shade);
        Add(layer.Own.Shade);
        Add(layer.Children.Clip.Low.X, layer.Children.Clip.Low.Y, layer.Children.Clip.High.X, layer.Children.Clip.High.Y);
        Add(layer.Matrix);
        Add(layer.Swollen);
        numbers.Add(layer.Clips ? 1 : 0);
        if (rect is not null) Add(rect.Corner.X, rect.Corner.Y, rect.Extent.X, rect.Extent.Y);
    }

    // Whether a graphic can be kept in a picture: one that shows what lies behind it, or what a camera sees now, cannot.
    private bool LookOf(Graphic graphic)
    {
        switch (graphic)
        {
            case Image image:
                things.Add(image.Sprite);
                things.Add(image.Backdrop);
                Add(image.Fills ? 1 : 0, image.Radius, image.EdgeWidth, image.Shadow);
                Add(image.EdgeColour);
                Add(image.BottomColour ?? Colour.Clear);
                numbers.Add(image.BottomColour is null ? 0 : 1);
                return image.Backdrop is null;
            case Text text:
                things.Add(text.Value);
                Add(text.Size, (float)text.Weight, (float)text.Across, (float)text.Down);
                numbers.Add(text.Wraps ? 1 : 0);
                Add(text.Outline);
                return true;
            case Stroke stroke:
                Add(stroke.Width, stroke.Dash, stroke.Points.Count);
                foreach (Vector2 point in stroke.Points) Add(point.X, point.Y);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The pixels of the window that a graphic may paint.</summary>
    private static SKRect Reach(Graphic graphic, SKMatrix matrix, SKRect local)
    {
        float scale = MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY);
        switch (graphic)
        {
            case Image { Shadow: > 0, Sprite: null } image:
                // Blurred as far as three spreads of the blur, and set a little lower.
                local.Inflate(1.2f * image.Shadow, 1.2f * image.Shadow);
                local.Bottom += image.Shadow / 4;
                break;
            case Text text:
                // The halo, and letters that reach above or beside their lines.
                float reach = MathF.Max(2, text.Size / 6) + text.Size / 4;
                local.Inflate(reach, reach);
                break;
            case Stroke { Points.Count: > 0 } stroke:
                local = new SKRect(stroke.Points.Min(point => point.X), -stroke.Points.Max(point => point.Y), stroke.Points.Max(point => point.X), -stroke.Points.Min(point => point.Y));
                local.Inflate(stroke.Width, stroke.Width);
                break;
        }

        SKRect pixels = matrix.MapRect(local);
        pixels.Inflate(Bleed + scale, Bleed + scale);
        return pixels;
    }

    /// <summary>Draws a branch from its kept picture, made now if need be, when it looks as it did in the frame before.</summary>
    private bool DrawKept(in Sheet sheet, SceneObject node, Ink ink)
    {
        if (!held.TryGetValue(node, out Held? memo) || memo.Noted is not { Whole: true } noted || noted.Since >= paints) return false;
        SKRectI area = SKRectI.Ceiling(noted.Bounds, true);
        area.Intersect(sheet.Canvas.DeviceClipBounds);
        memo.Drawn = paints;
        if (area.IsEmpty) return true;
        if (memo.Picture is null || memo.PictureAt != area)
        {
            memo.Forget();
            // Out of the painter's budget, so that a picture let go is freed at once, not kept for reuse at its size.
            using SKSurface? kept = SKSurface.Create(context, false, new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (kept is null) return false;
            kept.Canvas.Clear(SKColors.Transparent);
            PaintTree(new Sheet(kept.Canvas, sheet.Box, new SKPointI(area.Left, area.Top), Keeps: false), node, ink);
            memo.Picture = kept.Snapshot();
            memo.PictureAt = area;
        }

        SKCanvas canvas = sheet.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(memo.Picture, area.Left, area.Top, new SKSamplingOptions(SKFilterMode.Nearest), null);
        canvas.Restore();
        return true;
    }

    /// <summary>Lets go of what is kept for objects that no frame has noted or drawn for a while.</summary>
    private void ForgetUnusedKept()
    {
        foreach ((SceneObject node, Held memo) in held)
        {
            if (paints - memo.Seen > UnusedFrames) held.Remove(node);
            if (paints - memo.Drawn > UnusedFrames || paints - memo.Seen > UnusedFrames) memo.Forget();
        }
    }

    private void ForgetKept()
    {
        foreach (Held memo in held.Values) memo.Forget();
        held.Clear();
    }

    private void Add(Colour colour) => Add(colour.R, colour.G, colour.B, colour.A);

    private void Add(SKMatrix matrix) => Add(matrix.ScaleX, matrix.SkewX, matrix.TransX, matrix.SkewY, matrix.ScaleY, matrix.TransY);

    private void Add(params ReadOnlySpan<float> values) => numbers.AddRange(values);

    /// <summary>
    /// What a branch paints: the frame since which it has looked as it does, the pixels it may reach, whether it can be
    /// kept, and how many pixels its parts cover, each kept whole or in parts as it is cheaper to draw.
    /// </summary>
    private readonly record struct Noted(long Since, SKRect Bounds, bool Keepable, float Parts)
    {
        // A branch is kept whole unless its parts lie far apart, such as the corners of the heads-up display: drawing
        // a picture costs for each of its pixels, whether or not they show anything.
        private const float Spread = 1.5f;

        public bool Whole => Keepable && Bounds.Width * Bounds.Height <= Spread * Parts;

        private float Cost => Whole ? Bounds.Width * Bounds.Height : Parts;

        public Noted With(Noted part)
        {
            SKRect union = Bounds;
            if (union.IsEmpty) union = part.Bounds;
            else if (!part.Bounds.IsEmpty) union.Union(part.Bounds);
            return new Noted(Math.Max(Since, part.Since), union, Keepable && part.Keepable, Parts + part.Cost);
        }
    }

    /// <summary>How an object looked when last noted, and the picture kept of its branch.</summary>
    private sealed class Held
    {
        private float[] numbers = [];
        private object?[] things = [];

        /// <summary>The frame since which the object itself has looked as it does.</summary>
        public long Since;

        public long Seen, Drawn;
        public Noted? Noted;
        public SKImage? Picture;
        public SKRectI PictureAt;

        /// <summary>Takes the object's look this frame, and notes the frame when it differs from the last.</summary>
        public void Look(List<float> nowNumbers, List<object?> nowThings, long frame)
        {
            ReadOnlySpan<float> seenNumbers = CollectionsMarshal.AsSpan(nowNumbers);
            ReadOnlySpan<object?> seenThings = CollectionsMarshal.AsSpan(nowThings);
            if (seenNumbers.SequenceEqual(numbers) && Same(seenThings, things)) return;
            numbers = seenNumbers.ToArray();
            things = seenThings.ToArray();
            Since = frame;
        }

        public void Forget()
        {
            Picture?.Dispose();
            Picture = null;
        }

        private static bool Same(ReadOnlySpan<object?> now, object?[] before)
        {
            if (now.Length != before.Length) return false;
            for (int i = 0; i < now.Length; i++)
            {
                if (!ReferenceEquals(now[i], before[i]) && !(now[i] is string text && text.Equals(before[i]))) return false;
            }

            return true;
        }
    }
}
