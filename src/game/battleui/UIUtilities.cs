namespace Korvanta.Game;

/// <summary>Small questions that the battle asks of the interface.</summary>
public static class UIUtilities
{
    /// <summary>Whether a pointer (-1 the mouse, else a finger) is over the interface.</summary>
    public static bool IsCursorOnUI(int pointer) => Pointers.IsOverInterface(pointer);

    /// <summary>
    /// The height up to which the panels along the screen's foot reach over a span of x: the ability bar and the
    /// drag bar, where they are shown; the floor when the span meets neither.
    /// </summary>
    public static float FootTop(float left, float right, float floor)
    {
        float top = floor;
        Rect?[] panels = [UIAbilityButton.instance?.Object.Find<Rect>(), UIBuildButton.instance?.Transform.FindChild("Bar")?.Object.Find<Rect>()];
        foreach (Rect? panel in panels)
        {
            if (panel is null || !panel.Object.IsActiveInScene) continue;
            Vector2 low = panel.ToScreen(Vector2.Zero), high = panel.ToScreen(Vector2.One);
            if (right > low.X && left < high.X) top = MathF.Max(top, high.Y);
        }

        return top;
    }
}
