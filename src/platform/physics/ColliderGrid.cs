namespace Korvanta.Platform;

/// <summary>A block of grid cells, both ends included.</summary>
internal readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ)
{
    public static readonly CellRange None = new(0, 0, -1, -1);
}

/// <summary>
/// Files the running colliders by where they stand on the ground. The grid repeats in both directions, so it covers
/// any world with a fixed set of cells. Moves are filed only when a query needs them; what stops running, and a
/// trigger, is filed at the end of each physics step too.
/// </summary>
internal sealed class ColliderGrid
{
    private const int Side = 64;
    private const float CellSize = 4;
    private const float Farthest = 1e6f;

    private readonly List<Collider>?[] cells = new List<Collider>?[Side * Side];
    // In the order they first moved since they were last filed; an entry whose stamp is no longer its collider's was
    // filed at the end of a step, and has moved again since or waits for nothing.
    private readonly List<(Collider Collider, long Stamp)> moved = [];
    private readonly List<Collider> tidying = [];
    private readonly List<Collider> solids = [];
    private readonly List<Collider> nearby = [];
    // Scratch for sorting by keys alone: a tower among a crowd finds dozens at a time.
    private long[] orders = new long[16];
    private Collider[] ordered = new Collider[16];
    private long added;
    private long queries;
    private long stamps;
    private int stale;

    // Every collider ever filed lies within this box; it only grows.
    private Vector3 filedMin = new(float.PositiveInfinity), filedMax = new(float.NegativeInfinity);

    public List<SphereCollider> Triggers { get; } = [];

    /// <summary>Scratch lists for reporting contacts.</summary>
    public List<SphereCollider> TriggersNow { get; } = [];

    /// <inheritdoc cref="TriggersNow"/>
    public List<Collider> Touched { get; } = [];

    /// <summary>For each layer, the layers with which it makes no contact.</summary>
    public int[] Ignored { get; } = new int[32];

    public void Add(Collider collider)
    {
        collider.Order = added++;
        Moved(collider);
    }

    public void Moved(Collider collider)
    {
        if (!collider.NeedsFiling)
        {
            collider.NeedsFiling = true;
            collider.MovedStamp = ++stamps;
            moved.Add((collider, stamps));
        }

        // Noted while the collider is at hand: a step's end then looks only at these, not at every move of a crowd.
        if (!collider.NeedsTidying && IsFiledEachStep(collider))
        {
            collider.NeedsTidying = true;
            tidying.Add(collider);
        }
    }

    /// <summary>The colliders on some layers that may reach into a box. The list serves until the next call.</summary>
    public List<Collider> Near(Vector3 min, Vector3 max, int mask)
    {
        FileMoves();
        nearby.Clear();
        queries++;
        CellRange range = RangeOf(min, max);
        if ((range.MaxX - range.MinX + 1) * (range.MaxZ - range.MinZ + 1) > solids.Count)
        {
            Gather(solids, mask);
            return nearby;
        }

        for (int z = range.MinZ; z <= range.MaxZ; z++)
        {
            for (int x = range.MinX; x <= range.MaxX; x++)
            {
                if (Cell(x, z) is { } cell) Gather(cell, mask);
            }
        }

        return nearby;
    }

    /// <summary>Puts colliders in the order in which they started running.</summary>
    public void SortByOrder(List<Collider> colliders)
    {
        int count = colliders.Count;
        if (orders.Length < count) (orders, ordered) = (new long[count * 2], new Collider[count * 2]);
        for (int i = 0; i < count; i++) (orders[i], ordered[i]) = (colliders[i].Order, colliders[i]);
        Array.Sort(orders, ordered, 0, count);
        for (int i = 0; i < count; i++) colliders[i] = ordered[i];
        Array.Clear(ordered, 0, count);
    }

    /// <summary>
    /// The colliders on some layers that may reach within a margin of a segment. A long ray, such as one from the
    /// camera, is first cut to the part that passes where colliders are: whole, its box would take in every cell.
    /// </summary>
    public List<Collider> Near(Vector3 from, Vector3 to, float margin, int mask)
    {
        FileMoves();
        if (!Clip(ref from, ref to, margin))
        {
            nearby.Clear();
            return nearby;
        }

        Vector3 reach = new(margin);
        return Near(Vector3.Min(from, to) - reach, Vector3.Max(from, to) + reach, mask);
    }

