namespace Korvanta.Platform;

// Every gesture goes through the same events as a player's, and runs the frames that it takes.
public sealed partial class HeadlessHost
{
    /// <summary>Gestures are made with a finger instead of the mouse.</summary>
    public bool UsesFinger { get; set; }

    /// <summary>The middle of the active interface object of a name or an "Ancestor/Name" path. It throws when that is covered.</summary>
    public static Vector2 PointOf(string path)
    {
        string[] names = path.Split('/');
        Rect rect = Scene.FindAll<Rect>().Find(candidate => Matches(candidate.Transform, names))
            ?? throw new InvalidOperationException($"Nothing named \"{path}\" is showing in scene \"{Scene.Name}\"");
        SceneObject? front = Pointers.InterfaceAt(rect.ScreenCentre);
        bool reached = front is null || front.Transform.IsWithin(rect.Transform) || rect.Transform.IsWithin(front.Transform);
        return reached ? rect.ScreenCentre : throw new InvalidOperationException($"\"{path}\" is covered by {front}");
    }

    /// <summary>Where the main camera shows a point of the world.</summary>
    public static Vector2 PointOf(Vector3 worldPoint) => Camera.Main!.ToScreen(worldPoint).AsVector2();

    public void MoveMouse(Vector2 point) => Play(new InputEvent.MouseMoved(point, point - Input.MousePosition));

    public void Press(Vector2 point) => Gesture(TouchPhase.Began, point);

    public void DragTo(Vector2 point) => Gesture(TouchPhase.Moved, point);

    public void Release(Vector2 point) => Gesture(TouchPhase.Ended, point);

    public void Click(string path) => Click(PointOf(path));

    public void Click(Vector2 point) => Drag(point, point, 0);

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Press(from);
        for (int i = 1; i <= frames; i++) DragTo(Vector2.Lerp(from, to, (float)i / frames));
        Release(to);
        Frames(1);
    }

    public void Tap(Key key)
    {
        Play(new InputEvent.KeyChanged(key, true));
        Play(new InputEvent.KeyChanged(key, false));
    }

    /// <summary>Sends one event and runs one frame.</summary>
    public void Play(InputEvent happened)
    {
        Run.Send(happened);
        Frames(1);
    }

    private static bool Matches(Transform transform, ReadOnlySpan<string> names)
    {
        if (transform.Object.Name != names[^1]) return false;
        for (Transform? above = transform.Parent; above is not null && names.Length > 1; above = above.Parent)
        {
            if (above.Object.Name == names[^2]) names = names[..^1];
        }

        return names.Length == 1;
    }

    private void Gesture(TouchPhase phase, Vector2 point)
    {
        if (UsesFinger)
        {
            Play(new InputEvent.FingerChanged(1, phase, point));
            return;
        }

        if (phase != TouchPhase.Ended || point != Input.MousePosition) MoveMouse(point);
        if (phase != TouchPhase.Moved) Play(new InputEvent.MouseButtonChanged(MouseButton.Left, phase == TouchPhase.Began));
    }
}
