/*
 * Checks the options of a playtest, plays every pair of seed and level they name, and turns the
 * outcome into an exit code. Create binds the command line to Run, which does the checking itself,
 * so a direct caller gets the same checks. One run, or --jobs 1, is played in this process by
 * Here; otherwise PlaytestProcesses starts the tool again for each pair with --jobs 1, so a child
 * ends in Here and splits no further. Both ways return one line per run, in the order of the runs.
 */
using System.CommandLine;
using System.Globalization;

namespace Korvanta.Tools;

/// <summary>./tool playtest: plays levels headless, as a player would, and prints one JSON line for each.</summary>
public static class PlaytestCommand
{
    public static Command Create()
    {
        Option<string> levels = new("--levels") { Description = "Which levels, as A-B or A", DefaultValueFactory = _ => "1-3" };
        Option<string> seeds = new("--seeds", "--seed") { Description = "The random seed of every run, or a range of seeds as A-B, each played in turn", DefaultValueFactory = _ => "1" };
        Option<int> fps = new("--fps") { Description = "Frames per second", DefaultValueFactory = _ => 60 };
        Option<string> player = new("--player") { Description = string.Join(", ", Playtester.Players.Keys), DefaultValueFactory = _ => "sensible" };
        Option<string?> without = new("--without") { Description = "A family that the player never builds: " + string.Join(", ", FamilyPlayer.Families) };
        Option<string> upgrades = new("--upgrades") { Description = "The shop's cards owned: none or max", DefaultValueFactory = _ => "none" };
        Option<int> jobs = new("--jobs") { Description = "Levels played at once, each in a process of its own", DefaultValueFactory = _ => Environment.ProcessorCount };
        Command command = new("playtest", "Play levels headless and print how each went, and with more than one level a summary by world")
        {
            levels, seeds, fps, player, without, upgrades, jobs,
        };
        // --without has no default and stays null, which leaves no family out.
        command.SetAction(result => Run(
            new PlaytestOptions(result.GetValue(levels)!, result.GetValue(seeds)!, result.GetValue(fps), result.GetValue(player)!, result.GetValue(upgrades)!, result.GetValue(jobs), result.GetValue(without)),
            Console.Out));
        return command;
    }

    /// <summary>0 when every level was played without an error, 1 when one had errors, 2 for bad options.</summary>
    public static int Run(PlaytestOptions options, TextWriter output)
    {
        if (!TryParseRange(options.Levels, out int first, out int last) || !TryParseRange(options.Seeds, out int firstSeed, out int lastSeed)
            || options.Fps is < 10 or > 240 || !Playtester.Players.ContainsKey(options.Player) || !Playtester.Upgrades.Contains(options.Upgrades)
            || options.Without is { } family && !FamilyPlayer.Families.Contains(family) || options.Jobs < 1)
        {
            output.WriteLine($"--levels takes A-B, --seeds A-B, --fps 10 to 240, --player one of {string.Join(", ", Playtester.Players.Keys)}, "
                + $"--without one of {string.Join(", ", FamilyPlayer.Families)}, --upgrades none or max and --jobs 1 or more");
            return 2;
        }

        // Seeds vary slowest: levels 1-2 with seeds 3-4 give (3,1), (3,2), (4,1), (4,2). The
        // summary pairs runs with lines by position, so this order must hold.
        List<(int Seed, int Level)> runs = [.. Enumerable.Range(firstSeed, lastSeed - firstSeed + 1).SelectMany(seed => Enumerable.Range(first, last - first + 1).Select(level => (seed, level)))];
        List<string> lines = runs.Count == 1 || options.Jobs == 1 ? Here(options, runs, output) : PlaytestProcesses.Run(options, runs, output);
        // A single run gets no table, so a child process prints just its JSON line.
        if (runs.Count > 1) PlaytestSummary.Write(options, runs, lines, output);
        // Relies on errors being the last property that PlaytestResult.ToJson writes; one added
        // after it would turn every run into exit code 1. A lost level without errors still counts
        // as 0.
        return lines.All(line => line.EndsWith("\"errors\":0}", StringComparison.Ordinal)) ? 0 : 1;
    }

    // One level alone, or one process: played here. The battle's state is the process's own, so levels played at once
    // each get a process (PlaytestProcesses), and their lines come out in the same order.
    private static List<string> Here(PlaytestOptions options, List<(int Seed, int Level)> runs, TextWriter output)
    {
        List<string> lines = [];
        foreach ((int seed, int level) in runs)
        {
            string line = Playtester.Play(level, seed, options.Fps, options.Player, options.Upgrades, options.Without).ToJson();
            output.WriteLine(line);
            lines.Add(line);
        }

        return lines;
    }

    /// <summary>
    /// "1-3" gives 1 and 3; "4" has one part, which is both ends, so 4 and 4. "0", "3-1", "1-2-3"
    /// and "-2" (its first part is empty) are refused.
    /// </summary>
    private static bool TryParseRange(string text, out int first, out int last)
    {
        string[] ends = text.Split('-');
        // The chain below can stop before either parse, and out parameters need a value on every
        // path.
        first = last = 0;
        return ends.Length is 1 or 2
            && int.TryParse(ends[0], CultureInfo.InvariantCulture, out first)
            && int.TryParse(ends[^1], CultureInfo.InvariantCulture, out last)
            && first >= 1 && last >= first;
    }
}
