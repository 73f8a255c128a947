using System.Globalization;

namespace Korvanta.Tools;

/// <summary>Random gestures, keys and window changes, half of them aimed at a control that is showing.</summary>
public sealed class MonkeyHands(HeadlessHost host, Random random)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    // How often each control has been aimed at: the rarer ones are favoured, so that the way on is found.
    private readonly Dictionary<string, int> aimed = new(StringComparer.Ordinal);

    // Controls after whose click another scene opened, and which; a monkey that has stayed long in a menu takes the
    // one to the scene that it has seen least.
    private readonly Dictionary<string, string> waysOn = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> turnsIn = new(StringComparer.Ordinal);

    private (GameControl Battle, PlaytestPlayer Player)? coach;
    private (string Name, float Since) scene = ("", 0);
    private (string Control, string Scene)? lastClicked;

    /// <summary>The real seconds after which a menu bores the monkey; a battle ends by itself.</summary>
    public const float Boredom = 20;

    /// <summary>The real seconds before the monkey takes a control that once led out of a battle.</summary>
    public const float BattleStay = 300;

    /// <summary>Whether the window has been closed, after which the game is started again.</summary>
    public bool Closed { get; private set; }

    /// <summary>Does one random thing and runs the frames that it takes; returns what it did.</summary>
    public string Act()
    {
        // A scene that opens after a click may take a transition to come, so the click is judged on the next turn.
        if (lastClicked is { } clicked && clicked.Scene != Scene.Name) waysOn[clicked.Control] = Scene.Name;
        lastClicked = null;
        turnsIn[Scene.Name] = turnsIn.GetValueOrDefault(Scene.Name) + 1;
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
        (3, Pinch),
        (2, Wheel),
        (8, TapKey),
        (3, HoldKey),
        (2, Resize),
        (1, Minimise),
        (1, Close),
        (15, Wait),
        (12, LetAPlayerPlay),
    ];

    private string ClickControl()
    {
        if (Aim() is not { } aim) return ClickAnywhere();

        // A scene may open within the click's own frames, so the scene it was made in is taken first.
        lastClicked = (aim.Name, Scene.Name);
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
        host.UsesFinger = random.Next(3) == 0;
        host.Drag(from, to, random.Next(1, 30));
        host.UsesFinger = false;
        return $"drag from {Show(from)} to {Show(to)}";
    }

    // Two fingers that come down together and move apart or together, as on a touch screen.
    private string Pinch()
    {
        (Vector2 middle, Vector2 reach, float grow) = (AnyPoint(), new Vector2(Between(20, 200), Between(-100, 100)), Between(0.2f, 3));
        host.Play(new InputEvent.FingerChanged(1, TouchPhase.Began, middle - reach));
        host.Play(new InputEvent.FingerChanged(2, TouchPhase.Began, middle + reach));
        for (int i = 1; i <= 8; i++)
        {
            Vector2 now = reach * (1 + (grow - 1) * i / 8);
            host.Run.Send(new InputEvent.FingerChanged(1, TouchPhase.Moved, middle - now));
            host.Play(new InputEvent.FingerChanged(2, TouchPhase.Moved, middle + now));
        }

        host.Play(new InputEvent.FingerChanged(1, TouchPhase.Ended, middle - (reach * grow)));
        host.Play(new InputEvent.FingerChanged(2, TouchPhase.Ended, middle + (reach * grow)));
        return $"pinch at {Show(middle)} by {grow:0.0}";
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

    // Random hands alone neither win nor lose a battle, and the later levels and the menus at the end open only to one
    // that ends; so in a battle, now and then, a player takes over for a while: most often a sensible one, sometimes
    // one who only sends the waves.
    private string LetAPlayerPlay()
    {
        if (!GameControl.instance.Exists() || GameControl.IsGameOver() || !Scene.Name.StartsWith("Level_", StringComparison.Ordinal)) return Wait();
        if (coach?.Battle != GameControl.instance)
        {
            PlaytestPlayer player = random.Next(3) == 0 ? new IdlePlayer() : new SensiblePlayer();
            player.Begin(int.Parse(Scene.Name["Level_".Length..], CultureInfo.InvariantCulture));
            coach = (GameControl.instance!, player);
        }

        int frames = random.Next(1, host.Options.FramesPerSecond * 10);
        for (int i = 0; i < frames && GameControl.instance.Exists() && !GameControl.IsGameOver(); i++)
        {
            Playtester.Turn(coach.Value.Player);
            host.Frames(1);
        }

        return $"let the {coach.Value.Player.GetType().Name} play for {frames} frames";
    }

    // Rarer than the table can say: a start-up takes ten seconds of the run.
    private string Close()
    {
        if (random.Next(10) != 0) return Wait();
        Closed = true;
        return "close the window";
    }

    private string Wait()
    {
        int frames = random.Next(1, host.Options.FramesPerSecond * 4);
        host.Frames(frames);
        return $"wait {frames} frames";
    }

    /// <summary>A point inside a control that the pointer would reach, picked among those showing, the less aimed at the likelier.</summary>
    private (string Name, Vector2 Point)? Aim()
    {
        List<(string Name, Vector2 Point)> open = [];
        foreach (Control control in Scene.FindAll<Control>())
        {
            if (!control.IsRunning || !control.Interactable || control.Rect.Extent.X * control.Rect.Extent.Y <= 0) continue;
            Vector2 point = control.Rect.ToScreen(new Vector2(Between(0.15f, 0.85f), Between(0.15f, 0.85f)));
            if (point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height) continue;
            if (Pointers.InterfaceAt(point) is { } front && front.Transform.IsWithin(control.Transform)) open.Add((control.Object.Path, point));
        }

        if (scene.Name != Scene.Name) scene = (Scene.Name, Clock.RealNow);
        bool inBattle = Scene.Name.StartsWith("Level_", StringComparison.Ordinal);

        // Random hands find the pause menu's way home long before a battle can end; left alone, no battle is ever won
        // and the later levels never open.
        if (inBattle && Clock.RealNow - scene.Since < BattleStay) open.RemoveAll(candidate => waysOn.ContainsKey(candidate.Name));
        if (open.Count == 0) return null;
        bool bored = Clock.RealNow - scene.Since > Boredom && !inBattle && random.Next(2) == 0;
        if (bored && open.FindAll(candidate => waysOn.ContainsKey(candidate.Name)) is { Count: > 0 } ways) return ways.MinBy(way => turnsIn.GetValueOrDefault(waysOn[way.Name]));
        double roll = random.NextDouble() * open.Sum(Likelihood);
        (string Name, Vector2 Point) picked = open.Find(candidate => (roll -= Likelihood(candidate)) < 0);
        if (picked.Name is null) picked = open[^1];
        aimed[picked.Name] = aimed.GetValueOrDefault(picked.Name) + 1;
        return picked;
    }

    private double Likelihood((string Name, Vector2 Point) control) => 1.0 / (1 + aimed.GetValueOrDefault(control.Name));

    private Vector2 AnyPoint() => new(Between(0, Screen.Width), Between(0, Screen.Height));

    private float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);

    private static string Show(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X:0}, {point.Y:0})");
}
