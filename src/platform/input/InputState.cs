/*
 * Queues input events and replays them in order, once a frame, onto the keys, buttons, touches and
 * mouse values that the game reads. Send only queues; BeginFrame first settles the last frame's
 * changes, then applies events until Apply refuses one. The refused event and all behind it wait
 * for the next frame, so a press and release that arrive together show on two successive frames.
 */
namespace Korvanta.Platform;

/// <summary>Turns the host's events into what one frame sees.</summary>
internal sealed class InputState
{
    public const int MouseFinger = 0;

    private readonly Queue<InputEvent> queued = [];

    public Switches Keys { get; } = new();

    public Switches Buttons { get; } = new();

    public List<Touch> Touches { get; } = [];

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseMotion { get; private set; }

    public float Wheel { get; private set; }

    /// <summary>False until the mouse is used, and again from the moment a real finger is.</summary>
    public bool HasMouse { get; private set; }

    public void Send(InputEvent happened) => queued.Enqueue(happened);

    public void BeginFrame()
    {
        // Has to precede the replay: Apply refuses events by these bits and by the touches'
        // phases, so leftovers would hold up the queue.
        Keys.Changed = Buttons.Changed = 0;
        MouseMotion = Vector2.Zero;
        Wheel = 0;
        // An ended touch has been visible for a frame; until it goes, a new Began with the same
        // finger number is refused.
        Touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (int i = 0; i < Touches.Count; i++) Touches[i] = Touches[i] with { Phase = TouchPhase.Still, Delta = Vector2.Zero };
        while (queued.TryPeek(out InputEvent? next) && Apply(next)) queued.Dequeue();
    }

    /// <summary>False for an event that would hide an earlier one of this frame: it waits for the next.</summary>
    private bool Apply(InputEvent happened)
    {
        switch (happened)
        {
            case InputEvent.KeyChanged(var key, var down):
                return Keys.Set((int)key, down);
            case InputEvent.FingerChanged(var finger, var phase, var position):
                if (phase == TouchPhase.Ended && HasJustMoved(finger)) return false;
                HasMouse = false;
                return ApplyFinger(finger, phase, position);
            case InputEvent.MouseButtonChanged(var button, var down):
                if (!down && HasJustMoved(MouseFinger)) return false;
                HasMouse = true;
                // A repeated press or release passes Set without effect. The left button also
                // drives the mouse's touch, placed at the last known position.
                return Buttons.Set((int)button, down)
                    && (button != MouseButton.Left || ApplyFinger(MouseFinger, down ? TouchPhase.Began : TouchPhase.Ended, MousePosition));
            case InputEvent.MouseMoved(var position, var motion):
                // A move behind a click waits, so MousePosition stays where the button changed for
                // the rest of the frame.
                if (Buttons.Changed != 0) return false;
                HasMouse = true;
                MousePosition = position;
                MouseMotion += motion;
                return ApplyFinger(MouseFinger, TouchPhase.Moved, position);
            case InputEvent.WheelTurned(var notches):
                Wheel += notches;
                return true;
            default:
                return true;
        }
    }

    // A drag is seen at its last point before it is seen to end.
    private bool HasJustMoved(int finger) => IndexOf(finger) is >= 0 and int index && Touches[index].Phase == TouchPhase.Moved;

    private int IndexOf(int finger)
    {
        int index = Touches.Count - 1;
        while (index >= 0 && Touches[index].Finger != finger) index--;
        return index;
    }

    private bool ApplyFinger(int finger, TouchPhase phase, Vector2 position)
    {
        int index = IndexOf(finger);
        if (index < 0)
        {
            // Moves and ends of an unknown finger count as handled, which is how the mouse moves
            // with no button down and leaves no touch.
            if (phase == TouchPhase.Began) Touches.Add(new Touch(finger, phase, position, Vector2.Zero, position));
            return true;
        }

        Touch touch = Touches[index];
        if (touch.Phase is TouchPhase.Began or TouchPhase.Ended) return false;
        // Delta sums the frame's moves: from x = 10, moves to 14 and 20 give 4, then 4 + 20 - 14 =
        // 10.
        if (phase != TouchPhase.Began) Touches[index] = touch with { Phase = phase, Position = position, Delta = touch.Delta + position - touch.Position };
        return true;
    }

    /// <summary>Keys or buttons, a bit each.</summary>
    internal sealed class Switches
    {
        private ulong held;

        public ulong Changed { get; set; }

        public bool IsHeld(int index) => (held >> index & 1) != 0;

        public bool HasChanged(int index) => (Changed >> index & 1) != 0;

        /// <summary>
        /// The index is a bit number, 0 to 63. A repeat succeeds and changes nothing; a second
        /// reversal within a frame is refused.
        /// </summary>
        public bool Set(int index, bool down)
        {
            if (IsHeld(index) == down) return true;
            if (HasChanged(index)) return false;
            held ^= 1UL << index;
            Changed |= 1UL << index;
            return true;
        }
    }
}
