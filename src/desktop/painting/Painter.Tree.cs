using SkiaSharp;

namespace Korvanta.Desktop;

// Walking the tree: each object paints its graphics, then its children, inside what its branch and control set.
internal sealed partial class Painter
{
    private void PaintTree(SKCanvas canvas, Letterbox box, SceneObject node, Ink ink)
    {
        if (!node.IsActiveInScene) return;
        Rect? rect = node.Find<Rect>();
        int saved = canvas.Save();
        if (node.Find<Branch>() is { Enabled: true } branch)
        {
            ink = ink with { Opacity = ink.Opacity * branch.Opacity };
            if (branch.Clips && rect is not null)
            {
                canvas.SetMatrix(PixelMatrix(box, node.Transform));
                canvas.ClipRect(LocalRect(rect));
                ink = ink with { Clip = ink.Clip.Within(ScreenBox.Of(rect)) };
            }
        }

        if (ink.Opacity > 0.001f)
        {
            SKMatrix matrix = PixelMatrix(box, node.Transform);
            Ink own = ink;
            if (node.Find<Control>() is { } control && rect is not null)
            {
                ink = ink with { Shade = ink.Shade * control.Shade };
                own = ink with { Shade = ink.Shade * control.Tint };
                if (control.Swell != 1)
                {
                    SKRect local = LocalRect(rect);
                    matrix = matrix.PreConcat(SKMatrix.CreateScale(control.Swell, control.Swell, local.MidX, local.MidY));
                }
            }

            canvas.SetMatrix(matrix);
            foreach (Component component in node.Components)
            {
                if (component is Graphic { Enabled: true } graphic && rect is not null) PaintGraphic(canvas, graphic, LocalRect(rect), own);
            }

            foreach (Transform child in node.Transform.Children)
            {
                PaintTree(canvas, box, child.Object, ink);
            }
        }

        canvas.RestoreToCount(saved);
    }

    private void PaintGraphic(SKCanvas canvas, Graphic graphic, SKRect into, Ink ink)
    {
        float opacity = ink.Opacity * graphic.Opacity;
        Colour colour = graphic.Colour * ink.Shade;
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
        SKRoundRect shape = new(into, MathF.Min(image.Radius, MathF.Min(into.Width, into.Height) / 2));
        if (image.Shadow > 0 && image.Sprite is null) PaintShadow(canvas, shape, image.Shadow, (byte)(110 * opacity * colour.A));

        if (image.Backdrop is { } backdrop)
        {
            canvas.Save();
            canvas.ClipRoundRect(shape, antialias: true);
            using SKImageFilter blur = SKImageFilter.CreateBlur(12, 12);
            canvas.SaveLayer(new SKCanvasSaveLayerRec { Bounds = into, Backdrop = blur });
            using var wash = new SKPaint { Color = ToSkia(backdrop.Tint, opacity) };
            canvas.DrawRect(into, wash);
            canvas.Restore();
            canvas.Restore();
        }

        using var paint = new SKPaint { IsAntialias = true, Color = ToSkia(colour, opacity) };
        if (image.Sprite is { } sprite)
        {
            paint.ColorFilter = SKColorFilter.CreateBlendMode(ToSkia(colour, opacity), SKBlendMode.Modulate);
            Pictures.Draw(canvas, sprite, into, paint, image.Fills);
            return;
        }

        if (image.BottomColour is { } bottom)
        {
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(into.MidX, into.Top), new SKPoint(into.MidX, into.Bottom), [ToSkia(colour, opacity), ToSkia(bottom * shade, opacity)], SKShaderTileMode.Clamp);
        }

        canvas.DrawRoundRect(shape, paint);
        if (image.EdgeColour.A > 0 && image.EdgeWidth > 0)
        {
            using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = image.EdgeWidth, Color = ToSkia(image.EdgeColour * shade, opacity) };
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
