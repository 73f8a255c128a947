using System.Globalization;
using System.Text.Json;

namespace Korvanta.Tools;

/// <summary>A moment of a level's battle as the sensible player plays it: the frame, and the creeps alive then.</summary>
public sealed record BattleMoment(int Level, int Frame, int Creeps, bool FastForward)
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>
    /// The campaign's busiest moment, fast-forwarded, and the typical moment of one level at the battle's own speed.
    /// Each level plays headless in a process of its own, all at once; the earlier level wins a tie for the busiest.
    /// </summary>
    public static (BattleMoment Busiest, BattleMoment Typical) Find(IEnumerable<int> levels, int typical)
    {
        List<int> order = [.. levels.Order()];
        List<IReadOnlyList<string>> runs = [["bench", "--typical-in", Words(typical)], .. order.Select(level => (IReadOnlyList<string>)["bench", "--busiest-in", Words(level)])];
        List<BattleMoment> found = [];
        foreach ((string line, int exit) in ToolProcesses.RunAll(runs, Environment.ProcessorCount))
        {
            if (exit != 0 || line == "") throw new InvalidOperationException($"The search for the moments to measure failed: {line}");
            found.Add(JsonSerializer.Deserialize<BattleMoment>(line, Json)!);
        }

        return (found.Skip(1).Aggregate((best, next) => next.Creeps > best.Creeps ? next : best), found[0]);
    }

    /// <summary>Plays one level to its end, fast-forwarded, and keeps the first frame at which the most creeps were alive.</summary>
    public static BattleMoment Busiest(int level)
    {
        List<int> alive = Play(level, fastForward: true);
        int most = alive.Max();
        return new BattleMoment(level, alive.IndexOf(most), most, FastForward: true);
    }

    /// <summary>
    /// Plays one level to its end at the battle's speed and keeps a frame with the median count of creeps alive over
    /// the whole battle: of those frames, the one nearest the battle's middle.
    /// </summary>
    public static BattleMoment Typical(int level)
    {
        List<int> alive = Play(level, fastForward: false);
        int median = alive.Order().ElementAt(alive.Count / 2);
        int frame = Enumerable.Range(0, alive.Count).Where(i => alive[i] == median).MinBy(i => Math.Abs(i - alive.Count / 2));
        return new BattleMoment(level, frame, median, FastForward: false);
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    private static string Words(int level) => level.ToString(CultureInfo.InvariantCulture);

    // The creeps alive at each frame, from the level's opening to the battle's end.
    private static List<int> Play(int level, bool fastForward)
    {
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Seed = BenchPlay.Seed, ThrowsFailures = false });
        BenchPlay play = BenchPlay.Open(level, () => host.Frames(1), fastForward);
        List<int> alive = [BenchPlay.CreepsAlive()];
        while (play.GoesOn)
        {
            play.Next();
            alive.Add(BenchPlay.CreepsAlive());
        }

        return alive;
    }
}
