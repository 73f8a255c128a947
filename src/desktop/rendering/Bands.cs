/*
 * Turns a view into camera-facing or flat quads and queues them in a QuadBatch, which draws them
 * later. Add picks the path by the view's type: sprites and upright particles go to the batch's
 * Billboard, particles that lie flat go to AddFlat, and lines and trails are cut into stretches
 * that Segment turns into one quad each. The batch keeps quads in the order they came and joins
 * only neighbours with the same texture and blend, so the order of calls decides both layering and
 * the number of draws.
 */
namespace Korvanta.Desktop;

/// <summary>Turns sprites, lines, trails and particles into quads that face the camera.</summary>
internal static class Bands
{
    public static void Add(QuadBatch batch, Textures textures, View view, in CameraBasis basis)
    {
        Material material = view.Material;
        bool additive = material.Shading == Shading.Additive;
        Vector4 tint = material.Tint.ToVector();
        switch (view)
        {
            case SpriteView sprite:
                Pose pose = sprite.Transform.DrawnPose;
                // The angle is 0 and only the pose's position and X and Y scale are used, so
                // turning the transform does not turn the sprite.
                batch.Billboard(textures.For(material.Texture, textures.White), additive, pose.Position, sprite.Size * new Vector2(pose.Scale.X, pose.Scale.Y), 0, tint, basis);
                break;
            case LineView line:
                AddLine(batch, textures.For(material.Texture, textures.White), additive, line, tint, basis);
                break;
            case TrailView trail:
                AddTrail(batch, textures.For(material.Texture, textures.SoftDot), additive, trail, tint, basis);
                break;
            case ParticleEmitter emitter:
                uint texture = textures.For(material.Texture, textures.SoftDot);
                foreach (ref readonly Particle particle in emitter.Particles)
                {
                    // The tint is multiplied in per particle, because each has a colour of its own
                    // from the emitter.
                    Vector4 colour = (emitter.ColourOf(particle) * material.Tint).ToVector();
                    float size = emitter.SizeOf(particle);
                    if (emitter.LiesFlat) AddFlat(batch, texture, additive, particle.Position, size, particle.Rotation, colour);
                    else batch.Billboard(texture, additive, particle.Position, new Vector2(size), particle.Rotation, colour, basis);
                }

                break;
        }
    }

    private static void AddFlat(QuadBatch batch, uint texture, bool additive, Vector3 centre, float size, float angle, Vector4 colour)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        // Both axes stay in the XZ plane, so the camera plays no part. At angle 0 they are +X and
        // +Z; a quarter turn takes them to -Z and +X. Halving the size keeps the centre in the
        // middle: size 2 reaches 1 each way.
        Vector3 right = new Vector3(cos, 0, -sin) * (size / 2), forward = new Vector3(sin, 0, cos) * (size / 2);
        batch.Quad(
            texture,
            additive,
            new(centre - right - forward, new(0, 1), colour),
            new(centre - right + forward, new(0, 0), colour),
            new(centre + right + forward, new(1, 0), colour),
            new(centre + right - forward, new(1, 1), colour));
    }

    private static void AddLine(QuadBatch batch, uint texture, bool additive, LineView line, Vector4 tint, in CameraBasis basis)
    {
        if (line.Points.Length < 2) return;
        // Up to 64 points fit on the stack; longer lines take an array from the heap.
        Span<Vector3> points = line.Points.Length <= 64 ? stackalloc Vector3[line.Points.Length] : new Vector3[line.Points.Length];
        Pose pose = line.Transform.DrawnPose;
        for (int i = 0; i < points.Length; i++) points[i] = line.InWorldSpace ? line.Points[i] : pose.Carry(line.Points[i]);
        float total = 0;
        for (int i = 1; i < points.Length; i++) total += Vector3.Distance(points[i - 1], points[i]);
        // When all points coincide the total is 0, and the divisions below would give NaN texture
        // places.
        if (total <= 0) return;

        Material material = line.Material;
        float along = 0;
        for (int i = 1; i < points.Length; i++)
        {
            float length = Vector3.Distance(points[i - 1], points[i]);
            // The texture runs by distance, not by point count. Points at 0, 1 and 4 along a
            // straight line, with scale 1 and offset 0, give u from 0 to 0.25 and then 0.25 to 1.
            float u0 = along / total * material.TextureScale.X + material.TextureOffset.X;
            along += length;
            float u1 = along / total * material.TextureScale.X + material.TextureOffset.X;
            Segment(batch, texture, additive, points[i - 1], points[i], line.Width, line.Width, u0, u1, tint, tint, basis);
        }
    }

    private static void AddTrail(QuadBatch batch, uint texture, bool additive, TrailView trail, Vector4 tint, in CameraBasis basis)
    {
        IReadOnlyList<TrailPoint> points = trail.Points;
        // A Lifetime of zero or less must stop here, since the ages below are divided by it.
        if (points.Count == 0 || trail.Lifetime <= 0) return;
        Vector3 head = trail.Transform.DrawnPose.Position;
        float now = Clock.Now;
        for (int i = 0; i < points.Count; i++)
        {
            // The last point is joined to the transform's present place, so even a single point
            // gives a band and the trail stays attached.
            Vector3 from = points[i].Position, to = i + 1 < points.Count ? points[i + 1].Position : head;
            // Age runs from 0 at the head to 1 at the end of life, and width shrinks with it: with
            // Lifetime 2, a point 0.5 old has age 0.25 and keeps 75% of the width. Older points
            // clamp to 1 and so to no width.
            float ageFrom = Maths.Clamp01((now - points[i].Time) / trail.Lifetime), ageTo = i + 1 < points.Count ? Maths.Clamp01((now - points[i + 1].Time) / trail.Lifetime) : 0;
            Vector4 colourFrom = (trail.Colours.At(ageFrom).ToVector()) * tint, colourTo = trail.Colours.At(ageTo).ToVector() * tint;
            Segment(batch, texture, additive, from, to, trail.Width * (1 - ageFrom), trail.Width * (1 - ageTo), 0.5f, 0.5f, colourFrom, colourTo, basis);
        }
    }

    private static void Segment(
        QuadBatch batch, uint texture, bool additive, Vector3 from, Vector3 to, float widthFrom, float widthTo, float uFrom, float uTo, Vector4 colourFrom, Vector4 colourTo, in CameraBasis basis)
    {
        Vector3 along = to - from;
        // The cross product is at right angles to both the stretch and the sight line to its
        // middle, which turns the band's broad side to the camera.
        Vector3 side = Vector3.Cross(along, basis.Position - (from + to) / 2);
        // A stretch with no length, or one pointing straight at the camera, has no usable side;
        // normalizing it could give NaN corners.
        if (side.LengthSquared() < 1e-12f) return;
        side = Vector3.Normalize(side);
        Vector3 a = side * (widthFrom / 2), b = side * (widthTo / 2);
        batch.Quad(
            texture,
            additive,
            new(from - a, new(uFrom, 1), colourFrom),
            new(from + a, new(uFrom, 0), colourFrom),
            new(to + b, new(uTo, 0), colourTo),
            new(to - b, new(uTo, 1), colourTo));
    }
}
