/*
 * Paints a scene object and its descendants depth-first onto a Skia canvas. PaintTree takes
 * matrices and inks from LayerOf, sends the object's own graphics through PaintGraphic to the
 * painter for their kind, then calls itself for the children. Opacity, shade and clip box travel
 * down in Ink, but each matrix is set whole from the object's own transform. The pixel clip lives
 * in the canvas's save stack, so PaintTree must restore to the count it saved before a sibling
 * paints.
 */
using SkiaSharp;

namespace Korvanta.Desktop;

// Walking the tree: each object paints its graphics, then its children, inside what its branch and control set.
internal sealed partial class Painter
{
    private void PaintTree(in Sheet sheet, SceneObject node, Ink ink)
    {
        // When DrawKept answers true, the walk ends here for this object and everything below it.
        if (!node.IsActiveInScene || (sheet.Keeps && DrawKept(sheet, node, ink))) return;
        SKCanvas canvas = sheet.Canvas;
        Rect? rect = node.Find<Rect>();
        int saved = canvas.Save();
        Layer layer = LayerOf(sheet, node, rect, ink);
        if (layer.Clips && rect is not null)
        {
            // The clip is cut with the unswollen matrix, so a control's swell does not widen it;
            // it stays in force when the matrix is replaced below.
            canvas.SetMatrix(layer.Matrix);
            canvas.ClipRect(LocalRect(rect));
        }

        if (layer.Children.Opacity > 0.001f)
        {
            canvas.SetMatrix(layer.Swollen);
            foreach (Component component in node.Components)
            {
                if (component is Graphic { Enabled: true } graphic && rect is not null) PaintGraphic(canvas, graphic, LocalRect(rect), layer.Own);
            }

            foreach (Transform child in node.Transform.Children)
            {
                PaintTree(sheet, child.Object, layer.Children);
            }
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>What an object passes on to its children and to its own graphics, and where it paints them.</summary>
    private static Layer LayerOf(in Sheet sheet, SceneObject node, Rect? rect, Ink ink)
    {
        SKMatrix matrix = PixelMatrix(sheet, node.Transform);
        bool clips = false;
        if (node.Find<Branch>() is { Enabled: true } branch)
        {
            ink = ink with { Opacity = ink.Opacity * branch.Opacity };
            if (branch.Clips && rect is not null)
            {
                clips = true;
                // This box only goes with the graphics to Survey; ClipRect in PaintTree is what
                // cuts the pixels.
                ink = ink with { Clip = ink.Clip.Within(ScreenBox.Of(rect)) };
            }
        }

        Ink own = ink;
        SKMatrix swollen = matrix;
        if (node.Find<Control>() is { } control && rect is not null)
        {
            ink = ink with { Shade = ink.Shade * control.Shade };
            // Shade reaches the children too, while Tint stays with the object's own graphics.
            own = ink with { Shade = ink.Shade * control.Tint };
            if (control.Swell != 1)
            {
                SKRect local = LocalRect(rect);
                // The scale acts in local space before the matrix, about the middle: a swell of
                // 1.1 moves each side of a 100-wide rectangle out by 5.
                swollen = matrix.PreConcat(SKMatrix.CreateScale(control.Swell, control.Swell, local.MidX, local.MidY));
            }
        }

        return new Layer(ink, own, matrix, swollen, clips);
    }

    private void PaintGraphic(SKCanvas canvas, Graphic graphic, SKRect into, Ink ink)
    {
        float opacity = ink.Opacity * graphic.Opacity;
        Colour colour = graphic.Colour * ink.Shade;
        // Returning here also keeps unseen graphics out of Survey.
        if (opacity * colour.A <= 0.001f) return;
        bool fits = true;
        switch (graphic)
        {
            case Image image: PaintImage(canvas, image, into, colour, opacity, ink.Shade); break;
            case Text text: fits = texts.Paint(canvas, text, into, ToSkia(colour, opacity)); break;
            case Stroke stroke: PaintStroke(canvas, stroke, colour, opacity); break;
            case CameraPicture picture: PaintCameraPicture(canvas, picture, into, opacity); break;
        }

        if (Survey is null) return;
        Survey.Add(new PaintedGraphic(graphic, ScreenBox.Of(graphic.Rect), ink.Clip, fits));
    }

    private void PaintImage(SKCanvas canvas, Image image, SKRect into, Colour colour, float opacity, Colour shade)
    {
        // Half the shorter side is the limit: a radius of 40 in 200 by 60 becomes 30, giving round
        // ends.
        SKRoundRect shape = new(into, MathF.Min(image.Radius, MathF.Min(into.Width, into.Height) / 2));
        if (image.Shadow > 0 && image.Sprite is null) PaintShadow(canvas, shape, image.Shadow, (byte)(110 * opacity * colour.A));

        if (image.Backdrop is { } backdrop)
        {
            canvas.Save();
            canvas.ClipRoundRect(shape, antialias: true);
            using SKImageFilter blur = SKImageFilter.CreateBlur(12, 12);
            // The layer starts as a blurred copy of what is already painted beneath, so this must
            // precede the image's own fill. The first Restore lays it down within the rounded
            // clip, the second drops that clip.
            canvas.SaveLayer(new SKCanvasSaveLayerRec { Bounds = into, Backdrop = blur });
            using var wash = new SKPaint { Color = ToSkia(backdrop.Tint, opacity) };
            canvas.DrawRect(into, wash);
            canvas.Restore();
            canvas.Restore();
        }

        using var paint = new SKPaint { IsAntialias = true, Color = ToSkia(colour, opacity) };
        if (image.Sprite is { } sprite)
        {
            // An image ignores the red, green and blue of its paint, so this filter does the
            // tinting.
            paint.ColorFilter = SKColorFilter.CreateBlendMode(ToSkia(colour, opacity), SKBlendMode.Modulate);
            Pictures.Draw(canvas, sprite, into, paint, image.Fills);
            return;
        }

        if (image.BottomColour is { } bottom)
        {
            // The top colour was shaded in PaintGraphic; the bottom one is shaded only here.
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(into.MidX, into.Top), new SKPoint(into.MidX, into.Bottom), [ToSkia(colour, opacity), ToSkia(bottom * shade, opacity)], SKShaderTileMode.Clamp);
        }

        canvas.DrawRoundRect(shape, paint);
        if (image.EdgeColour.A > 0 && image.EdgeWidth > 0)
        {
            using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = image.EdgeWidth, Color = ToSkia(image.EdgeColour * shade, opacity) };
            // A stroke straddles its path, so moving in by half its width keeps the edge inside
            // the shape: width 2 and radius 12 give inset 1 and radius 11.
            float inset = image.EdgeWidth / 2;
            canvas.DrawRoundRect(new SKRoundRect(SKRect.Inflate(into, -inset, -inset), MathF.Max(0, shape.Radii[0].X - inset)), edge);
        }
    }

    private static void PaintStroke(SKCanvas canvas, Stroke stroke, Colour colour, float opacity)
    {
        if (stroke.Points.Count < 2) return;
        using var builder = new SKPathBuilder();
        SKPoint At(int i) => new(stroke.Points[i].X, -stroke.Points[i].Y);
        builder.MoveTo(At(0));
        // Inner points bend the curve without lying on it, and joining at midpoints keeps it
        // smooth. Points (20,20), (120,60), (220,20) curve towards (120,-60), reach (170,-40),
        // then run straight to (220,-20). Two points skip the loop and give a plain line.
        for (int i = 1; i < stroke.Points.Count - 1; i++)
        {
            SKPoint here = At(i), next = At(i + 1);
            builder.QuadTo(here, new SKPoint((here.X + next.X) / 2, (here.Y + next.Y) / 2));
        }

        builder.LineTo(At(stroke.Points.Count - 1));
        using SKPath path = builder.Detach();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = stroke.Width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = ToSkia(colour, opacity),
            PathEffect = stroke.Dash > 0 ? SKPathEffect.CreateDash([stroke.Dash, stroke.Dash * 0.8f], 0) : null,
        };
        canvas.DrawPath(path, paint);
    }
}
