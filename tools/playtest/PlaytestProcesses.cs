using System.Globalization;

namespace Korvanta.Tools;

/// <summary>What one playtest run is asked to do.</summary>
public sealed record PlaytestOptions(string Levels, int Seed, int Fps, string Player, string Upgrades = "none", int Jobs = 1);

/// <summary>Plays a range of levels in several processes of this tool at once, one level each.</summary>
public static class PlaytestProcesses
{
    public static int Run(PlaytestOptions options, int first, int last, TextWriter output)
    {
        List<IReadOnlyList<string>> runs = [.. Enumerable.Range(first, last - first + 1).Select(level => (IReadOnlyList<string>)
            ["playtest", "--levels", Text(level), "--seed", Text(options.Seed), "--fps", Text(options.Fps), "--player", options.Player, "--upgrades", options.Upgrades, "--jobs", "1"])];
        (string Line, int Exit)[] results = ToolProcesses.RunAll(runs, options.Jobs);
        for (int i = 0; i < results.Length; i++)
        {
            output.WriteLine(results[i].Line != "" ? results[i].Line : $$"""{"level":{{first + i}},"won":false,"errors":1}""");
        }

        return results.All(result => result.Exit == 0) ? 0 : 1;
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
