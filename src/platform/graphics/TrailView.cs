namespace Korvanta.Platform;

/// <summary>A place that a trail has passed, and the game time at which it did.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);

/// <summary>A band behind a moving object that narrows to nothing with age.</summary>
public sealed class TrailView : View
{
    private const float Spacing = 0.1f;

    /// <summary>The seconds that a point lasts; 0 or less drops them all.</summary>
    public float Lifetime = 0.3f;
    public float Width = 0.1f;

    /// <summary>From head to tail.</summary>
    public Gradient Colours = new(Colour.White);

    private readonly List<TrailPoint> points = [];

    public TrailView() => Material.Shading = Shading.Blended;

    /// <summary>Oldest first. The band runs on from the last to the object itself.</summary>
    public IReadOnlyList<TrailPoint> Points => points;

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        points.Clear();
    }

    protected override void OnLateFrame()
    {
        while (points.Count > 0 && Clock.Now - points[0].Time >= Lifetime) points.RemoveAt(0);
        Vector3 head = Transform.DrawnPose.Position;
        if (Lifetime > 0 && (points.Count == 0 || Vector3.Distance(points[^1].Position, head) > Spacing)) points.Add(new TrailPoint(head, Clock.Now));
    }
}
