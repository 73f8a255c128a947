namespace Korvanta.Platform;

/// <summary>A value between two ends, shown from left to right. One that is not interactable is a bar.</summary>
public sealed class Slider : Control
{
    public float Min, Max = 1;
    public bool WholeNumbers;

    /// <summary>A child that is stretched over the share of the width that the value fills.</summary>
    public Rect? Fill;

    /// <summary>A child that is anchored at the value.</summary>
    public Rect? Handle;

    /// <summary>Runs on every change, by the pointer or by code.</summary>
    public Handlers OnChange = new();

    public float Value
    {
        get;
        set
        {
            // The same value within the ends changes nothing, whatever the object: a crowd's bars are given theirs each frame.
            if (value == field && value >= Min && value <= Max && (!WholeNumbers || value == MathF.Round(value))) return;

            // Content may give the value before the ends.
            bool live = Object is { InScene: true };
            float settled = !live ? value : Math.Clamp(float.IsNaN(value) ? Min : WholeNumbers ? MathF.Round(value) : value, Min, Max);
            if (field == settled) return;
            field = settled;
            if (!live) return;
            Show();
            OnChange.Invoke();
        }
    }

    public override Colour Shade => Colour.White.Brightened(Interactable && (IsHovered || IsPressed) ? 1.2f : 1);

    internal override bool KeepsDrag => true;

    internal override void Press(Vector2 point)
    {
        base.Press(point);
        MoveTo(point);
    }

    internal override void Drag(Touch touch) => MoveTo(touch.Position);

    protected override void OnActivate() => Show();

    private void MoveTo(Vector2 point) => Value = Maths.Blend(Min, Max, Rect.ToFraction(point).X);

    private void Show()
    {
        float share = Maths.Clamp01((Value - Min) / (Max - Min));
        Fill?.Stretch = Fill.Stretch with { X = share };
        Handle?.Anchor = Handle.Anchor with { X = share };
    }
}
