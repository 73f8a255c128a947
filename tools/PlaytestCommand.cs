/*
 * Plays a range of levels one after another through Playtester, all with the same seed, frame rate
 * and player. Create declares the options and their defaults; Run checks them before any level
 * starts, writes each result as it comes, and sums up the errors in its exit code.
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
        Option<int> seed = new("--seed") { Description = "The random seed of every run", DefaultValueFactory = _ => 1 };
        Option<int> fps = new("--fps") { Description = "Frames per second", DefaultValueFactory = _ => 60 };
        Option<string> player = new("--player") { Description = "sensible, lazy or idle", DefaultValueFactory = _ => "sensible" };
        Command command = new("playtest", "Play levels headless and print how each went") { levels, seed, fps, player };
        command.SetAction(result => Run(result.GetValue(levels)!, result.GetValue(seed), result.GetValue(fps), result.GetValue(player)!, Console.Out));
        return command;
    }

    /// <summary>0 when every level was played without an error, 1 when one had errors, 2 for bad options.</summary>
    public static int Run(string levels, int seed, int fps, string player, TextWriter output)
    {
        // The bounds are inclusive: 10 and 240 frames per second both pass.
        if (!TryParseRange(levels, out int first, out int last) || fps is < 10 or > 240 || !Playtester.Players.ContainsKey(player))
        {
            output.WriteLine($"--levels takes A-B, --fps 10 to 240 and --player one of {string.Join(", ", Playtester.Players.Keys)}");
            return 2;
        }

        int failures = 0;
        for (int level = first; level <= last; level++)
        {
            PlaytestResult result = Playtester.Play(level, seed, fps, player);
            output.WriteLine(result.ToJson());
            // Counts levels with errors, not the errors themselves, and a failing level does not
            // stop the later ones.
            failures += result.Errors > 0 ? 1 : 0;
        }

        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// "1-3" gives 1 and 3; "5" has one part, which is both first and last. "3-1", "0" and "-3" are
    /// refused, the last because its first part is empty.
    /// </summary>
    private static bool TryParseRange(string text, out int first, out int last)
    {
        string[] ends = text.Split('-');
        // Both out values need a value before the check below can stop early.
        first = last = 0;
        return ends.Length is 1 or 2
            && int.TryParse(ends[0], CultureInfo.InvariantCulture, out first)
            && int.TryParse(ends[^1], CultureInfo.InvariantCulture, out last)
            && first >= 1 && last >= first;
    }
}
