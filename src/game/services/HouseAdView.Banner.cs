namespace Korvanta.Game;

// A banner takes the bottom edge, or the top one, whichever no control of the screen reaches into; with both taken it
// stays out of sight until one is free again.
public sealed partial class HouseAdView
{
    private const float PlacingSeconds = 0.25f;

    /// <summary>The edge tried first: 0 the bottom, 1 the top.</summary>
    public float PreferredEdge { get; set; }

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

    /// <summary>Moves the banner to the first free edge now, without waiting for its next look.</summary>
    public void Place()
    {
        Rect rect = Object.Get<Rect>();
        List<(Vector2 Low, Vector2 High)> controls = [.. Scene.FindAll<Control>().Where(control => !control.Transform.IsWithin(Transform)).Select(Visible).OfType<(Vector2, Vector2)>()];
        Edge = new float?[] { PreferredEdge, 1 - PreferredEdge }.FirstOrDefault(edge => !controls.Any(box => Overlaps(box, StripAt(rect, edge!.Value))), null);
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

    // A control scrolled out of a clipping list is not on the screen, so it does not keep the banner off an edge.
    private static (Vector2 Low, Vector2 High)? Visible(Control control)
    {
        (Vector2 low, Vector2 high) = Bounds(control.Rect);
        for (Transform? above = control.Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.Object.Find<Branch>() is not { Clips: true } || above.Object.Find<Rect>() is not { } clip) continue;
            (Vector2 clipLow, Vector2 clipHigh) = Bounds(clip);
            (low, high) = (Vector2.Max(low, clipLow), Vector2.Min(high, clipHigh));
        }

        return low.X < high.X && low.Y < high.Y ? (low, high) : null;
    }

    private static (Vector2 Low, Vector2 High) Bounds(Rect rect)
    {
        Vector2 a = rect.ToScreen(Vector2.Zero), b = rect.ToScreen(Vector2.One);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Overlaps((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;
}
