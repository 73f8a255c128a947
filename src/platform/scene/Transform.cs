namespace Korvanta.Platform;

/// <summary>Where an object is: x right, y up, z forward. Scales multiply axis by axis down the tree.</summary>
public sealed partial class Transform : Component
{
    private Pose local = Pose.Rest;
    private Pose world;
    private bool worldIsStale = true;

    // Whether a child may have worked out its place in the world since this one was last marked stale.
    private bool childMayBeFresh;

    internal Transform()
    {
    }

    public Vector3 LocalPosition
    {
        get => local.Position;
        set
        {
            Touch();
            local.Position = value;
        }
    }

    public Quaternion LocalRotation
    {
        get => local.Rotation;
        set
        {
            Touch();
            local.Rotation = value;
        }
    }

    public Vector3 LocalScale
    {
        get => local.Scale;
        set
        {
            Touch();
            local.Scale = value;
        }
    }

    /// <summary>In the world; for an interface object, on the screen.</summary>
    public Vector3 Position
    {
        get => World.Position;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - Origin;
    }

    public Quaternion Rotation
    {
        get => World.Rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 WorldScale => World.Scale;

    public Vector3 Right => Rotation.Turn(Maths.Right);

    public Vector3 Up => Rotation.Turn(Maths.Up);

    public Vector3 Forward => Rotation.Turn(Maths.Forward);

    public Matrix4x4 Matrix => World.ToMatrix();

    /// <summary>The point of the parent from which the local position counts: an interface rectangle's anchor.</summary>
    internal Vector3 Origin
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            MarkStale();
        }
    }

    /// <summary>The first of the running colliders on this object, which hear of every move.</summary>
    internal Collider? FirstCollider { get; set; }

    private ref readonly Pose World
    {
        get
        {
            if (worldIsStale)
            {
                Pose anchored = local with { Position = local.Position + Origin };
                world = Parent is null ? anchored : Parent.World.Carry(anchored);
                worldIsStale = false;
                Parent?.childMayBeFresh = true;
            }

            return ref world;
        }
    }

    public void Place(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns its forward axis to a point, unless it stands on that point.</summary>
    public void Face(Vector3 point)
    {
        if (point != Position) Rotation = Rotations.Facing(point - Position);
    }

    /// <summary>Turns about its own axes by Euler angles.</summary>
    public void Turn(Vector3 angles) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.FromEuler(angles));

    public Vector3 ToWorld(Vector3 localPoint) => World.Carry(localPoint);

    public Vector3 ToLocal(Vector3 worldPoint) => Divide(Quaternion.Conjugate(Rotation).Turn(worldPoint - Position), WorldScale);

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    private void Touch()
    {
        RememberMotion();
        MarkStale();
    }

    // Everything under a stale transform is stale too, so the walk can stop at one; and it need not go down at all
    // when no child has been asked where it is since: a crowd's parts are seldom asked between two of its moves.
    private void MarkStale()
    {
        if (worldIsStale) return;
        worldIsStale = true;
        for (Collider? collider = FirstCollider; collider is not null; collider = collider.NextOnObject) collider.Moved();
        if (!childMayBeFresh) return;
        childMayBeFresh = false;
        foreach (Transform child in ChildList) child.MarkStale();
    }
}
