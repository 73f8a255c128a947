/*
 * Route turns one frame's input into calls on controls and hover listeners. It first drops the
 * grips of fingers that ended in the call before, then settles the mouse's hover and wheel, then
 * passes each touch to Follow. A Grip remembers which control a finger holds, so later moves and
 * the release go to that control whatever lies beneath. Control handlers run through Use, where
 * Run.Survives decides whether a failure is swallowed or goes on to the caller.
 */
namespace Korvanta.Platform;

/// <summary>Turns the touches and the mouse of a frame into hovers, presses, drags and clicks.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 8;

    private readonly Dictionary<int, Grip> grips = [];
    private SceneObject? underMouse;
    private Control? hovered;
    private SceneObject? hoveredInWorld;

    public bool IsOverInterface(int pointer) => pointer == Pointers.Mouse
        ? underMouse is not null
        : grips.TryGetValue(pointer, out Grip? grip) && (grip.BeganOnInterface || grip.Under is not null);

    public void Route()
    {
        foreach ((int finger, Grip grip) in grips)
        {
            // A grip outlives its finger's last touch until the next call, so IsOverInterface
            // still answers for it in the frame it lifts. Removing inside the loop works because
            // Dictionary.Remove does not invalidate the enumerator.
            if (grip.Ended) grips.Remove(finger);
        }

        bool hovers = Input.HasMouse && !Input.PointerCaptured;
        underMouse = hovers ? Pointers.InterfaceAt(Input.MousePosition) : null;
        Hover(underMouse?.FindAbove<Control>());
        HoverWorld(hovers && underMouse is null);
        if (Input.State.Wheel != 0) underMouse?.FindAbove<ScrollView>()?.Roll(Input.State.Wheel);
        foreach (Touch touch in Input.State.Touches) Follow(touch);
    }

    private static void Use<T>(Control control, T argument, Action<Control, T> use)
    {
        try
        {
            use(control, argument);
        }
        catch (Exception failure) when (Run.Survives(failure, control.Object))
        {
        }
    }

    private void Hover(Control? control)
    {
        if (control == hovered) return;
        (Control? left, hovered) = (hovered, control);
        left?.IsHovered = false;
        control?.IsHovered = true;
        if (left.Exists()) Use(left, left.OnLeave, static (_, handlers) => handlers.Invoke());
        if (control is not null) Use(control, control.OnEnter, static (_, handlers) => handlers.Invoke());
    }

    private void HoverWorld(bool reachesWorld)
    {
        SceneObject? found = reachesWorld && Camera.Main is { } camera && Physics.CastRay(camera.RayThrough(Input.MousePosition), out Strike strike)
            ? strike.Collider.Object
            : null;
        if (found == hoveredInWorld) return;
        if (hoveredInWorld.Exists()) Run.Tell<IHoverListener>(hoveredInWorld, static listener => listener.OnPointerLeave());
        hoveredInWorld = found;
        if (found is not null) Run.Tell<IHoverListener>(found, static listener => listener.OnPointerEnter());
    }

    private void Follow(Touch touch)
    {
        SceneObject? under = Input.PointerCaptured ? null : Pointers.InterfaceAt(touch.Position);
        if (touch.Phase == TouchPhase.Began) Begin(touch, under);
        // A finger whose start was not seen has no grip and is ignored.
        if (!grips.TryGetValue(touch.Finger, out Grip? grip)) return;
        grip.Under = under;
        grip.Ended = touch.Phase == TouchPhase.Ended;
        // A control that stopped or was disabled while held is let go without a click, even in the
        // frame of the release.
        if (grip.Held is not { IsRunning: true, Interactable: true } held)
        {
            grip.Hold(null);
        }
        else if (grip.Ended)
        {
            grip.Hold(null);
            // A control that keeps its drag is clicked only by a release near the start: one (3,
            // 4) away is at distance 5 and clicks, one (6, 8) away is at 10 and does not. Either
            // way the finger must end over the held control.
            bool dragged = held.KeepsDrag && Vector2.Distance(touch.Position, touch.Start) > DragThreshold;
            if (!dragged && under?.FindAbove<Control>() == held) Use(held, touch, static (control, _) => control.Click());
        }
        else if (held.KeepsDrag)
        {
            Use(held, touch, static (control, touch) => control.Drag(touch));
        }
        else if (Vector2.Distance(touch.Position, touch.Start) > DragThreshold && held.Object.FindAbove<ScrollView>() is { } scroll)
        {
            // The first control loses its press, so the release will not click it. The scroll view
            // gets Drag from the finger's next touch on.
            grip.Hold(scroll);
        }
    }

    private void Begin(Touch touch, SceneObject? under)
    {
        Grip grip = grips[touch.Finger] = new Grip { BeganOnInterface = under is not null };
        Control? control = under?.FindAbove<Control>();

        // A disabled button in a list must not stop the list from being dragged.
        if (control is { Interactable: false }) control = control.Object.FindAbove<ScrollView>();
        if (control is not { IsRunning: true, Interactable: true }) return;
        grip.Hold(control);
        Pointers.Selected = control.Object;
        Use(control, touch.Position, static (control, point) => control.Press(point));
    }

    private sealed class Grip
    {
        public bool BeganOnInterface { get; init; }

        public SceneObject? Under { get; set; }

        public bool Ended { get; set; }

        public Control? Held { get; private set; }

        public void Hold(Control? control)
        {
            Held?.IsPressed = false;
            Held = control;
            Held?.IsPressed = true;
        }
    }
}
