using System.Globalization;

namespace Korvanta.Game;

public sealed partial class PathTD : IContentCheck
{
    /// <summary>A path that no creep could walk: too few waypoints, a missing one, or a crossing with no road on one side.</summary>
    public IEnumerable<string> FindFaults()
    {
        if (wpList.Count < 2) yield return "the path has no route: it needs a spawn point and a destination";
        for (int i = 0; i < wpList.Count; i++)
        {
            string name = "waypoint " + i.ToString(CultureInfo.InvariantCulture);
            if (wpList[i] is not { } waypoint) yield return $"{name} is missing";
            else if ((i == 0 || i == wpList.Count - 1) && IsCrossing(waypoint)) yield return $"{name} lies on a build platform, where a path can neither start nor end";
        }
    }

    private static bool IsCrossing(Transform waypoint) =>
        waypoint.Object.Layer == LayerManager.LayerPlatform() && waypoint.Object.FindAbove<PlatformTD>() is not null;
}
