using System.Diagnostics;

namespace Korvanta.Tools;

/// <summary>Headless frames of a battle on the bench field: creeps walking, and towers firing at them.</summary>
public static class SimBench
{
    /// <summary>The median of a frame's milliseconds, and the creeps alive while it was measured.</summary>
    public static (double Milliseconds, int Creeps) FrameMs(int scale, int creeps, int towers, int frames)
    {
        using HeadlessHost host = Prepare(scale, creeps, towers);
        List<double> times = [];
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            watch.Restart();
            host.Frames(1);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        return (Median(times), Alive());
    }

    /// <summary>Bytes allocated in a frame while creeps walk and nothing fires.</summary>
    public static (double Bytes, int Creeps) WalkBytesPerFrame(int creeps, int frames)
    {
        using HeadlessHost host = Prepare(1, creeps, 0);
        host.Frames(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(frames);
        return ((GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames, Alive());
    }

    public static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? 0 : values[values.Count / 2];
    }

    private static int Alive() => SpawnManager.instance!.activeUnitCount;

    private static HeadlessHost Prepare(int scale, int creeps, int towers)
    {
        HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Content = BenchField.Content(scale, creeps), ThrowsFailures = false });
        try
        {
            host.Open($"Level_{BenchField.Number}");
            var builder = new BenchBuilder(towers);
            builder.Begin(BenchField.Number);
            while (builder.Builds()) { }

            // Towers finish rising, and the whole wave comes out onto the road.
            SpawnManager.Spawn();
            host.Until(() => Alive() >= creeps, 120);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>Builds towers of the damaging families, in turn, on the pads nearest the road.</summary>
    private sealed class BenchBuilder(int count) : PlaytestPlayer
    {
        private static readonly string[] Kinds = ["Gun Tower 1", "Laser Tower 1", "Bomb Tower 1", "Flak Tower 1", "Slow Tower 1"];
        private int built;

        public bool Builds() => built < count && Build(Kinds[built % Kinds.Length], Tiles) && ++built > 0;

        public override void Act()
        {
        }
    }
}
