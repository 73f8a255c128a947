namespace Korvanta.Platform;

/// <summary>What a cast struck, where, and how far it had gone.</summary>
public readonly record struct Strike(Collider Collider, Vector3 Point, float Distance);

/// <summary>
/// Questions about colliders. A mask has bit n set for layer n. A cast does not strike what it starts inside of.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    private static ColliderGrid Grid => Run.Current.Colliders;

    /// <summary>Fills a list with the colliders that a sphere touches, the longest running first.</summary>
    public static void Overlap(Vector3 centre, float radius, int mask, List<Collider> found)
    {
        found.Clear();
        if (radius < 0) return;
        foreach (Collider collider in Grid.Near(centre - new Vector3(radius), centre + new Vector3(radius), mask))
        {
            if (collider.Overlaps(centre, radius)) found.Add(collider);
        }

        Grid.SortByOrder(found);
    }

    public static bool OverlapsAny(Vector3 centre, float radius, int mask)
    {
        if (radius < 0) return false;
        foreach (Collider collider in Grid.Near(centre - new Vector3(radius), centre + new Vector3(radius), mask))
        {
            if (collider.Overlaps(centre, radius)) return true;
        }

        return false;
    }

    public static bool CastRay(Ray ray, out Strike strike, int mask = AllLayers, float length = float.PositiveInfinity) =>
        CastSphere(ray, 0, out strike, mask, length);

    /// <summary>True when something stands between two points.</summary>
    public static bool CastLine(Vector3 from, Vector3 to, int mask = AllLayers) =>
        CastRay(new Ray(from, to - from), out _, mask, Vector3.Distance(from, to));

    /// <summary>Finds the first thing that a sphere touches on its way along a ray.</summary>
    public static bool CastSphere(Ray ray, float radius, out Strike strike, int mask = AllLayers, float length = float.PositiveInfinity)
    {
        strike = default;
        if (ray.Direction == Vector3.Zero) return false;
        foreach (Collider collider in Grid.Near(ray.Origin, ray.At(MathF.Min(length, 1e6f)), radius, mask))
        {
            float distance = collider.Sweep(ray, radius);
            if (distance < 0 || distance > length) continue;
            if (strike.Collider is null || distance < strike.Distance || (distance == strike.Distance && collider.Order < strike.Collider.Order))
            {
                strike = new Strike(collider, ray.At(distance + radius), distance);
            }
        }

        return strike.Collider is not null;
    }

    /// <summary>From now on, triggers on either layer make no contact with colliders on the other.</summary>
    public static void IgnoreContacts(int layer, int otherLayer)
    {
        Grid.Ignored[layer] |= 1 << otherLayer;
        Grid.Ignored[otherLayer] |= 1 << layer;
    }

    internal static int ContactMask(int layer) => ~Grid.Ignored[layer];

    internal static void ReportContacts()
    {
        Grid.Tidy();
        if (Grid.Triggers.Count == 0) return;

        // Over a copy, since a contact may start or stop triggers; both lists are kept, so a step allocates nothing.
        Grid.TriggersNow.Clear();
        Grid.TriggersNow.AddRange(Grid.Triggers);
        foreach (SphereCollider trigger in Grid.TriggersNow)
        {
            if (trigger.IsRunning) trigger.ReportContacts(Grid.Touched);
        }
    }
}
