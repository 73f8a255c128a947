using System.Globalization;

namespace Korvanta.Game;

/// <summary>
/// A level as its file has it: a map of one character a tile, and its waves as rows beneath. The first row of the
/// map is the far side of the island.
/// </summary>
public sealed class LevelFile
{
    /// <summary>What each character of a map stands for.</summary>
    public const string Legend = "' ' nothing, '.' ground, 'T' tall scenery, 'R' low scenery, '~' water, '=' road, '#' build pad, 'W' pad that creeps cross, 'A' to 'D' gates, 'X' the core";

    private const string Known = " .TR~=#WABCDX";

    public required int Number { get; init; }

    public required string Name { get; init; }

    public required LevelWorld World { get; init; }

    public int Life { get; init; } = 20;

    public int Gold { get; init; } = 60;

    public SpawnManager._SpawnMode Mode { get; init; } = SpawnManager._SpawnMode.WaveCleared;

    /// <summary>The rows of the map, all of one width.</summary>
    public required string[] Map { get; init; }

    public required List<WaveRow> Waves { get; init; }

    public int Width => Map[0].Length;

    public int Depth => Map.Length;

    /// <summary>The level of a scene name such as "Level_3", or null.</summary>
    public static int? NumberOf(string sceneName) =>
        sceneName.StartsWith("Level_", StringComparison.Ordinal) && int.TryParse(sceneName.AsSpan(6), CultureInfo.InvariantCulture, out int number) ? number : null;

    public static LevelFile Read(int number, ContentNode node)
    {
        ContentNode map = node["map"] ?? throw node.Fault("a level needs a map");
        string[] rows = map.Text.TrimEnd('\n').Split('\n');
        int width = rows.Max(row => row.Length);
        rows = [.. rows.Select(row => row.PadRight(width))];
        foreach (string row in rows)
        {
            if (row.FirstOrDefault(tile => !Known.Contains(tile)) is var odd and not '\0') throw map.Fault($"'{odd}' is not on the map's legend: {Legend}");
        }

        if (!rows.Any(row => row.Contains('X'))) throw map.Fault("a map needs a core 'X'");
        ContentNode waves = node["waves"] ?? throw node.Fault("a level needs waves");
        return new LevelFile
        {
            Number = number,
            Name = node["name"]?.Text ?? $"Level {number}",
            World = LevelWorld.Of(number),
            Life = Whole(node["life"], 20),
            Gold = Whole(node["gold"], 60),
            Mode = node["mode"] is { } mode ? Enum.Parse<SpawnManager._SpawnMode>(mode.Text, ignoreCase: true) : SpawnManager._SpawnMode.WaveCleared,
            Map = rows,
            Waves = [.. waves.Items.Select(WaveRow.Read)],
        };
    }

    public char At(int column, int row) => column >= 0 && row >= 0 && column < Width && row < Depth ? Map[row][column] : ' ';

    private static int Whole(ContentNode? node, int fallback) =>
        node is null ? fallback : int.TryParse(node.Text, CultureInfo.InvariantCulture, out int value) ? value : throw node.Fault($"'{node.Text}' is not a whole number");
}
