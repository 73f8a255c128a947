using System.Diagnostics;
using Korvanta.Desktop;

namespace Korvanta.Tools;

/// <summary>Whole frames in a real window, with the frame cap off: drawn as the player sees them.</summary>
public sealed class WindowBench : IDisposable
{
    private const float FrameSeconds = 1f / 60;

    private readonly DesktopHost host;

    public WindowBench(bool offscreen)
    {
        host = new DesktopHost(
            () => new RunSetup
            {
                Game = KorvantaGame.Definition,
                Content = ContentFiles.BesideProgram(),
                DataFolder = new MemoryFolder(),
                Device = new RecordingDevice(),
                Log = (_, _) => { },
                Seed = 1,
            },
            1280,
            720,
            offscreen);
        host.WaitsForDisplay = false;
    }

    /// <summary>A clear and a swap: the unit the others are measured in.</summary>
    public double EmptyFrameMs(int frames) => Measure(frames, () =>
    {
        host.DrawBlank();
        host.Present();
    });

    /// <summary>Opens a level and has the sensible player play it, without drawing, for some frames or to its end.</summary>
    /// <returns>The frame, counted from the opening, at which the most creeps were alive.</returns>
    public int PlayInto(int level, int frames, float timeScale = 1)
    {
        Scene.Load($"Level_{level}");
        host.Step(FrameSeconds);
        PlaytestPlayer player = Playtester.Players["sensible"]();
        player.Begin(level);
        (int busiest, int most) = (0, -1);
        for (int frame = 0; frame < frames && !GameControl.IsGameOver(); frame++)
        {
            Playtester.Turn(player);
            if (Clock.Scale > 0) Clock.Scale = timeScale;
            host.Step(FrameSeconds);
            if (CreepsAlive() > most) (busiest, most) = (frame, CreepsAlive());
        }

        return busiest;
    }

    /// <summary>Plays a level once to find its busiest moment, then again to just that moment.</summary>
    public void PlayToBusiest(int level, int longest, float timeScale)
    {
        int busiest = PlayInto(level, longest, timeScale);
        PlayInto(level, busiest, timeScale);
    }

    /// <summary>Whole frames of what is open: a step of the game, the world and the interface, and a swap.</summary>
    public double WholeFrameMs(int frames, float timeScale = 1) => Measure(frames, () =>
    {
        if (Clock.Scale > 0) Clock.Scale = timeScale;
        host.Step(FrameSeconds);
        host.Draw();
        host.Present();
    });

    /// <summary>From asking for a level to its first frame on screen.</summary>
    public double LoadMs(int level)
    {
        var watch = Stopwatch.StartNew();
        Scene.Load($"Level_{level}");
        host.Step(FrameSeconds);
        host.Draw();
        host.Present();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Measures where the time of the drawn frames goes, at some cost to their speed.</summary>
    public IReadOnlyDictionary<string, double> PartsMs(int frames)
    {
        host.Times.IsOn = true;
        WholeFrameMs(frames);
        host.Times.IsOn = false;
        return host.Times.Medians.ToDictionary(part => part.Key, part => Math.Round(part.Value, 2));
    }

    /// <summary>The most creeps alive on the road of what is open.</summary>
    public static int CreepsAlive() => SpawnManager.instance?.activeUnitCount ?? 0;

    public void Dispose() => host.Dispose();

    private static double Measure(int frames, Action frame)
    {
        List<double> times = [];
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            watch.Restart();
            frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        return SimBench.Median(times);
    }
}
