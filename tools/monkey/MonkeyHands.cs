using System.Globalization;

namespace Korvanta.Tools;

/// <summary>Random gestures, keys and window changes, half of them aimed at a control that is showing.</summary>
public sealed class MonkeyHands(HeadlessHost host, Random random)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>Does one random thing and runs the frames that it takes; returns what it did.</summary>
    public string Act()
    {
        (int Weight, Func<string> Act)[] table = Table;
        int roll = random.Next(table.Sum(choice => choice.Weight));
        foreach ((int weight, Func<string> act) in table)
        {
            if ((roll -= weight) < 0) return act();
        }

        throw new InvalidOperationException("The weights do not add up");
    }

    private (int Weight, Func<string> Act)[] Table => field ??=
    [
        (40, ClickControl),
        (8, DragFromControl),
        (10, ClickAnywhere),
        (8, DragAnywhere),
        (3, RightClick),
        (2, Wheel),
        (8, TapKey),
        (3, HoldKey),
        (2, Resize),
        (1, Minimise),
        (15, Wait),
    ];

    private string ClickControl()
    {
        if (Aim() is not { } aim) return ClickAnywhere();
        host.Click(aim.Point);
        return $"click {aim.Name} at {Show(aim.Point)}";
    }

    private string DragFromControl()
    {
        if (Aim() is not { } aim) return DragAnywhere();
        Vector2 to = aim.Point + new Vector2(Between(-400, 400), Between(-300, 300));
        host.Drag(aim.Point, to, random.Next(1, 20));
        return $"drag {aim.Name} from {Show(aim.Point)} to {Show(to)}";
    }

    private string ClickAnywhere()
    {
        Vector2 point = AnyPoint();
        host.Click(point);
        return $"click at {Show(point)}";
    }

    private string DragAnywhere()
    {
        (Vector2 from, Vector2 to) = (AnyPoint(), AnyPoint());
        host.Drag(from, to, random.Next(1, 30));
        return $"drag from {Show(from)} to {Show(to)}";
    }

    private string RightClick()
    {
        Vector2 point = AnyPoint();
        host.MoveMouse(point);
        host.Play(new InputEvent.MouseButtonChanged(MouseButton.Right, true));
        host.Play(new InputEvent.MouseButtonChanged(MouseButton.Right, false));
        return $"right click at {Show(point)}";
    }

    private string Wheel()
    {
        float notches = random.Next(-5, 6);
        host.Play(new InputEvent.WheelTurned(notches));
        return $"wheel {notches}";
    }

    private string TapKey()
    {
        Key key = Keys[random.Next(Keys.Length)];
        host.Tap(key);
        return $"tap {key}";
    }

    private string HoldKey()
    {
        Key key = Keys[random.Next(Keys.Length)];
        int frames = random.Next(1, host.Options.FramesPerSecond * 3);
        host.Play(new InputEvent.KeyChanged(key, true));
        host.Frames(frames);
        host.Play(new InputEvent.KeyChanged(key, false));
        return $"hold {key} for {frames} frames";
    }

    private string Resize()
    {
        (int width, int height) = (random.Next(200, 3000), random.Next(200, 2000));
        Screen.Fit(width, height);
        host.Frames(1);
        return $"resize to {width}x{height}";
    }

    // A desktop window that is minimised and brought back tells the game it was paused.
    private string Minimise()
    {
        int frames = random.Next(1, host.Options.FramesPerSecond * 5);
        host.Run.NoticePause(true);
        host.Frames(frames);
        host.Run.NoticePause(false);
        host.Frames(1);
        return $"minimise for {frames} frames";
    }

    private string Wait()
    {
        int frames = random.Next(1, host.Options.FramesPerSecond * 4);
        host.Frames(frames);
        return $"wait {frames} frames";
    }

    /// <summary>A point inside a control that the pointer would reach, picked among those showing.</summary>
    private (string Name, Vector2 Point)? Aim()
    {
        List<(string, Vector2)> open = [];
        foreach (Control control in Scene.FindAll<Control>())
        {
            if (!control.IsRunning || control.Rect.Extent.X * control.Rect.Extent.Y <= 0) continue;
            Vector2 point = control.Rect.ToScreen(new Vector2(Between(0.15f, 0.85f), Between(0.15f, 0.85f)));
            if (point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height) continue;
            if (Pointers.InterfaceAt(point) is { } front && front.Transform.IsWithin(control.Transform)) open.Add((control.Object.Path, point));
        }

        return open.Count == 0 ? null : open[random.Next(open.Count)];
    }

    private Vector2 AnyPoint() => new(Between(0, Screen.Width), Between(0, Screen.Height));

    private float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);

    private static string Show(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X:0}, {point.Y:0})");
}
