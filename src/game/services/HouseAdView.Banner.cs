namespace Korvanta.Game;

// A banner takes the bottom edge, or the top one, whichever nothing of the screen reaches into: no control, no words,
// no panel short of one that spans the screen. With both taken it stays out of sight, and out of the pointer's way,
// until one is free again. It looks again as each screen opens, before that screen is first drawn, and turns to
// another tip every so often.
public sealed partial class HouseAdView
{
    private const float PlacingSeconds = 0.25f, TurningSeconds = 20;

    // What spans this much of the screen's width or height is its backdrop, which the banner may lie over.
    private const float Backdrop = 0.9f;

    private int placedIn = -1;
    private float unturned;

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
            unturned += PlacingSeconds;
            if (unturned >= TurningSeconds) Turn();
        }
    }

    // A new screen gets a tip of its own and a place for it in the very frame that it opens.
    protected override void OnLateFrame()
    {
        if (placedIn == Scene.Openings || spot?.Kind != AdKind.Banner) return;
        placedIn = Scene.Openings;
        Turn();
        Place();
    }

    /// <summary>Moves the banner to the first free edge now, without waiting for its next look.</summary>
    public void Place()
    {
        Rect rect = Object.Get<Rect>();
        List<(Vector2 Low, Vector2 High)> taken = [.. ScreenParts()];
        Edge = new float?[] { PreferredEdge, 1 - PreferredEdge }.FirstOrDefault(edge => !taken.Any(box => Overlaps(box, StripAt(rect, edge!.Value))), null);
        Branch branch = Object.Get<Branch>();
        branch.Opacity = Edge is null ? 0 : 1;
        branch.TakesPointer = Edge is not null;
        if (Edge is not { } chosen) return;
        rect.Anchor = new Vector2(0.5f, chosen);
        rect.Pivot = new Vector2(0.5f, chosen);
    }

    private void Turn()
    {
        unturned = 0;
        if (spot?.Network.Deal(AdKind.Banner) is not { } card) return;
        spot.Card = card;
        ShowCard(card);
    }

    // What the screen shows a player: its controls, its words and its panels, where they are not faded out or scrolled
    // away. Passing effects, in branches that the pointer goes through, and the ads' own stage do not count.
    private IEnumerable<(Vector2 Low, Vector2 High)> ScreenParts()
    {
        Transform? stage = Transform.Parent;
        foreach (Component part in Scene.FindAll<Control>().Concat<Component>(Scene.FindAll<Graphic>()))
        {
            if (part is Stroke || (stage is not null && part.Transform.IsWithin(stage)) || !Showing(part)) continue;
            Rect box = part is Control control ? control.Rect : ((Graphic)part).Rect;
            if (part is Image && (box.Extent.X >= Backdrop * Screen.Width || box.Extent.Y >= Backdrop * Screen.Height)) continue;
            if (Visible(box) is { } seen) yield return seen;
        }
    }

    private static bool Showing(Component part)
    {
        if (part is Graphic { Opacity: <= 0 } or Text { Value: "" }) return false;
        for (Transform? above = part.Transform; above is not null; above = above.Parent)
        {
            if (above.Object.Find<Branch>() is { } branch && (branch.Opacity <= 0 || !branch.TakesPointer)) return false;
        }

        return true;
    }

    private static (Vector2, Vector2) StripAt(Rect rect, float edge)
    {
        float low = edge == 0 ? 0 : Screen.Height - rect.Extent.Y, left = (Screen.Width - rect.Extent.X) / 2;
        return (new Vector2(left, low), new Vector2(left, low) + rect.Extent);
    }

    // What is scrolled out of a clipping list is not on the screen, so it does not keep the banner off an edge.
    private static (Vector2 Low, Vector2 High)? Visible(Rect rect)
    {
        (Vector2 low, Vector2 high) = Bounds(rect);
        for (Transform? above = rect.Transform.Parent; above is not null; above = above.Parent)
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