    /// <summary>Lets go of what has stopped running, and files the triggers, without the cost of filing what only moved.</summary>
    public void Tidy()
    {
        if (tidying.Count == 0) return;

        // In the order of their first moves, as a query would file them.
        tidying.Sort(static (a, b) => a.MovedStamp.CompareTo(b.MovedStamp));
        foreach (Collider collider in tidying)
        {
            collider.NeedsTidying = false;
            if (!collider.NeedsFiling || !IsFiledEachStep(collider)) continue;
            File(collider);
            stale++;
        }

        tidying.Clear();
        if (stale > 64 && stale > moved.Count / 2)
        {
            moved.RemoveAll(static entry => !IsDue(entry));
            stale = 0;
        }
    }

    private static bool IsFiledEachStep(Collider collider) => collider is not { IsRunning: true } || collider is SphereCollider { IsTrigger: true };

    private static bool IsDue((Collider Collider, long Stamp) entry) => entry.Collider.NeedsFiling && entry.Collider.MovedStamp == entry.Stamp;

    // In doubles, since a ray may be a million units long; the box is widened a little for what rounding loses.
    private bool Clip(ref Vector3 from, ref Vector3 to, float margin)
    {
        double start = 0, end = 1;
        for (int axis = 0; axis < 3; axis++)
        {
            double low = filedMin[axis] - margin - 0.01, high = filedMax[axis] + margin + 0.01, origin = from[axis], step = to[axis] - (double)from[axis];
            if (step == 0)
            {
                if (origin < low || origin > high) return false;
                continue;
            }

            (double enter, double leave) = ((low - origin) / step, (high - origin) / step);
            if (enter > leave) (enter, leave) = (leave, enter);
            (start, end) = (Math.Max(start, enter), Math.Min(end, leave));
            if (start > end) return false;
        }

        Vector3 along = to - from, first = from;
        (from, to) = (first + along * (float)start, first + along * (float)end);
        return true;
    }

    private static CellRange RangeOf(Vector3 min, Vector3 max)
    {
        int x = Index(min.X), z = Index(min.Z);
        return new CellRange(x, z, Math.Min(Index(max.X), x + Side - 1), Math.Min(Index(max.Z), z + Side - 1));

        static int Index(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate, -Farthest, Farthest) / CellSize);
    }

    private ref List<Collider>? Cell(int x, int z) => ref cells[(z & (Side - 1)) * Side + (x & (Side - 1))];

    private void Gather(List<Collider> colliders, int mask)
    {
        foreach (Collider collider in colliders)
        {
            if ((mask >> collider.Layer & 1) == 0 || collider.LastQuery == queries) continue;
            collider.LastQuery = queries;
            nearby.Add(collider);
        }
    }

    private void FileMoves()
    {
        foreach ((Collider Collider, long Stamp) entry in moved)
        {
            if (IsDue(entry)) File(entry.Collider);
        }

        moved.Clear();
        stale = 0;
    }

    private void File(Collider collider)
    {
        collider.NeedsFiling = false;
        bool isTrigger = collider is SphereCollider { IsTrigger: true, IsRunning: true };
        if (collider is SphereCollider sphere && isTrigger != sphere.IsListedTrigger)
        {
            sphere.IsListedTrigger = isTrigger;
            if (isTrigger) Triggers.Add(sphere);
            else Triggers.Remove(sphere);
        }

        CellRange before = collider.Cells, now = CellRange.None;
        if (collider.IsRunning && !isTrigger)
        {
            (Vector3 centre, Vector3 reach) = collider.Measure();
            now = RangeOf(centre - reach, centre + reach);
            (filedMin, filedMax) = (Vector3.Min(filedMin, centre - reach), Vector3.Max(filedMax, centre + reach));
        }

        if (now == before) return;
        collider.Cells = now;
        if (before == CellRange.None) solids.Add(collider);
        if (now == CellRange.None) solids.Remove(collider);
        ForEachCell(before, collider, static (cell, leaving) => cell.Remove(leaving));
        ForEachCell(now, collider, static (cell, arriving) => cell.Add(arriving));
    }

    private void ForEachCell(CellRange range, Collider collider, Action<List<Collider>, Collider> change)
    {
        for (int z = range.MinZ; z <= range.MaxZ; z++)
        {
            for (int x = range.MinX; x <= range.MaxX; x++) change(Cell(x, z) ??= [], collider);
        }
    }
}
