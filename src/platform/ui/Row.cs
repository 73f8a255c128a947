namespace Korvanta.Platform;

/// <summary>Lines up its active children, left to right or top to bottom, so that a hidden one leaves no gap.</summary>
public sealed class Row : Component
{
    public bool Vertical;
    public float Spacing = 8;

    /// <summary>Kept free before the first child and after the last.</summary>
    public float Padding;
    public Alignment Alignment = Alignment.Middle;

    /// <summary>Its own rectangle takes the length of the row.</summary>
    public bool Hugs;

    protected override void OnActivate() => Arrange();

    protected override void OnLateFrame() => Arrange();

    private static Rect? Shown(Transform child) => child.Object.IsActiveInScene ? child.Object.Find<Rect>() : null;

    private void Arrange()
    {
        Rect own = Object.Get<Rect>();
        int axis = Vertical ? 1 : 0;
        float length = 2 * Padding - Spacing;
        foreach (Transform child in Transform.ChildList) length += Shown(child) is { } rect ? rect.Extent[axis] + Spacing : 0;
        if (Hugs) own.Size = own.Size.WithElement(axis, length);

        float along = (own.Extent[axis] - length) * (int)Alignment / 2 + Padding;
        foreach (Transform child in Transform.ChildList)
        {
            if (Shown(child) is not { } rect) continue;
            float low = Vertical ? own.Extent.Y - along - rect.Extent.Y : along;
            child.LocalPosition = child.LocalPosition.WithElement(axis, own.Corner[axis] + low - rect.Corner[axis] - child.Origin[axis]);
            along += rect.Extent[axis] + Spacing;
        }
    }
}
