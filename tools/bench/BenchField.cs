using System.Globalization;
using System.Text;

namespace Korvanta.Tools;

/// <summary>
/// A made-up level for measuring: a road that winds back and forth across a wide island, rows of pads between its
/// turns, and one long wave of creeps too tough to die. A scale of 2 doubles both sides, so four times the area.
/// </summary>
public static class BenchField
{
    public const int Number = 900;

    private const int Width = 36, Bends = 6;

    public static ContentFiles Content(int scale, int creeps) =>
        ContentFiles.BesideProgram().With($"levels/{Number}.yaml", Text(scale, creeps));

    private static string Text(int scale, int creeps)
    {
        int width = Width * scale, bends = Bends * scale;
        StringBuilder map = new();
        map.Append('A').Append('=', width - 2).AppendLine(".");
        for (int bend = 0; bend < bends; bend++)
        {
            bool right = bend % 2 == 0;
            string pads = "." + new string('#', width - 3) + "..";
            if (!right) pads = new string(pads.Reverse().ToArray());
            Row(map, right ? pads[..^2] + "=." : ".=" + pads[2..]);
            Row(map, right ? pads[..^2] + "=." : ".=" + pads[2..]);
            bool last = bend == bends - 1;
            string turn = !last ? "." + new string('=', width - 2) + "." : right ? new string('.', width - 2) + "X." : ".X" + new string('.', width - 2);
            Row(map, turn);
        }

        string[] rows = map.ToString().TrimEnd('\n').Split('\n');
        StringBuilder level = new();
        level.AppendLine("name: Bench Field").AppendLine("life: 1000").AppendLine("gold: 1000000").AppendLine("map: |2");
        foreach (string row in rows) level.Append("  ").AppendLine(row);
        level.AppendLine("waves:").AppendLine(string.Create(CultureInfo.InvariantCulture, $"  - {creeps} walker @0.01 hp 100000000 | 0"));
        return level.ToString();
    }

    private static void Row(StringBuilder map, string row) => map.AppendLine(row);

    /// <summary>The map, for a look.</summary>
    public static string Describe(int scale) => Text(scale, 1);
}
