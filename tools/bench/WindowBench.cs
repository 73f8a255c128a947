using System.Diagnostics;
using Korvanta.Desktop;

namespace Korvanta.Tools;

/// <summary>Whole frames in a real window, with the frame cap off: drawn as the player sees them.</summary>
public sealed class WindowBench : IDisposable
{
    private readonly DesktopHost host;

    public WindowBench(bool offscreen)
    {
        host = new DesktopHost(
            () => HeadlessGame.Sealed(BenchPlay.Seed),
            1280,
            720,
            offscreen);
        host.WaitsForDisplay = false;
    }

    /// <summary>A clear and a swap, waited for: the unit the others are measured in.</summary>
    public double EmptyFrameMs(int frames) => Measure(frames, () => { }, () =>
    {
        host.DrawBlank();
        Show();
    });

    /// <summary>Opens a level and has the sensible player play it, without drawing, for some frames or to its end.</summary>
    public BenchPlay PlayInto(int level, int frames, bool fastForward = false)
    {
        BenchPlay play = BenchPlay.Open(level, () => host.Step(BenchPlay.FrameSeconds), fastForward);
        play.PlayTo(frames);
        return play;
    }

    /// <summary>
    /// Plays to a moment found headless, in this fresh run, and measures whole frames around it with the player still
    /// playing. Also tells how many creeps were alive at the moment itself, which should be as many as the search saw.
    /// </summary>
    public (double Milliseconds, int Creeps, BenchPlay Play) FramesAround(BattleMoment moment, int frames)
    {
        BenchPlay play = PlayInto(moment.Level, Math.Max(0, moment.Frame - frames / 2), moment.FastForward);
        int creeps = play.Frames == moment.Frame ? BenchPlay.CreepsAlive() : -1;
        double milliseconds = PlayingFrameMs(play, frames, () =>
        {
            if (play.Frames == moment.Frame) creeps = BenchPlay.CreepsAlive();
        });
        return (milliseconds, creeps, play);
    }

    /// <summary>
    /// Whole frames with the player still playing: its turn outside the measured time, then a step of the game, the
    /// world, the interface and a swap.
    /// </summary>
    public double PlayingFrameMs(BenchPlay play, int frames, Action? afterEach = null) => Measure(frames, play.Turn, () =>
    {
        play.Step();
        host.Draw();
        Show();
        afterEach?.Invoke();
    });

    public double LoadMs(int level)
    {
        var watch = Stopwatch.StartNew();
        Scene.Load($"Level_{level}");
        host.Step(BenchPlay.FrameSeconds);
        host.Draw();
        Show();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Where the time of drawn frames goes, measured after the figures since timing the parts slows them.</summary>
    public IReadOnlyDictionary<string, double> PartsMs(BenchPlay play, int frames)
    {
        host.Times.IsOn = true;
        PlayingFrameMs(play, frames);
        host.Times.IsOn = false;
        return host.Times.Medians.ToDictionary(part => part.Key, part => Math.Round(part.Value, 2));
    }

    /// <summary>Where the time of the frames around a moment goes, in this fresh run.</summary>
    public IReadOnlyDictionary<string, double> PartsAround(BattleMoment moment, int frames)
    {
        BenchPlay play = PlayInto(moment.Level, Math.Max(0, moment.Frame - frames / 2), moment.FastForward);
        return PartsMs(play, frames);
    }

    /// <summary>Plays the frames around a moment as they are timed, and saves every tenth of them as a picture.</summary>
    public void SaveAround(BattleMoment moment, DirectoryInfo folder)
    {
        const int Around = 30;
        folder.Create();
        BenchPlay play = PlayInto(moment.Level, Math.Max(0, moment.Frame - Around), moment.FastForward);
        for (int i = -Around; i <= Around && play.GoesOn; i++)
        {
            play.Next();
            host.Draw();
            Show();
            if (i % 10 == 0) host.SavePicture(Path.Combine(folder.FullName, $"level-{moment.Level}-frame-{play.Frames}.png"));
        }
    }

    public void Dispose() => host.Dispose();

    // A frame counts as done once it is on screen, or off screen once the GPU has drawn it.
    private void Show()
    {
        host.Present();
        host.Finish();
    }

    // What comes before each frame is left out of its time.
    private static double Measure(int frames, Action before, Action frame)
    {
        List<double> times = [];
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            before();
            watch.Restart();
            frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        return SimBench.Median(times);
    }
}
