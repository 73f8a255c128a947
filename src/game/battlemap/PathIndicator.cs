namespace Korvanta.Game;

/// <summary>
/// Shows where creeps will walk: an emitter travels along a path, through the searched routes across platforms,
/// leaving a trail, and starts again when it reaches the end.
/// </summary>
public sealed class PathIndicator : Component
{
    /// <summary>The path shown.</summary>
    public PathTD? path;

    /// <summary>The emitter; its transform is what travels.</summary>
    public ParticleEmitter? pSystem;

    /// <summary>The emitter's transform.</summary>
    public Transform? indicatorT;

    /// <summary>Seconds before it starts moving.</summary>
    public float delayBeforeStart = 2;

    /// <summary>Units per second.</summary>
    public float speed = 5;

    /// <summary>Seconds between two particles.</summary>
    public float updateRate = 0.1f;

    /// <summary>The points of the section being walked.</summary>
    public List<Vector3> subPath = [];

    /// <summary>The section being walked.</summary>
    public int waypointID = 1;

    /// <summary>The point of <see cref="subPath"/> being approached.</summary>
    public int subWaypointID;

    protected override void OnActivate() => SubPath.onPathChangedE += OnPathChanged;

    protected override void OnDeactivate() => SubPath.onPathChangedE -= OnPathChanged;

    protected override void OnFirstFrame()
    {
        if (pSystem is null || path is null) return;
        indicatorT = pSystem.Transform;
        pSystem.Rate = 0;
        Start(Travel());
    }

    private IEnumerator<Wait> Travel()
    {
        Reset(initial: true);
        yield return Wait.Seconds(delayBeforeStart);
        Start(Emit());
        while (true)
        {
            Step();
            yield return Wait.Frame;
        }
    }

    private void Step()
    {
        // A section without points, a crossing with no route, is passed over rather than walked.
        float distance = 0;
        if (subPath.Count > 0)
        {
            Vector3 target = subPath[subWaypointID];
            distance = Vector3.Distance(indicatorT!.Position, target);
            indicatorT.Face(target);
            indicatorT.Position += indicatorT.Forward * MathF.Min(speed * Clock.Delta, distance);
        }

        if (distance >= 0.1f || ++subWaypointID < subPath.Count) return;
        waypointID++;
        subWaypointID = 0;
        if (waypointID < path!.GetPathWPCount()) subPath = path.GetWPSectionPath(waypointID);
        else Reset(initial: false);
    }

    // A looping path goes on from where the indicator stands; any other starts over at the spawn point.
    private void Reset(bool initial)
    {
        bool loops = path!.loop && !initial;
        waypointID = loops ? path.loopPoint : 1;
        subWaypointID = 0;
        subPath = path.GetWPSectionPath(waypointID);
        if (!loops) indicatorT!.Position = path.GetSpawnPoint().Position;
    }

    private IEnumerator<Wait> Emit()
    {
        while (true)
        {
            yield return Wait.Seconds(updateRate);
            pSystem!.StartRotation = float.DegreesToRadians(indicatorT!.Rotation.ToEuler().Y);
            pSystem.Emit(1);
        }
    }

    // Heads for the point with the same index on the new route. An empty route leaves the walked one in place.
    private void OnPathChanged(SubPath changed)
    {
        if (changed.parentPath != path || changed.wpIDPlatform != waypointID || path.GetWPSectionPath(waypointID) is not { Count: > 0 } route) return;
        subPath = route;
        subWaypointID = Math.Min(subWaypointID, route.Count - 1);
    }
}
