/*
 * Builds a shape's surface from loops, which are closed rings of corners set one after another
 * along an axis. The outline methods give 2D points, Loop, Slice or Follow puts them in space,
 * Skin joins neighbouring loops, and Solid also closes both ends with Cap. Two rules hold it
 * together: loops of one stack have equally many corners, and corners run from +z towards +x
 * around y, so that (B - A) x (C - A) points outwards. No state is kept between calls.
 */
namespace Korvanta.Platform;

/// <summary>Turns a shape into triangles. Every solid is a stack of loops with a skin stretched over it.</summary>
internal static class ShapeSurface
{
    /// <summary>
    /// Corners are in the shape's own space, before At, Turn, Scale, Mirror and Repeat. A Group or
    /// Use gives no triangles here.
    /// </summary>
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Shape shape)
    {
        int sides = shape.Sides ?? (shape.Rod is null ? 8 : 4);
        // Only shapes with open ends need Solid. A sphere's ends have radius 0, and a ring's
        // section returns to its start, so Skin alone closes them.
        return shape switch
        {
            { Box: { } size } => Solid(Raise(Rectangle(size.X, size.Z), -size.Y / 2, size.Y, shape)),
            { Cylinder: { } size } => Solid(Raise(Circle(size.X / 2, sides), 0, size.Y, shape)),
            { Cone: { } size } => Solid(Sweep([new(size.X / 2, 0), new(0, size.Y)], sides)),
            { Sphere: { } size } => Skin([.. Sweep(Meridian(sides), sides).Select(loop => Array.ConvertAll(loop, point => point * size))]),
            { Ring: { } size } => Skin(Sweep(RingSection(size.X / 2, size.Y), sides)),
            { Quad: { } size } => Cap(Loop(Rectangle(size.X, size.Y), 0)),
            { Lathe: { } profile } => Skin(Sweep(profile, sides)),
            { Prism: { } outline } => Solid(Raise(Clockwise(outline), 0, shape.Thickness, shape)),
            { Wedge: { } outline } => Solid(Widen(Clockwise(outline), shape)),
            { Rod: { } points } => Solid(Follow(points, sides, shape)),
            _ => [],
        };
    }

    private static Vector2[] Rectangle(float width, float depth) =>
        [new(width / 2, depth / 2), new(width / 2, -depth / 2), new(-width / 2, -depth / 2), new(-width / 2, depth / 2)];

    // Half a step round, so that a face looks forward rather than an edge.
    private static Vector2[] Circle(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => MathF.Tau * (i + 0.5f) / sides).Select(a => radius * new Vector2(MathF.Sin(a), MathF.Cos(a)))];

    private static Vector2[] Meridian(int sides)
    {
        // 8 sides give 4 bands, so 5 points from (0, -0.5) by way of (0.5, 0) to (0, 0.5). With 3
        // sides, a single band would join pole to pole and have no volume.
        int bands = Math.Max(2, sides / 2);
        return [.. Enumerable.Range(0, bands + 1).Select(i => new Vector2(float.SinPi((float)i / bands), -float.CosPi((float)i / bands)) / 2)];
    }

    /// <summary>
    /// The last point repeats the first to close the triangular section. Diameter 10 and thickness
    /// 1 span radii 4 to 5.
    /// </summary>
    private static Vector2[] RingSection(float radius, float thickness) =>
        [new(radius - thickness, -thickness / 2), new(radius, 0), new(radius - thickness, thickness / 2), new(radius - thickness, -thickness / 2)];

    private static Vector2[] Clockwise(List<Vector2> outline)
    {
        // Twice the signed area: (0, 0), (1, 0), (1, 1) gives 1, so it is reversed to match the
        // order of Circle and Rectangle.
        float area = outline.Select((point, i) => Vector2.Cross(point, outline[(i + 1) % outline.Count])).Sum();
        return area < 0 ? [.. outline] : [.. Enumerable.Reverse(outline)];
    }

    private static Vector2[] Shrink(Vector2[] outline, float share, float inset)
    {
        Vector2 low = outline.Aggregate(Vector2.Min), high = outline.Aggregate(Vector2.Max), middle = (low + high) / 2;
        // An inset of 0.25 on a 2 by 4 outline gives factors 0.75 and 0.875, so 1.5 by 3.5.
        // Stopping at 0 keeps a large inset from turning the outline inside out.
        Vector2 factor = Vector2.Max(Vector2.Zero, new Vector2(share) - new Vector2(2 * inset) / (high - low));
        return Array.ConvertAll(outline, point => middle + (point - middle) * factor);
    }

    private static Vector3[] Loop(Vector2[] outline, float y) => Array.ConvertAll(outline, point => new Vector3(point.X, y, point.Y));

    private static Vector3[][] Sweep(IEnumerable<Vector2> profile, int sides) => [.. profile.Select(point => Loop(Circle(point.X, sides), point.Y))];

    private static Vector3[][] Raise(Vector2[] outline, float foot, float height, Shape shape) =>
    [
        Loop(outline, foot),
        Loop(Shrink(outline, shape.Taper, 0), foot + height - shape.Bevel),
        Loop(Shrink(outline, shape.Taper, shape.Bevel), foot + height),
    ];

    private static Vector3[][] Widen(Vector2[] outline, Shape shape)
    {
        float half = shape.Thickness / 2;
        Vector2[] cheek = Shrink(outline, 1, shape.Bevel);
        return [Slice(cheek, -half), Slice(outline, shape.Bevel - half), Slice(outline, half - shape.Bevel), Slice(cheek, half)];

        // The outline's first coordinate becomes z, which keeps the faces outward for a stack that
        // runs towards +x.
        static Vector3[] Slice(Vector2[] points, float x) => Array.ConvertAll(points, point => new Vector3(x, point.Y, point.X));
    }

    private static Vector3[][] Follow(List<Vector3> points, int sides, Shape shape)
    {
        var loops = new Vector3[points.Count][];
        int last = points.Count - 1;
        Vector3 across = Rotations.Facing(points[1] - points[0]).Turn(Maths.Right);
        for (int i = 0; i <= last; i++)
        {
            Vector3 point = points[i];
            // The mean of the directions in and out tilts the loop halfway into a bend. At either
            // end the clamped index makes one difference zero.
            Vector3 along = ((point - points[Math.Max(i - 1, 0)]).Unit() + (points[Math.Min(i + 1, last)] - point).Unit()).Unit();

            // Carrying the last loop's axis along keeps the rod from twisting at a bend.
            across = (across - along * Vector3.Dot(across, along)).Unit();
            // Swapping the operands would reverse the corners and turn the rod inside out.
            Vector3 third = Vector3.Cross(across, along);
            // Taper goes by point number, not by distance along the rod.
            float radius = shape.Thickness / 2 * Maths.Blend(1, shape.Taper, (float)i / last);
            loops[i] = Array.ConvertAll(Circle(radius, sides), corner => point + across * corner.X + third * corner.Y);
        }

        return loops;
    }

    /// <summary>
    /// The first loop is reversed because its cap must face back, away from the stack.
    /// </summary>
    private static IEnumerable<(Vector3, Vector3, Vector3)> Solid(Vector3[][] loops) =>
        [.. Cap([.. Enumerable.Reverse(loops[0])]), .. Skin(loops), .. Cap(loops[^1])];

    /// <summary>
    /// A fan from the first corner, right only for convex loops: 4 corners give (0, 1, 2) and (0,
    /// 2, 3).
    /// </summary>
    private static IEnumerable<(Vector3, Vector3, Vector3)> Cap(Vector3[] loop) =>
        Enumerable.Range(1, loop.Length - 2).Select(i => (loop[0], loop[i], loop[i + 1]));

    private static IEnumerable<(Vector3, Vector3, Vector3)> Skin(Vector3[][] loops)
    {
        foreach ((Vector3[] lower, Vector3[] upper) in loops.Zip(loops.Skip(1)))
        {
            for (int i = 0; i < lower.Length; i++)
            {
                int next = (i + 1) % lower.Length;
                yield return (lower[i], lower[next], upper[next]);
                yield return (lower[i], upper[next], upper[i]);
            }
        }
    }
}
