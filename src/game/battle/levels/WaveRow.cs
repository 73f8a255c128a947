/*
 * Parses the text of one wave into records. WaveRow.Read cuts it at the bar and the commas and
 * hands each trimmed piece to SubWaveRow.Read, which takes the count and creep by position and the
 * options after them in whatever order they come. Bad text raises a fault through the node, so a
 * half-read wave is never returned.
 */
using System.Globalization;

namespace Korvanta.Game;

/// <summary>
/// One wave written as a row: sub-waves split by commas, each "COUNT CREEP" with optional "@INTERVAL", "+DELAY",
/// "road N" and "hp N", and after a bar the gold that clearing it pays: "6 walker @1.2, 3 runner +4 | 20".
/// </summary>
public sealed record WaveRow(List<SubWaveRow> SubWaves, int Reward)
{
    public static WaveRow Read(ContentNode node)
    {
        string[] halves = node.Text.Split('|');
        if (halves.Length > 2) throw node.Fault("a wave has at most one '|' before its reward");
        int reward = halves.Length == 2 ? Whole(halves[1].Trim(), node) : 0;
        // An empty piece, as after a trailing comma, is not skipped: it reaches SubWaveRow.Read
        // with no words and is refused there.
        List<SubWaveRow> subWaves = [.. halves[0].Split(',').Select(part => SubWaveRow.Read(part.Trim(), node))];
        return new WaveRow(subWaves, reward);
    }

    /// <summary>
    /// The parser accepts a sign, so "-3" parses and is turned away only by the test for 0 or more.
    /// </summary>
    internal static int Whole(string text, ContentNode node) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value) && value >= 0 ? value : throw node.Fault($"'{text}' is not a whole number");

    internal static float Number(string text, ContentNode node) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= 0 ? value : throw node.Fault($"'{text}' is not a number");
}

/// <summary>One sub-wave of a wave row.</summary>
public sealed record SubWaveRow(int Count, string Creep, float Interval, float Delay, int Road, float HP)
{
    public static SubWaveRow Read(string text, ContentNode node)
    {
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2) throw node.Fault($"'{text}' is not \"COUNT CREEP\"");
        int count = WaveRow.Whole(words[0], node);
        if (count == 0) throw node.Fault($"'{text}' spawns no creep");
        (float interval, float delay, int road, float hp) = (1, 0, 0, -1);
        // Options start after the count and creep, and a repeated one overwrites the earlier. As
        // the last word, "road" or "hp" has no value to take and falls through to the fault.
        for (int i = 2; i < words.Length; i++)
        {
            string word = words[i];
            if (word.StartsWith('@')) interval = WaveRow.Number(word[1..], node);
            else if (word.StartsWith('+')) delay = WaveRow.Number(word[1..], node);
            else if (word == "road" && i + 1 < words.Length) road = WaveRow.Whole(words[++i], node) - 1;
            else if (word == "hp" && i + 1 < words.Length) hp = WaveRow.Number(words[++i], node);
            else throw node.Fault($"'{word}' in '{text}' is none of @INTERVAL, +DELAY, road N, hp N");
        }

        // Roads are written from 1 but kept from 0: "road 2" gives 1, while "road 0" gives -1 and
        // is refused here.
        if (road < 0 && text.Contains("road", StringComparison.Ordinal)) throw node.Fault("roads count from 1");
        return new SubWaveRow(count, words[1], interval, delay, Math.Max(0, road), hp);
    }
}
