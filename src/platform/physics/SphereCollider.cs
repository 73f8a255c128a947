/*
 * Serves either as a solid sphere that queries find or as a trigger that reports what enters it.
 * Measure stores the world centre and radius on which Overlaps and Sweep rely. For a trigger,
 * ReportContacts compares each step's overlaps with those remembered from its previous report.
 */
namespace Korvanta.Platform;

public sealed class SphereCollider : Collider
{
    private List<Collider>? touching;
    private Vector3 worldCentre;
    private float worldRadius;

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>
    /// A trigger tells the <see cref="IContactListener"/>s of its object about each collider that enters it, after
    /// every physics step. Queries do not find a trigger.
    /// </summary>
    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Whether the grid's list of triggers holds it.</summary>
    internal bool IsListedTrigger { get; set; }

    internal override (Vector3 Centre, Vector3 Reach) Measure()
    {
        Vector3 scale = Vector3.Abs(Transform.WorldScale);
        worldCentre = Transform.ToWorld(Centre);
        // The largest axis wins, so the shape stays a sphere: radius 0.5 at scale (1, 3, 2)
        // becomes 1.5.
        worldRadius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return (worldCentre, new Vector3(worldRadius));
    }

    internal override bool Overlaps(Vector3 centre, float radius) =>
        Vector3.DistanceSquared(centre, worldCentre) <= (radius + worldRadius) * (radius + worldRadius);

    internal override float Sweep(in Ray ray, float radius)
    {
        float along = Vector3.Dot(worldCentre - ray.Origin, ray.Direction);
        // Radii summing to 1 and a ray passing 0.6 from the centre leave 0.64, so contact comes
        // 0.8 before the closest point.
        float spare = (radius + worldRadius) * (radius + worldRadius) - Vector3.DistanceSquared(ray.At(along), worldCentre);
        return spare < 0 ? -1 : along - MathF.Sqrt(spare);
    }

    internal void ReportContacts(List<Collider> scratch)
    {
        // Filing a trigger in the grid does not measure it, so its placement is taken here.
        Measure();
        Physics.Overlap(worldCentre, worldRadius, Physics.ContactMask(Object.Layer), scratch);
        touching ??= [];
        foreach (Collider other in scratch)
        {
            // A listener may stop this trigger midway; the rest then goes untold and nothing is
            // remembered.
            if (IsRunning && !touching.Contains(other)) Run.Tell<IContactListener>(Object, listener => listener.OnContact(other));
        }

        touching.Clear();
        if (IsRunning) touching.AddRange(scratch);
    }
}
