namespace Korvanta.Game;

/// <summary>Small questions that the battle asks of the interface.</summary>
public static class UIUtilities
{
    /// <summary>Whether a pointer (-1 the mouse, else a finger) is over the interface.</summary>
    public static bool IsCursorOnUI(int pointer) => Pointers.IsOverInterface(pointer);
}
