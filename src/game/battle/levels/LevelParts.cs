using System.Globalization;

namespace Korvanta.Game;

/// <summary>A tower that the level places before the battle: a template on a pad tile, counted from 1.</summary>
public sealed record PlacedTower(string Template, int Column, int Row)
{
    /// <summary>"gun 2 at 5 3": a family and tier, or a special tower's name, then the tile's column and row.</summary>
    public static PlacedTower Read(ContentNode node)
    {
        string[] words = node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int at = Array.IndexOf(words, "at");
        if (at < 1 || words.Length != at + 3) throw node.Fault($"'{node.Text}' is not \"TOWER at COLUMN ROW\"");
        string name = string.Join(' ', words[..at].Select(Capital));
        if (int.TryParse(words[at - 1], CultureInfo.InvariantCulture, out _)) name = $"{string.Join(' ', words[..(at - 1)].Select(Capital))} Tower {words[at - 1]}";
        return new PlacedTower(name, WaveRow.Whole(words[at + 1], node) - 1, WaveRow.Whole(words[at + 2], node) - 1);
    }

    /// <summary>
    /// Reads a tower, and refuses it on a pad of the map that forbids its family: it would stand where no player could
    /// build it.
    /// </summary>
    public static PlacedTower Read(ContentNode node, string[] map, List<PadRule> pads)
    {
        PlacedTower placed = Read(node);
        char tile = placed.Row >= 0 && placed.Row < map.Length && placed.Column >= 0 && placed.Column < map[placed.Row].Length ? map[placed.Row][placed.Column] : ' ';
        string family = placed.Template.Split(' ')[0].ToLowerInvariant();
        if (pads.Find(pad => pad.Tile == tile) is { } rule && rule.Forbidden.Contains(family))
        {
            throw node.Fault($"the {placed.Template} at column {placed.Column + 1}, row {placed.Row + 1} stands on pad '{tile}', which forbids {family}");
        }

        return placed;
    }

    internal static string Capital(string word) => char.ToUpperInvariant(word[0]) + word[1..];
}

/// <summary>A kind of pad drawn with a small letter, on which some towers may not stand.</summary>
public sealed record PadRule(char Tile, List<string> Forbidden)
{
    /// <summary>"k: { forbid: [bomb, laser] }": families or special towers by the first word of their name.</summary>
    public static PadRule Read(string key, ContentNode node)
    {
        if (key.Length != 1 || key[0] is < 'a' or > 'z') throw node.Fault($"'{key}': a pad of its own is drawn with one small letter");
        ContentNode forbid = node["forbid"] ?? throw node.Fault("a pad of its own says which towers it forbids");
        return new PadRule(key[0], [.. forbid.Items.Select(item => item.Text.ToLowerInvariant())]);
    }

}

/// <summary>How a level's spawn mode is written: in words, or by the spawner's own names.</summary>
public static class SpawnModeWords
{
    public static SpawnManager._SpawnMode Read(ContentNode node) => node.Text.ToLowerInvariant() switch
    {
        "continuous" or "timed" or "continous" => SpawnManager._SpawnMode.Continous,
        "cleared" or "wavecleared" => SpawnManager._SpawnMode.WaveCleared,
        "rounds" or "round" => SpawnManager._SpawnMode.Round,
        _ => throw node.Fault($"'{node.Text}' is none of the modes continuous, cleared, rounds"),
    };
}
