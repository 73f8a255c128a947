namespace Korvanta.Platform;

/// <summary>A shape that physics queries can find, on the layer of its object. Nothing is ever pushed or falls.</summary>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    public Vector3 Centre
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>When it last started running. Queries answer in this order.</summary>
    internal long Order { get; set; }

    internal long LastQuery { get; set; }

    internal bool NeedsFiling { get; set; }

    /// <summary>When it first moved since it was last filed.</summary>
    internal long MovedStamp { get; set; }

    internal bool NeedsTidying { get; set; }

    internal CellRange Cells { get; set; } = CellRange.None;

    internal Collider? NextOnObject { get; private set; }

    /// <summary>Its object's layer while it runs, kept here so that a query among a crowd need not look at each object.</summary>
    internal int Layer { get; set; }

    internal void Moved() => Run.Current.Colliders.Moved(this);

    /// <summary>Takes the current world placement and returns the box around it.</summary>
    internal abstract (Vector3 Centre, Vector3 Reach) Measure();

    internal abstract bool Overlaps(Vector3 centre, float radius);

    /// <summary>How far a sphere travels along a ray before it touches; negative for a miss, or when it starts inside.</summary>
    internal abstract float Sweep(in Ray ray, float radius);

    protected override void OnActivate()
    {
        NextOnObject = Transform.FirstCollider;
        Transform.FirstCollider = this;
        Layer = Object.Layer;
        Run.Current.Colliders.Add(this);
    }

    protected override void OnDeactivate()
    {
        if (Transform.FirstCollider == this) Transform.FirstCollider = NextOnObject;
        for (Collider? other = Transform.FirstCollider; other is not null; other = other.NextOnObject)
        {
            if (other.NextOnObject == this) other.NextOnObject = NextOnObject;
        }

        Moved();
    }

    private protected void Reshape<T>(ref T size, T value)
    {
        size = value;
        if (IsRunning) Moved();
    }
}
