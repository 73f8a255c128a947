namespace Korvanta.Platform;

/// <summary>One flat-shaded solid. Exactly one field of the first group says what it is; the rest form, paint and place it.</summary>
public sealed class Shape
{
    /// <summary>A box of this size, centred on <see cref="At"/>.</summary>
    public Vector3? Box;

    /// <summary>A ball of this size, centred on <see cref="At"/>.</summary>
    public Vector3? Sphere;

    /// <summary>Diameter and height of a cylinder that stands on <see cref="At"/>.</summary>
    public Vector2? Cylinder;

    /// <summary>Diameter and height of a cone that stands on <see cref="At"/>.</summary>
    public Vector2? Cone;

    /// <summary>Outer diameter and thickness of a level ring, centred on <see cref="At"/>.</summary>
    public Vector2? Ring;

    /// <summary>Width and depth of a single face that looks up.</summary>
    public Vector2? Quad;

    /// <summary>Points of (radius, height), from the bottom up, swept about y. An end is closed where its radius is 0.</summary>
    public List<Vector2>? Lathe;

    /// <summary>A convex outline of (x, z), raised by <see cref="Thickness"/>.</summary>
    public List<Vector2>? Prism;

    /// <summary>A convex side view of (z, y), <see cref="Thickness"/> wide and centred on x.</summary>
    public List<Vector2>? Wedge;

    /// <summary>A strut of <see cref="Thickness"/> that runs through these points.</summary>
    public List<Vector3>? Rod;

    /// <summary>Shapes that are placed, mirrored and repeated as one.</summary>
    public List<Shape>? Group;

    /// <summary>The shapes of another model, painted from the palette of the model that uses them.</summary>
    public Model? Use;

    /// <summary>The faces around a round shape: 8 unless said, 4 for a rod.</summary>
    public int? Sides;

    public float Thickness = 0.1f;

    /// <summary>The size of the top, or of a rod's far end, as a share of the bottom.</summary>
    public float Taper = 1;

    /// <summary>How much is cut off the top edge of a box, cylinder or prism, or off both edges of a wedge.</summary>
    public float Bevel;

    /// <summary>How far each corner strays, for rocks. The same <see cref="Seed"/> gives the same rock.</summary>
    public float Jitter;

    public int Seed;

    /// <summary>"#RRGGBB" or a name in the palette; without one, the colour of the group around it.</summary>
    public string? Colour;

    /// <summary>From 0, lit by the sun, to 1, shining by itself.</summary>
    public float Glow;

    public Vector3 At;

    /// <summary>Euler angles; [90, 0, 0] lays what stands upright forwards.</summary>
    public Vector3 Turn;

    public Vector3 Scale = Vector3.One;

    /// <summary>Adds a mirror image on the other side of x = 0.</summary>
    public bool Mirror;

    /// <summary>How many copies stand evenly around the y axis.</summary>
    public int Repeat = 1;

    /// <summary>Where each of its copies goes.</summary>
    internal IEnumerable<Matrix4x4> Placements()
    {
        Matrix4x4 first = Maths.Placement(At, Rotations.FromEuler(Turn), Scale);
        for (int i = 0; i < Repeat; i++)
        {
            Matrix4x4 around = Matrix4x4.CreateRotationY(MathF.Tau * i / Repeat);
            yield return first * around;
            if (Mirror) yield return first * Matrix4x4.CreateScale(-1, 1, 1) * around;
        }
    }

    internal void Validate()
    {
        object?[] kinds = [Box, Sphere, Cylinder, Cone, Ring, Quad, Lathe, Prism, Wedge, Rod, Group, Use];
        if (kinds.Count(kind => kind is not null) != 1)
        {
            throw new FormatException("a shape is exactly one of box, sphere, cylinder, cone, ring, quad, lathe, prism, wedge, rod, group and use");
        }

        if (Sides < 3 || Prism?.Count < 3 || Wedge?.Count < 3) throw new FormatException("a shape needs at least 3 sides");
        if (Lathe?.Count < 2 || Rod?.Count < 2) throw new FormatException("a lathe or a rod needs at least 2 points");
    }
}
