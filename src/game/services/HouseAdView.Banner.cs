namespace Korvanta.Game;

// A banner takes the bottom edge, or the top one, whichever no control of the screen reaches into; with both taken it
// stays out of sight until one is free again.
public sealed partial class HouseAdView
{
    private const float PlacingSeconds = 0.25f;

    /// <summary>The edge that the banner stands at, or null while it is hidden for want of room.</summary>
    public float? Edge { get; private set; }

    private IEnumerator<Wait> Placing()
    {
        while (true)
        {
            Place();
            foreach (Wait wait in RealTime.Seconds(PlacingSeconds)) yield return wait;
        }
    }

    private void Place()
    {
        Rect rect = Object.Get<Rect>();
        List<(Vector2 Low, Vector2 High)> controls = [.. Scene.FindAll<Control>().Where(control => !control.Transform.IsWithin(Transform)).Select(control => Bounds(control.Rect))];
        Edge = new float?[] { 0, 1 }.FirstOrDefault(edge => !controls.Any(box => Overlaps(box, StripAt(rect, edge!.Value))), null);
        Object.Get<Branch>().Opacity = Edge is null ? 0 : 1;
        if (Edge is not { } chosen) return;
        rect.Anchor = new Vector2(0.5f, chosen);
        rect.Pivot = new Vector2(0.5f, chosen);
    }

    private static (Vector2, Vector2) StripAt(Rect rect, float edge)
    {
        float low = edge == 0 ? 0 : Screen.Height - rect.Extent.Y, left = (Screen.Width - rect.Extent.X) / 2;
        return (new Vector2(left, low), new Vector2(left, low) + rect.Extent);
    }

    private static (Vector2, Vector2) Bounds(Rect rect)
    {
        Vector2 a = rect.ToScreen(Vector2.Zero), b = rect.ToScreen(Vector2.One);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Overlaps((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;
}
