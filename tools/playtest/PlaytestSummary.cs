/*
 * Reads the runs' JSON lines back and prints wins and mean lives as an aligned table. Write
 * matches each run to the line at the same index: seed and world come from the run, won and lives
 * from the line. Every cell is made before any is printed, because a column is as wide as its
 * longest cell.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Korvanta.Tools;

/// <summary>
/// The table after the levels' lines: for each world, and for all levels, the wins and the mean lives kept (a lost
/// level keeps none), seed by seed and over every seed.
/// </summary>
public static class PlaytestSummary
{
    public static void Write(PlaytestOptions options, List<(int Seed, int Level)> runs, List<string> lines, TextWriter output)
    {
        List<(int Seed, string World, bool Won, int Lives)> played = [.. runs.Zip(lines, (run, line) => Read(run, line))];
        List<int> seeds = [.. played.Select(game => game.Seed).Distinct()];
        List<string> worlds = [.. played.Select(game => game.World).Distinct()];
        string without = options.Without is { } family ? $" without {family}" : "";
        output.WriteLine($"{options.Player}{without} at {options.Fps} fps, cards {options.Upgrades}: wins and mean lives by world");

        // The "all" column needs more than one seed; header and rows test the same condition, so
        // they stay equally long for the widths below.
        List<string[]> rows = [["world", .. seeds.Select(seed => $"seed {seed}"), .. seeds.Count > 1 ? (string[])["all"] : []]];
        // The null world lets every game through and makes the closing "all" row.
        foreach (string? world in worlds.Append(null))
        {
            List<(int Seed, string World, bool Won, int Lives)> games = [.. played.Where(game => world is null || game.World == world)];
            IEnumerable<string> cells = seeds.Select(seed => Cell([.. games.Where(game => game.Seed == seed)]));
            rows.Add([world ?? "all", .. cells, .. seeds.Count > 1 ? (string[])[Cell(games)] : []]);
        }

        int[] widths = [.. Enumerable.Range(0, rows[0].Length).Select(column => rows.Max(row => row[column].Length))];
        foreach (string[] row in rows) output.WriteLine(string.Join("  ", row.Select((cell, column) => cell.PadRight(widths[column]))).TrimEnd());
    }

    private static (int, string, bool, int) Read((int Seed, int Level) run, string line)
    {
        JsonNode? result = JsonNode.Parse(line);
        // A line without lives, as written for a process that returned no JSON, counts as lost
        // with 0.
        bool won = result?["won"]?.GetValue<bool>() ?? false;
        return (run.Seed, LevelWorld.Of(run.Level).Name, won, won ? result?["lives"]?.GetValue<int>() ?? 0 : 0);
    }

    /// <summary>
    /// Wins of 10 and 5 lives and one loss give "2/3 5.0". Average throws on an empty list, but
    /// every seed plays the same levels, so each cell has games.
    /// </summary>
    private static string Cell(List<(int Seed, string World, bool Won, int Lives)> games) =>
        $"{games.Count(game => game.Won)}/{games.Count} {games.Average(game => game.Lives).ToString("0.0", CultureInfo.InvariantCulture)}";
}
