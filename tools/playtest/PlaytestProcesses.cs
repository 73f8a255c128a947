using System.Globalization;

namespace Korvanta.Tools;

/// <summary>What one playtest run is asked to do.</summary>
public sealed record PlaytestOptions(string Levels, string Seeds, int Fps, string Player, string Upgrades = "none", int Jobs = 1, string? Without = null);

/// <summary>Plays levels in several processes of this tool at once, one level of one seed each.</summary>
public static class PlaytestProcesses
{
    /// <summary>Prints each run's line in the order of the runs, and returns the lines.</summary>
    public static List<string> Run(PlaytestOptions options, List<(int Seed, int Level)> runs, TextWriter output)
    {
        List<IReadOnlyList<string>> words = [.. runs.Select(run => (IReadOnlyList<string>)
        [
            "playtest", "--levels", Text(run.Level), "--seeds", Text(run.Seed), "--fps", Text(options.Fps), "--player", options.Player,
            "--upgrades", options.Upgrades, "--jobs", "1", .. options.Without is { } family ? (string[])["--without", family] : [],
        ])];
        (string Line, int Exit)[] results = ToolProcesses.RunAll(words, options.Jobs);
        List<string> lines = [.. results.Select((result, i) => result.Line.StartsWith('{') ? result.Line : $$"""{"level":{{runs[i].Level}},"won":false,"errors":1}""")];
        foreach (string line in lines) output.WriteLine(line);
        return lines;
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
