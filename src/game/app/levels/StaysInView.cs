namespace Korvanta.Game;

/// <summary>
/// Slides sideways within its parent to stay in the part that the scroll view above it shows, so that a world's name on
/// the map is read whole while the world is in view. Pushed out by the end of its parent, it fades before the view's edge
/// could cut it.
/// </summary>
public sealed class StaysInView : Component
{
    /// <summary>Kept free between it and the edges of the view and of its parent.</summary>
    public float margin = 32;

    private ScrollView? view;

    protected override void OnCreate() => view = Transform.Parent?.Object.FindAbove<ScrollView>();

    protected override void OnLateFrame()
    {
        if (view is null || Object.Find<Rect>() is not { } own || Transform.Parent?.Object.Find<Rect>() is not { } band) return;
        float left = own.ToScreen(new Vector2(0, 0.5f)).X, width = own.ToScreen(new Vector2(1, 0.5f)).X - left;
        float bandLeft = band.ToScreen(new Vector2(0, 0.5f)).X, bandRight = band.ToScreen(new Vector2(1, 0.5f)).X;
        float edge = view.Rect.ToScreen(new Vector2(0, 0.5f)).X + margin;
        float wanted = MathF.Max(bandLeft + margin, MathF.Min(MathF.Max(bandLeft + margin, edge), bandRight - margin - width));
        Transform.LocalPosition += new Vector3(wanted - left, 0, 0);
        foreach (Graphic graphic in Object.Components.OfType<Graphic>()) graphic.Opacity = Math.Clamp(1 - (edge - wanted) / margin, 0, 1);
    }
}
