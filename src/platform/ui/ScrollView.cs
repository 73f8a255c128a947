namespace Korvanta.Platform;

/// <summary>
/// Slides a larger child within its own rectangle, by dragging and by the wheel; a smaller one rests in the middle. A
/// <see cref="Branch"/> beside it clips.
/// </summary>
public sealed class ScrollView : Control
{
    private const float WheelStep = 90;
    private const float Friction = 5;

    public Rect? Content;
    public bool Horizontal, Vertical;

    private Vector2 velocity;

    /// <summary>How far it is scrolled, 0 to 1 from the left and from the top.</summary>
    public Vector2 Scrolled => Vector2.Clamp(Offset / Vector2.Max(Travel, Vector2.One), Vector2.Zero, Vector2.One);

    internal override bool KeepsDrag => true;

    private Vector2 Excess => Content is null ? Vector2.Zero : Content.Extent - Rect.Extent;

    private Vector2 Travel => Vector2.Max(Vector2.Zero, Excess);

    /// <summary>How far the content's top-left corner lies left of, and above, the view's.</summary>
    private Vector2 Offset => Content is null
        ? Vector2.Zero
        : (TopLeft(Rect) - TopLeft(Content) - (Content.Transform.Origin + Content.Transform.LocalPosition).AsVector2()) * new Vector2(1, -1);

    /// <summary>Whether more of the content lies before the view, to the left or above, along the way it scrolls.</summary>
    public bool MoreBefore => Along(Offset) > 1;

    /// <summary>Whether more of the content lies after the view, to the right or below.</summary>
    public bool MoreAfter => Along(Travel) - MathF.Max(0, Along(Offset)) > 1;

    /// <summary>Slides the content by a distance along the way it scrolls: a positive one brings in what lies after.</summary>
    public void Step(float distance)
    {
        velocity = Vector2.Zero;
        Slide(Horizontal ? new Vector2(-distance, 0) : new Vector2(0, distance));
    }

    /// <inheritdoc cref="Scrolled"/>
    public void ScrollTo(Vector2 fraction)
    {
        velocity = Vector2.Zero;
        Slide((Offset - fraction * Travel) * new Vector2(1, -1));
    }

    internal override void Drag(Touch touch)
    {
        Slide(touch.Delta);
        if (Clock.RealDelta > 0) velocity = Vector2.Lerp(velocity, touch.Delta / Clock.RealDelta, 0.5f);
    }

    internal void Roll(float notches) => Slide(new Vector2(Vertical ? 0 : notches, -notches) * WheelStep);

    protected override void OnLateFrame()
    {
        if (IsPressed) return;
        velocity = velocity.Length() < 4 ? Vector2.Zero : velocity * MathF.Exp(-Friction * Clock.RealDelta);

        // Also at rest: the window or the content may have changed size.
        Slide(velocity * Clock.RealDelta);
    }

    private float Along(Vector2 value) => Horizontal ? value.X : value.Y;

    private static Vector2 TopLeft(Rect rect) => rect.Corner + rect.Extent * Vector2.UnitY;

    private void Slide(Vector2 by)
    {
        // A content narrower than the view has a negative offset: half of what it lacks.
        Vector2 least = Vector2.Min(Vector2.Zero, Excess / 2), most = Vector2.Max(Excess, least);
        Vector2 before = Offset, after = Vector2.Clamp(before - by * new Vector2(1, -1), least, most);
        Content?.Transform.LocalPosition += new Vector3(Horizontal ? before.X - after.X : 0, Vertical ? after.Y - before.Y : 0, 0);
    }
}
