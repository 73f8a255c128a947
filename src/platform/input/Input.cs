namespace Korvanta.Platform;

/// <summary>What the player is doing in this frame. While the left button is down, the mouse is also a touch.</summary>
public static class Input
{
    // What one screen unit of mouse travel, or one notch of the wheel, is worth on its axis.
    private const float AxisUnit = 0.1f;

    /// <summary>In the order in which they came down. A touch is here for the last time in the frame in which it ends.</summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>False while the player uses fingers: then nothing hovers.</summary>
    public static bool HasMouse => State.HasMouse;

    /// <summary>Hides the pointer and keeps it in the window, and from the interface. A scene load frees it.</summary>
    public static bool PointerCaptured { get; set; }

    internal static InputState State => Run.Current.Input;

    public static bool IsHeld(Key key) => State.Keys.IsHeld((int)key);

    public static bool WentDown(Key key) => IsHeld(key) && State.Keys.HasChanged((int)key);

    public static bool IsHeld(MouseButton button) => State.Buttons.IsHeld((int)button);

    public static bool WentDown(MouseButton button) => IsHeld(button) && State.Buttons.HasChanged((int)button);

    /// <summary>"Horizontal" and "Vertical" are -1, 0 or 1; the mouse axes are this frame's movement.</summary>
    public static float Axis(string name) => name switch
    {
        "Horizontal" => Held(Key.Right, Key.D) - Held(Key.Left, Key.A),
        "Vertical" => Held(Key.Up, Key.W) - Held(Key.Down, Key.S),
        "Mouse X" => State.MouseMotion.X * AxisUnit,
        "Mouse Y" => State.MouseMotion.Y * AxisUnit,
        "Mouse ScrollWheel" => State.Wheel * AxisUnit,
        _ => throw new ArgumentException($"There is no input axis \"{name}\"", nameof(name)),
    };

    private static int Held(Key one, Key other) => IsHeld(one) || IsHeld(other) ? 1 : 0;
}
