namespace Korvanta.Platform;

/// <summary>Small sums on numbers and vectors. Blend factors are clamped to 0..1.</summary>
public static class Maths
{
    public static readonly Vector3 Right = Vector3.UnitX;
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Forward = Vector3.UnitZ;

    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    public static float Blend(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Blend(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Blends two angles in degrees along the shorter way round.</summary>
    public static float BlendAngle(float from, float to, float t) => from + (Wrap(to - from + 180, 360) - 180) * Clamp01(t);

    /// <summary>Brings a value into 0..length, the upper end excluded.</summary>
    public static float Wrap(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < length ? wrapped : 0;
    }

    /// <summary>The direction at length 1, or zero for a vector too short to have one.</summary>
    public static Vector3 Unit(this Vector3 vector) => vector.LengthSquared() > 1e-12f ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <inheritdoc cref="Unit(Vector3)"/>
    public static Vector2 Unit(this Vector2 vector) => vector.LengthSquared() > 1e-12f ? Vector2.Normalize(vector) : Vector2.Zero;

    /// <summary>The angle between two directions, 0 to 180 degrees.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));

    /// <summary>The matrix that scales, then turns, then moves.</summary>
    public static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Matrix4x4 matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        matrix.Translation = position;
        return matrix;
    }
}
