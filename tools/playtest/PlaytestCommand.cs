using System.CommandLine;
using System.Globalization;

namespace Korvanta.Tools;

/// <summary>./tool playtest: plays levels headless, as a player would, and prints one JSON line for each.</summary>
public static class PlaytestCommand
{
    public static Command Create()
    {
        Option<string> levels = new("--levels") { Description = "Which levels, as A-B or A", DefaultValueFactory = _ => "1-3" };
        Option<int> seed = new("--seed") { Description = "The random seed of every run", DefaultValueFactory = _ => 1 };
        Option<int> fps = new("--fps") { Description = "Frames per second", DefaultValueFactory = _ => 60 };
        Option<string> player = new("--player") { Description = "sensible, lazy or idle", DefaultValueFactory = _ => "sensible" };
        Option<string> upgrades = new("--upgrades") { Description = "The shop's cards owned: none or max", DefaultValueFactory = _ => "none" };
        Option<int> jobs = new("--jobs") { Description = "Levels played at once, each in a process of its own", DefaultValueFactory = _ => Environment.ProcessorCount };
        Command command = new("playtest", "Play levels headless and print how each went") { levels, seed, fps, player, upgrades, jobs };
        command.SetAction(result => Run(
            new PlaytestOptions(result.GetValue(levels)!, result.GetValue(seed), result.GetValue(fps), result.GetValue(player)!, result.GetValue(upgrades)!, result.GetValue(jobs)),
            Console.Out));
        return command;
    }

    /// <summary>0 when every level was played without an error, 1 when one had errors, 2 for bad options.</summary>
    public static int Run(PlaytestOptions options, TextWriter output)
    {
        if (!TryParseRange(options.Levels, out int first, out int last) || options.Fps is < 10 or > 240 || !Playtester.Players.ContainsKey(options.Player)
            || !Playtester.Upgrades.Contains(options.Upgrades) || options.Jobs < 1)
        {
            output.WriteLine($"--levels takes A-B, --fps 10 to 240, --player one of {string.Join(", ", Playtester.Players.Keys)}, --upgrades none or max and --jobs 1 or more");
            return 2;
        }

        // One level alone, or one process: played here. The battle's state is the process's own, so levels played
        // at once each get a process, and their lines come out in level order.
        if (options.Jobs == 1 || first == last)
        {
            int failures = 0;
            for (int level = first; level <= last; level++)
            {
                PlaytestResult result = Playtester.Play(level, options.Seed, options.Fps, options.Player, options.Upgrades);
                output.WriteLine(result.ToJson());
                failures += result.Errors > 0 ? 1 : 0;
            }

            return failures == 0 ? 0 : 1;
        }

        return PlaytestProcesses.Run(options, first, last, output);
    }

    private static bool TryParseRange(string text, out int first, out int last)
    {
        string[] ends = text.Split('-');
        first = last = 0;
        return ends.Length is 1 or 2
            && int.TryParse(ends[0], CultureInfo.InvariantCulture, out first)
            && int.TryParse(ends[^1], CultureInfo.InvariantCulture, out last)
            && first >= 1 && last >= first;
    }
}
