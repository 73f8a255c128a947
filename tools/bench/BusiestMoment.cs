using System.Globalization;
using System.Text.Json;

namespace Korvanta.Tools;

/// <summary>The campaign's busiest moment: the level, and the frame of its fast-forwarded play, with the most creeps alive.</summary>
public sealed record BusiestMoment(int Level, int Frame, int Creeps)
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>Plays every level headless, each in a process of its own, and keeps the moment with the most creeps; the earlier level wins a tie.</summary>
    public static BusiestMoment Find(IEnumerable<int> levels)
    {
        List<int> order = [.. levels.Order()];
        List<IReadOnlyList<string>> runs = [.. order.Select(level => (IReadOnlyList<string>)["bench", "--busiest-in", level.ToString(CultureInfo.InvariantCulture)])];
        List<BusiestMoment> found = [];
        foreach ((string line, int exit) in ToolProcesses.RunAll(runs, Environment.ProcessorCount))
        {
            if (exit != 0 || line == "") throw new InvalidOperationException($"The search for the busiest moment failed: {line}");
            found.Add(JsonSerializer.Deserialize<BusiestMoment>(line, Json)!);
        }

        return found.Aggregate((best, next) => next.Creeps > best.Creeps ? next : best);
    }

    /// <summary>Plays one level to its end, headless, and notes the first frame at which the most creeps were alive.</summary>
    public static BusiestMoment In(int level)
    {
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Seed = BenchPlay.Seed, ThrowsFailures = false });
        BenchPlay play = BenchPlay.Open(level, () => host.Frames(1), fastForward: true);
        BusiestMoment busiest = new(level, 0, BenchPlay.CreepsAlive());
        while (play.GoesOn)
        {
            play.Next();
            if (BenchPlay.CreepsAlive() > busiest.Creeps) busiest = new BusiestMoment(level, play.Frames, BenchPlay.CreepsAlive());
        }

        return busiest;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
