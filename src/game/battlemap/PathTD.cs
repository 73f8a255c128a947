namespace Korvanta.Game;

/// <summary>
/// A route for creeps: waypoints from the spawn point to the destination. A waypoint on a build platform marks a
/// crossing of it, on a route that the path finder searches.
/// </summary>
public sealed partial class PathTD : Component
{
    /// <summary>The waypoints; the first is the spawn point.</summary>
    public List<Transform?> wpList = [];

    /// <summary>One section per waypoint that is there, in order.</summary>
    public List<WPSection> wpSectionList = [];

    /// <summary>Draws the path's markers and lines when it first runs.</summary>
    public bool createPathLine = true;

    /// <summary>Creeps on this path are shifted by up to this much in x and in z.</summary>
    public float dynamicOffset = 1;

    /// <summary>A creep at the last waypoint walks on from <see cref="loopPoint"/> instead of leaving.</summary>
    public bool loop;

    /// <summary>The waypoint a looping path returns to.</summary>
    public int loopPoint;

    /// <summary>Makes the sections and registers each platform crossing with its platform.</summary>
    public void Init()
    {
        wpSectionList = [];
        for (int i = 0; i < wpList.Count; i++)
        {
            if (wpList[i] is not { } waypoint) continue;
            WPSection section = new() { waypointT = waypoint };
            if (i > 0 && i < wpList.Count - 1 && wpList[i - 1] is { } before && wpList[i + 1] is { } after && IsCrossing(waypoint))
            {
                PlatformTD platform = waypoint.Object.FindAbove<PlatformTD>()!;
                section.isPlatform = true;
                section.platform = platform;
                section.pathIDOnPlatform = platform.AddSubPath(this, i, before, after);
            }

            wpSectionList.Add(section);
        }

        if (loop) loopPoint = Math.Min(wpList.Count - 1, loopPoint);
    }

    /// <summary>A section's points: a crossing's current route itself, or a new list of the waypoint's position.</summary>
    public List<Vector3> GetWPSectionPath(int ID)
    {
        WPSection section = wpSectionList[ID];
        return section.isPlatform ? section.platform!.GetSubPathPath(section.pathIDOnPlatform) : [section.waypointT.Position];
    }

    public int GetPathWPCount() => wpList.Count;

    public Transform GetSpawnPoint() => wpList[0]!;

    public int GetLoopPoint() => loopPoint;

    /// <summary>The length from waypoint wpID - 1 to the end, through the current routes across platforms.</summary>
    public float GetPathDistance(int wpID)
    {
        if (wpList.Count == 0) return 0;
        Vector3 last = wpList[Math.Max(0, wpID - 1)]!.Position;
        float distance = 0;
        for (int i = wpID; i < wpSectionList.Count; i++)
        {
            List<Vector3> points = GetWPSectionPath(i);
            foreach (Vector3 point in points)
            {
                distance += Vector3.Distance(last, point);
                last = point;
            }
        }

        return distance;
    }
}
