namespace Korvanta.Game;

public sealed partial class PathFinder
{
    /// <summary>Softens a route by the battle's smoothing mode; the mean works in place and returns the same list.</summary>
    public static List<Vector3> SmoothPath(List<Vector3> p) => (instance?.pathSmoothing ?? _PathSmoothing.Mean) switch
    {
        _PathSmoothing.Mean => MeanSmooth(p),
        _PathSmoothing.LOS => SightSmooth(p),
        _ => p,
    };

    // Each point moves to the mean of itself and its neighbours, the one before already moved.
    private static List<Vector3> MeanSmooth(List<Vector3> p)
    {
        if (p.Count <= 2) return p;
        for (int i = 1; i < p.Count - 1; i++) p[i] = (p[i - 1] + p[i] + p[i + 1]) / 3;
        return p;
    }

    // Drops every corner that a creep can see past, then refills the straight runs one tile apart so that walkers
    // still meet points often enough to follow a changed route.
    private static List<Vector3> SightSmooth(List<Vector3> p)
    {
        if (p.Count == 0) return p;
        float g = BuildManager.GetGridSize(), radius = g * 0.4f;
        int notTerrain = LayerManager.LayerTerrain() < 0 ? Physics.AllLayers : ~(1 << LayerManager.LayerTerrain());

        for (int i = p.Count - 1; i > 1;)
        {
            if (Clear(p[i], p[i - 2], Physics.AllLayers))
            {
                p.RemoveAt(i - 1);
                i--;
            }
            else
            {
                i -= 2;
            }
        }

        for (int i = 0; p.Count > i + 2;)
        {
            if (Clear(p[i], p[i + 2], notTerrain)) p.RemoveAt(i + 1);
            else i++;
        }

        List<Vector3> q = [p[0]];
        for (int k = 1; k < p.Count; k++)
        {
            Vector3 step = (p[k] - p[k - 1]).Unit() * g;
            while (Vector3.Distance(q[^1], p[k]) > g) q.Add(q[^1] + step);
            q.Add(p[k]);
        }

        return q;

        // Points at different heights are never joined: the ground between them may not be flat.
        bool Clear(Vector3 a, Vector3 b, int mask) =>
            a.Y == b.Y && !Physics.CastSphere(new Ray(a, b - a), radius, out _, mask, Vector3.Distance(a, b));
    }
}
