/*
 * Answers overlap and sweep queries for a box by turning the question into the box's own axes,
 * where it becomes a comparison per axis. Measure stores the placement that Overlaps and Sweep
 * read, so it must run again after a move before either is asked.
 */
namespace Korvanta.Platform;

/// <summary>A box that turns and scales with its object. It may be flat.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 worldCentre;
    private Vector3 half;
    private Quaternion toLocal;

    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    internal override (Vector3 Centre, Vector3 Reach) Measure()
    {
        worldCentre = Transform.ToWorld(Centre);
        half = Vector3.Abs(Size * Transform.WorldScale) / 2;
        toLocal = Quaternion.Conjugate(Transform.Rotation);
        // Sums each half edge's extent along the world axes: a cube of size 2 turned 45 degrees
        // about y reaches 1.41 in x and z.
        return (worldCentre, Vector3.Abs(Transform.Right * half.X) + Vector3.Abs(Transform.Up * half.Y) + Vector3.Abs(Transform.Forward * half.Z));
    }

    internal override bool Overlaps(Vector3 centre, float radius)
    {
        Vector3 point = toLocal.Turn(centre - worldCentre);
        return Vector3.DistanceSquared(point, Vector3.Clamp(point, -half, half)) <= radius * radius;
    }

    // A swept sphere meets the box grown by its radius; the corners are not rounded.
    internal override float Sweep(in Ray ray, float radius)
    {
        Vector3 origin = toLocal.Turn(ray.Origin - worldCentre), direction = toLocal.Turn(ray.Direction);
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float reach = half[axis] + radius;
            if (MathF.Abs(direction[axis]) < 1e-8f)
            {
                if (MathF.Abs(origin[axis]) > reach) return -1;
                continue;
            }

            // With half 1, radius 0.5 and a start at -5 heading along +1, near is 3.5 and far is
            // 6.5.
            float near = (-reach - origin[axis]) / direction[axis], far = (reach - origin[axis]) / direction[axis];
            enter = MathF.Max(enter, MathF.Min(near, far));
            leave = MathF.Min(leave, MathF.Max(near, far));
        }

        // A box behind the start, or around it, gives a negative enter, which callers take as a
        // miss.
        return enter <= leave ? enter : -1;
    }
}
