using System.Globalization;

namespace Korvanta.Game;

/// <summary>
/// A level as its file has it: a map of one character a tile, and its waves as rows beneath. The first row of the
/// map is the far side of the island.
/// </summary>
public sealed class LevelFile
{
    /// <summary>What each character of a map stands for.</summary>
    public const string Legend = "' ' nothing, '.' ground, 'T' tall scenery, 'R' low scenery, '~' water, '=' road, '+' a crossing that roads go straight over, ':' a looping road's way back, '#' build pad, 'a' to 'z' pads named under 'pads', 'W' pad that creeps cross, 'A' to 'D' gates, 'E' and 'F' gates of air lanes, 'X' the core";

    // The levels of the first world, where a player meets the battle before its powers.
    private const int FirstWorld = 15;

    private const string Known = " .TR~=+:#WABCDEFX";

    public required int Number { get; init; }

    public required string Name { get; init; }

    public required LevelWorld World { get; init; }

    public int Life { get; init; } = 20;

    public int Gold { get; init; } = 60;

    public SpawnManager._SpawnMode Mode { get; init; } = SpawnManager._SpawnMode.WaveCleared;

    /// <summary>Whether the next wave may be called early; by default everywhere but in rounds.</summary>
    public bool Skip { get; init; } = true;

    /// <summary>Seconds from one wave's start to the next one's, when waves follow by time.</summary>
    public float WaveSeconds { get; init; } = 10;

    /// <summary>Seconds after which the first wave starts by itself, or null for the spawn button.</summary>
    public float? AutoStart { get; init; }

    /// <summary>Towers are dragged from the build bar instead of built on a chosen tile.</summary>
    public bool DragAndDrop { get; init; }

    /// <summary>Perks are on sale from the second world on, unless the file says otherwise.</summary>
    public bool Perks { get; init; }

    /// <summary>First-person mode comes with the second world too.</summary>
    public bool FirstPerson { get; init; }

    /// <summary>The gates whose roads loop back along ':' tiles from the core, going round again.</summary>
    public string Loops { get; init; } = "";

    public List<PlacedTower> Towers { get; init; } = [];

    public List<PadRule> Pads { get; init; } = [];

    /// <summary>The towers on offer, by the first word of their name; empty for all of them.</summary>
    public List<string> Families { get; init; } = [];

    /// <summary>Waves that the generator makes, where the file has no rows.</summary>
    public GeneratedWaves? Generated { get; init; }

    /// <summary>The rows of the map, all of one width.</summary>
    public required string[] Map { get; init; }

    public required List<WaveRow> Waves { get; init; }

    /// <summary>Every creep that the level sends, written as in its rows.</summary>
    public IEnumerable<string> Creeps => Waves.SelectMany(wave => wave.SubWaves.Select(sub => sub.Creep)).Concat(Generated?.Kinds.Select(kind => kind.Creep) ?? []).Distinct();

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
        List<PadRule> pads = node["pads"] is { } padNode ? [.. padNode.Entries.Select(entry => PadRule.Read(entry.Key, entry.Value))] : [];
        string known = Known + string.Concat(pads.Select(pad => pad.Tile));
        foreach (string row in rows)
        {
            if (row.FirstOrDefault(tile => !known.Contains(tile)) is var odd and not '\0') throw map.Fault($"'{odd}' is not on the map's legend: {Legend}");
        }

        if (!rows.Any(row => row.Contains('X'))) throw map.Fault("a map needs a core 'X'");
        GeneratedWaves? generated = node["generated"] is { } generating ? GeneratedWaves.Read(generating) : null;
        ContentNode? waves = node["waves"];
        if ((waves is null) == (generated is null)) throw node.Fault("a level has either rows under 'waves' or 'generated' waves");
        SpawnManager._SpawnMode mode = node["mode"] is { } modeNode ? SpawnModeWords.Read(modeNode) : SpawnManager._SpawnMode.WaveCleared;
        return new LevelFile
        {
            Number = number,
            Name = node["name"]?.Text ?? $"Level {number}",
            World = LevelWorld.Of(number),
            Life = Whole(node["life"], 20),
            Gold = Whole(node["gold"], 60),
            Mode = mode,
            Skip = Switch(node["skip"], mode != SpawnManager._SpawnMode.Round),
            WaveSeconds = node["waveSeconds"] is { } seconds ? WaveRow.Number(seconds.Text, seconds) : 10,
            AutoStart = node["autoStart"] is { } auto ? WaveRow.Number(auto.Text, auto) : null,
            DragAndDrop = node["build"] is { } build ? build.Text switch
            {
                "drag" => true,
                "point" => false,
                _ => throw build.Fault($"'{build.Text}' is neither drag nor point"),
            } : false,
            Perks = Switch(node["perks"], number > FirstWorld),
            FirstPerson = Switch(node["firstPerson"], number > FirstWorld),
            Loops = node["loops"]?.Text.Replace(" ", "", StringComparison.Ordinal) ?? "",
            Towers = node["towers"] is { } towers ? [.. towers.Items.Select(item => PlacedTower.Read(item, rows, pads))] : [],
            Pads = pads,
            Families = node["families"] is { } families ? [.. families.Items.Select(item => item.Text.ToLowerInvariant())] : [],
            Generated = generated,
            Map = rows,
            Waves = waves is null ? [] : [.. waves.Items.Select(WaveRow.Read)],
        };
    }

    public char At(int column, int row) => column >= 0 && row >= 0 && column < Width && row < Depth ? Map[row][column] : ' ';

    private static bool Switch(ContentNode? node, bool fallback) => node?.Text switch
    {
        null => fallback,
        "on" or "yes" or "true" => true,
        "off" or "no" or "false" => false,
        _ => throw node.Fault($"'{node.Text}' is neither on nor off"),
    };

    private static int Whole(ContentNode? node, int fallback) =>
        node is null ? fallback : int.TryParse(node.Text, CultureInfo.InvariantCulture, out int value) ? value : throw node.Fault($"'{node.Text}' is not a whole number");
}
