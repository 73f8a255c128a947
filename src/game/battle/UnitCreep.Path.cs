namespace Korvanta.Game;

public sealed partial class UnitCreep
{
    // One probe for all creeps: it only turns a point half a tile ahead into world space.
    private static Transform? dummyT;

    public Vector3 pathDynamicOffset { get; private set; }

    public PathTD? path { get; private set; }

    public List<Vector3> subPath { get; private set; } = [];

    public int waypointID { get; private set; } = 1;

    public int subWaypointID { get; private set; }

    public Vector3 GetPathDynamicOffset() => pathDynamicOffset;

    /// <summary>One step towards a point; true once the creep stands on it.</summary>
    public bool MoveToPoint(Vector3 point)
    {
        if (type == _CreepType.Offense && stopToAttack && target is not null) return false;
        Vector3 goal = point + pathDynamicOffset;
        float distance = Vector3.Distance(thisT.Position, goal);
        if (distance < 0.005f) return true;
        if (moveSpeed > 0) thisT.Rotation = Rotations.Blend(thisT.Rotation, Rotations.Facing(goal - thisT.Position), rotateSpd * Clock.Delta);
        float step = moveSpeed * slowMultiplier * Clock.Step;
        thisT.Position += (goal - thisT.Position).Unit() * MathF.Min(distance, step);
        distFromDestination -= step;
        return false;
    }

    /// <summary>The rest of the way: to the next point, along this section, then the path beyond it.</summary>
    public float CalculateDistFromDestination()
    {
        if (path is null || subPath.Count == 0) return 0;
        float distance = Vector3.Distance(thisT.Position, subPath[subWaypointID]);
        for (int i = subWaypointID; i < subPath.Count - 1; i++) distance += Vector3.Distance(subPath[i], subPath[i + 1]);
        return distance + path.GetPathDistance(waypointID + 1);
    }

    public void ReachDestination()
    {
        if (path!.loop)
        {
            onDestinationE?.Invoke(this);
            (subWaypointID, waypointID) = (0, path.GetLoopPoint());
            subPath = path.GetWPSectionPath(waypointID);
            return;
        }

        dead = true;

        // A support creep that leaves the battle takes its buff away with it.
        if (supportRoutineRunning) UnbuffAll();
        onDestinationE?.Invoke(this);
        Start(LeaveAfter(aniInstance?.PlayDestination() ?? 0));
    }

    /// <summary>Re-routes when the crossing that it walks now has changed.</summary>
    public void OnSubPathChanged(SubPath platformSubPath)
    {
        if (platformSubPath.parentPath == path && waypointID == platformSubPath.wpIDPlatform) ResetSubPath(platformSubPath);
    }

    public void ResetSubPath(SubPath platformSubPath)
    {
        if (!dummyT.Exists()) dummyT = new SceneObject("CreepProbe").Transform;
        dummyT.Position = thisT.Position;
        dummyT.Face(subPath.Count > 0 ? subPath[subWaypointID] : thisT.Position + thisT.Forward);
        Vector3 probe = dummyT.ToWorld(new Vector3(0, 0, 0.5f * BuildManager.GetGridSize()));
        if (platformSubPath.parentPlatform.GetNodeGraph() is not { } graph) return;
        NodeTD? start = PathFinder.GetNearestNode(probe, graph);
        (int life, int section) = (LifeNumber, waypointID);

        // The answer may come frames later, when this object may be walking another life or has left the crossing.
        if (start is not null) PathFinder.GetPath(start, platformSubPath.endN, graph, points => AnswerFor(life, section, points));
    }

    /// <summary>The path finder's answer. An empty route keeps the old one, so that no creep is ever stuck.</summary>
    public void SetSubPath(List<Vector3> pathList)
    {
        if (pathList.Count == 0) return;
        (subWaypointID, subPath) = (0, pathList);
        distFromDestination = CalculateDistFromDestination();
    }

    private void AnswerFor(int life, int section, List<Vector3> points)
    {
        if (this.Exists() && life == LifeNumber && section == waypointID && !dead) SetSubPath(points);
    }

    private IEnumerator<Wait> LeaveAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        ObjectPoolManager.Unspawn(thisObj);
    }
}
