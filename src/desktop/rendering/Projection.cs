namespace Korvanta.Desktop;

/// <summary>Matrices for our left-handed space (x right, y up, z forward), for row vectors as System.Numerics has them.</summary>
internal static class Projection
{
    /// <summary>From the world into the view of something placed at a pose, ignoring its scale.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        Matrix4x4.Invert(Maths.Placement(position, rotation, Vector3.One), out Matrix4x4 view);
        return view;
    }

    /// <summary>A perspective with a vertical field of view in degrees, depth into -1..1.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float focus = 1 / MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        return new Matrix4x4(
            focus / aspect, 0, 0, 0,
            0, focus, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);
    }

    /// <summary>A box of half-width and half-height <paramref name="radius"/>, from near to far along z.</summary>
    public static Matrix4x4 Orthographic(float radius, float near, float far) => new(
        1 / radius, 0, 0, 0,
        0, 1 / radius, 0, 0,
        0, 0, 2 / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>The six planes of what a matrix shows, each as normal and distance, facing inwards.</summary>
    public static void Planes(in Matrix4x4 m, Span<Vector4> planes)
    {
        Vector4 x = new(m.M11, m.M21, m.M31, m.M41), y = new(m.M12, m.M22, m.M32, m.M42), z = new(m.M13, m.M23, m.M33, m.M43), w = new(m.M14, m.M24, m.M34, m.M44);
        planes[0] = w + x;
        planes[1] = w - x;
        planes[2] = w + y;
        planes[3] = w - y;
        planes[4] = w + z;
        planes[5] = w - z;
        for (int i = 0; i < 6; i++) planes[i] /= new Vector3(planes[i].X, planes[i].Y, planes[i].Z).Length();
    }

    public static bool Sees(ReadOnlySpan<Vector4> planes, Vector3 centre, float radius)
    {
        foreach (Vector4 plane in planes)
        {
            if (plane.X * centre.X + plane.Y * centre.Y + plane.Z * centre.Z + plane.W < -radius) return false;
        }

        return true;
    }
}
