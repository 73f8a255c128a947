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

    /// <summary>False hides the pointer over the window while it still moves freely and reaches the interface. A scene load shows it.</summary>
    public static bool PointerShown { get; set; } = true;

    internal static InputState State => Run.Current.Input;

    public static bool IsHeld(Key key) => State.Keys.IsHeld((int)key);

    public static bool WentDown(Key key) => IsHeld(key) && State.Keys.HasChanged((int)key);

    public static bool IsHeld(MouseButton button) => State.Buttons.IsHeld((int)button);

    public static bool WentDown(MouseButton button) => IsHeld(button) && State.Buttons.HasChanged((int)button);

    /// <summary>"Horizontal" and "Vertical" are -1, 0 or 1, with no easing; the mouse axes are this frame's movement.</summary>
    public static float Axis(string name) => name switch
    {
        "Horizontal" or "Vertical" => Held(KeysOf(name).Positive) - Held(KeysOf(name).Negative),
        "Mouse X" => State.MouseMotion.X * AxisUnit,
        "Mouse Y" => State.MouseMotion.Y * AxisUnit,
        "Mouse ScrollWheel" => State.Wheel * AxisUnit,
        _ => throw new ArgumentException($"There is no input axis \"{name}\"", nameof(name)),
    };

    /// <summary>Whether a named button, "Horizontal" or "Vertical", is held: any of its keys, even when they cancel out on its axis.</summary>
    public static bool IsHeld(string button) => Held(KeysOf(button).Positive) + Held(KeysOf(button).Negative) > 0;

    private static (Key[] Positive, Key[] Negative) KeysOf(string button) => button switch
    {
        "Horizontal" => ([Key.Right, Key.D], [Key.Left, Key.A]),
        "Vertical" => ([Key.Up, Key.W], [Key.Down, Key.S]),
        _ => throw new ArgumentException($"There is no input button \"{button}\"", nameof(button)),
    };

    private static int Held(Key[] keys) => IsHeld(keys[0]) || IsHeld(keys[1]) ? 1 : 0;
}
