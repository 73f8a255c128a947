namespace Korvanta.Platform;

/// <summary>Rotations in degrees. Euler angles apply z, then x, then y; a positive pitch looks down.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion FromEuler(Vector3 angles) => FromEuler(angles.X, angles.Y, angles.Z);

    /// <summary>A turn about the vertical axis.</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Maths.Up, float.DegreesToRadians(degrees));

    /// <summary>The upright rotation whose forward axis points along a direction; no rotation for zero.</summary>
    public static Quaternion Facing(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return Quaternion.Identity;
        float level = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, level), 0);
    }

    /// <summary>Blends at an even angular speed.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(t)));

    /// <summary>Blends along the straight line between the two and normalises the result.</summary>
    public static Quaternion BlendLinear(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Maths.Clamp01(t));

    /// <summary>The angle between two rotations, 0 to 180 degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)))));

    /// <summary>The vector turned by this rotation.</summary>
    public static Vector3 Turn(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The Euler angles, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        Vector3 forward = rotation.Turn(Maths.Forward), right = rotation.Turn(Maths.Right);
        float level = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        float pitch = MathF.Atan2(-forward.Y, level);

        // Looking straight up or down, yaw and roll turn about the same axis: all of it counts as yaw.
        bool vertical = level < 1e-4f;
        float yaw = vertical ? MathF.Atan2(-right.Z, right.X) : MathF.Atan2(forward.X, forward.Z);
        float roll = vertical ? 0 : MathF.Atan2(right.Y, rotation.Turn(Maths.Up).Y);
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));

        static float Degrees(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Maths.Wrap(float.RadiansToDegrees(radians), 360);
    }
}
