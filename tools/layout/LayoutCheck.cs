using Korvanta.Desktop;

namespace Korvanta.Tools;

/// <summary>
/// What a player's hand meets on a screen as it was painted: each visible control is what the pointer finds at its
/// middle, no two overlap unless one holds the other, words fit their boxes, and nothing leaves the screen.
/// </summary>
public static class LayoutCheck
{
    /// <summary>One line for each fault, naming the objects concerned.</summary>
    public static List<string> Faults(IReadOnlyList<PaintedGraphic> painted)
    {
        ScreenBox screen = new(Vector2.Zero, Screen.Size);
        List<string> faults = [];

        // A visible cover over the whole screen, such as a menu's veil, sets aside everything painted behind it on purpose.
        int front = painted.ToList().FindLastIndex(entry => TakesPointer(entry.Graphic) && Covers(entry.Shown, screen));
        List<Seen> controls = VisibleControls(painted, Math.Max(0, front));

        foreach (Seen seen in controls)
        {
            SceneObject? met = Pointers.InterfaceAt(seen.Box.Centre);
            if (met is null) faults.Add($"{Name(seen.Control.Object)} takes no pointer at its middle");
            else if (!met.Transform.IsWithin(seen.Control.Transform)) faults.Add($"{Name(seen.Control.Object)} is covered at its middle by {Name(met)}");
        }

        for (int i = 0; i < controls.Count; i++)
        {
            for (int j = i + 1; j < controls.Count; j++)
            {
                (Seen a, Seen b) = (controls[i], controls[j]);
                if (a.Control.Transform.IsWithin(b.Control.Transform) || b.Control.Transform.IsWithin(a.Control.Transform)) continue;
                if (Covers(a.Box, screen) || Covers(b.Box, screen) || !a.Box.Overlaps(b.Box)) continue;
                faults.Add($"{Name(a.Control.Object)} and {Name(b.Control.Object)} overlap");
            }
        }

        foreach (PaintedGraphic entry in painted)
        {
            if (entry.Graphic is Text text && !entry.Fits) faults.Add($"the words \"{Short(text.Value)}\" of {Name(text.Object)} do not fit their box");
            else if (entry.Graphic is Text cut && !entry.Shown.IsEmpty && !entry.Bounds.Inside(entry.Clip) && cut.Object.FindAbove<ScrollView>() is null)
            {
                faults.Add($"the words \"{Short(cut.Value)}\" of {Name(cut.Object)} are cut at the edge of the panel");
            }

            // A cover of the whole screen may reach past it, as a veil does behind a menu that sits a little high.
            if (entry.Graphic is Stroke || entry.Shown.IsEmpty || entry.Shown.Inside(screen) || Covers(entry.Shown, screen)) continue;
            faults.Add($"{Name(entry.Graphic.Object)} leaves the screen");
        }

        return faults;
    }

    /// <summary>A control that shows, and the part of the screen where it shows.</summary>
    private sealed record Seen(Control Control, ScreenBox Box);

    // A control shows when it paints or something of its own inside it paints; what it holds of another control is that one's.
    private static List<Seen> VisibleControls(IReadOnlyList<PaintedGraphic> painted, int from)
    {
        Dictionary<Control, ScreenBox> clips = [];
        for (int i = from; i < painted.Count; i++)
        {
            if (painted[i].Graphic.Object.FindAbove<Control>() is { IsRunning: true } control && ForHands(control) && !clips.ContainsKey(control)) clips[control] = painted[i].Clip;
        }

        return [.. clips.Select(pair => new Seen(pair.Key, ScreenBox.Of(pair.Key.Rect).Within(pair.Value))).Where(seen => !seen.Box.IsEmpty)];
    }

    // A bar that only shows a value, in a branch that lets the pointer through, is not for the hand.
    private static bool ForHands(Control control)
    {
        if (control.Interactable) return true;
        for (Transform? above = control.Transform; above is not null; above = above.Parent)
        {
            if (above.Object.Find<Branch>() is { TakesPointer: false }) return false;
        }

        return true;
    }

    private static bool TakesPointer(Graphic graphic) => graphic.TakesPointer || graphic.Object.Find<Control>() is not null;

    private static bool Covers(ScreenBox box, ScreenBox screen) => box.Low.X <= screen.Low.X + 1 && box.Low.Y <= screen.Low.Y + 1 && box.High.X >= screen.High.X - 1 && box.High.Y >= screen.High.Y - 1;

    /// <summary>The object with its parent, enough to find it in the content.</summary>
    private static string Name(SceneObject found) => found.Transform.Parent is { } parent ? $"\"{parent.Object.Name}/{found.Name}\"" : $"\"{found.Name}\"";

    private static string Short(string words) => words.Length <= 40 ? words.ReplaceLineEndings(" ") : words[..39].ReplaceLineEndings(" ") + "…";
}
