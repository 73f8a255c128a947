namespace Korvanta.Platform;

/// <summary>The keys that the game listens to.</summary>
public enum Key
{
    Left, Right, Up, Down, A, D, W, S, Q, E, R, Space, Escape, LeftAlt, LeftControl,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

public enum TouchPhase
{
    Began,
    Moved,
    Still,
    Ended,
}

/// <summary>A finger on the screen, or the mouse while its left button is down. Start is where it came down.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position, Vector2 Delta, Vector2 Start);

/// <summary>Something the player did, as a host reports it, in logical screen units.</summary>
public abstract record InputEvent
{
    /// <param name="Motion">How far the mouse itself went, which a captured pointer's position does not tell.</param>
    public sealed record MouseMoved(Vector2 Position, Vector2 Motion) : InputEvent;

    public sealed record MouseButtonChanged(MouseButton Button, bool Down) : InputEvent;

    /// <param name="Notches">Positive away from the player.</param>
    public sealed record WheelTurned(float Notches) : InputEvent;

    public sealed record KeyChanged(Key Key, bool Down) : InputEvent;

    /// <param name="Finger">A number from 1 up that stays the same while the finger is down; 0 is the mouse.</param>
    public sealed record FingerChanged(int Finger, TouchPhase Phase, Vector2 Position) : InputEvent;
}
