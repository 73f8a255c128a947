namespace Korvanta.Platform;

/// <summary>A position, a rotation and a scale.</summary>
public record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static readonly Pose Rest = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>Where a point given in this pose's own space ends up.</summary>
    public readonly Vector3 Carry(Vector3 point) => Position + Rotation.Turn(point * Scale);

    /// <summary>Where a child's pose ends up.</summary>
    public readonly Pose Carry(in Pose child) => new(Carry(child.Position), Rotation * child.Rotation, Scale * child.Scale);

    public readonly Matrix4x4 ToMatrix() => Maths.Placement(Position, Rotation, Scale);

    public static Pose Blend(in Pose from, in Pose to, float t) => new(
        Maths.Blend(from.Position, to.Position, t), Rotations.BlendLinear(from.Rotation, to.Rotation, t), Maths.Blend(from.Scale, to.Scale, t));
}
