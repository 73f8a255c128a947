using Korvanta.Desktop;

namespace Korvanta.Tools;

/// <summary>A real window, drawn off screen, whose game is stepped by hand so that every picture comes out the same.</summary>
public sealed class ShotStage : IDisposable
{
    private const float FrameSeconds = 1f / 60;

    private readonly DesktopHost host;

    public ShotStage(int width, int height)
    {
        host = new DesktopHost(
            () => HeadlessGame.Sealed(1, (level, message) => { if (level == LogLevel.Error) Errors.Add(message); }) with { ThrowsFailures = true },
            width,
            height,
            offscreen: true);
    }

    /// <summary>What the game logged as errors while being pictured.</summary>
    public List<string> Errors { get; } = [];

    public void Open(string scene)
    {
        Scene.Load(scene);
        Frames(2);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) host.Step(FrameSeconds);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Sends one thing the player did, and runs a frame.</summary>
    public void Play(InputEvent happened)
    {
        host.Run.Send(happened);
        Frames(1);
    }

    /// <summary>Runs frames until something holds, for at most a minute of game time.</summary>
    public void Until(Func<bool> holds)
    {
        for (int frames = 0; !holds(); frames++)
        {
            if (frames > 3600) throw new TimeoutException($"Still waiting in scene \"{Scene.Name}\"");
            Frames(1);
        }
    }

    /// <summary>Clicks the middle of an interface object, by its name or an "Ancestor/Name" path.</summary>
    public void Click(string path) => Click(HeadlessHost.PointOf(path));

    /// <summary>Clicks a screen point.</summary>
    public void Click(Vector2 point)
    {
        Play(new InputEvent.MouseMoved(point, Vector2.Zero));
        Play(new InputEvent.MouseButtonChanged(MouseButton.Left, true));
        Play(new InputEvent.MouseButtonChanged(MouseButton.Left, false));
    }

    public void Save(string path) => host.SavePicture(path);

    /// <summary>Draws the screen as it stands and tells what was painted of the interface, back to front.</summary>
    public List<PaintedGraphic> Survey() => host.Survey();

    public void Dispose() => host.Dispose();
}
