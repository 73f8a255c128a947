namespace Korvanta.Game;

/// <summary>Small questions that the battle asks of the interface.</summary>
public static class UIUtilities
{
    // The room between the ability bar and the build bar where they stand side by side.
    private const float FootGap = 16;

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

    /// <summary>
    /// How far from the bottom centre the ability bar and the build bar stand. In drag-and-drop building both hold the
    /// foot of the screen, side by side with the pair centred, so that neither is stacked up over the field.
    /// </summary>
    public static (float Abilities, float Build) FootShifts()
    {
        if (!UI.UseDragNDrop() || !UIAbilityButton.isOn || BuildManager.instance is not { towerList.Count: > 0 }) return (0, 0);
        Rect? abilities = UIAbilityButton.instance?.Object.Find<Rect>();
        Rect? build = UIBuildButton.instance?.Transform.FindChild("Bar")?.Object.Find<Rect>();
        return abilities is null || build is null ? (0, 0) : SideBySide(abilities.Size.X, build.Size.X, FootGap);
    }

    /// <summary>The centres of two panels of these widths set side by side, the gap between them, the pair centred on 0.</summary>
    public static (float Left, float Right) SideBySide(float left, float right, float gap) => (-(gap + right) / 2, (left + gap) / 2);
}
