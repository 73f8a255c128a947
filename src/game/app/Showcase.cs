namespace Korvanta.Game;

/// <summary>Counts the presses of a button on a label, so that one can see the window answer.</summary>
public sealed class Showcase : Component
{
    public Text? Label;

    private int presses;

    public void Press()
    {
        presses++;
        if (Label is not null) Label.Value = presses == 1 ? "Pressed once." : $"Pressed {presses} times.";
        Log.Info($"The button was pressed ({presses})");
    }
}
