namespace Korvanta.Game;

/// <summary>A range that a generated wave setting grows along, from the first wave to the last.</summary>
public sealed record Growth(float First, float Last)
{
    /// <summary>"6 to 30", or one number that stays.</summary>
    public static Growth Read(string text, ContentNode node)
    {
        string[] ends = text.Split(" to ", StringSplitOptions.TrimEntries);
        if (ends.Length > 2) throw node.Fault($"'{text}' is not \"FIRST to LAST\"");
        float first = WaveRow.Number(ends[0], node);
        return new Growth(first, ends.Length == 2 ? WaveRow.Number(ends[1], node) : first);
    }

    /// <summary>The generator's variable: at wave n from 1 it is First + (Last - First) * (n - 1) / (waves - 1), give or take a share.</summary>
    public ProceduralVariable For(int waves, float deviation = 0.15f)
    {
        float step = waves > 1 ? (Last - First) / (waves - 1) : 0;
        return new ProceduralVariable(First - step, MathF.Max(First, Last))
        {
            incMultiplier = step,
            devMultiplier = deviation,
            minValue = MathF.Min(First, Last),
        };
    }
}

/// <summary>One creep that generated waves may send: from which wave, how tough and how close together.</summary>
public sealed record GeneratedKind(string Creep, int FromWave, Growth HP, float Interval)
{
    /// <summary>"runner from 3 hp 12 to 80 @0.7".</summary>
    public static GeneratedKind Read(ContentNode node)
    {
        string text = node.Text;
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        (int from, Growth? hp, float interval) = (1, null, 1);
        for (int i = 1; i < words.Length; i++)
        {
            if (words[i] == "from" && i + 1 < words.Length) from = WaveRow.Whole(words[++i], node);
            else if (words[i] == "hp" && i + 1 < words.Length)
            {
                int end = i + 2 < words.Length && words[i + 2] == "to" && i + 3 < words.Length ? i + 3 : i + 1;
                hp = Growth.Read(string.Join(' ', words[(i + 1)..(end + 1)]), node);
                i = end;
            }
            else if (words[i].StartsWith('@')) interval = WaveRow.Number(words[i][1..], node);
            else throw node.Fault($"'{words[i]}' in '{text}' is none of from N, hp FIRST to LAST, @INTERVAL");
        }

        return words.Length == 0 || hp is null ? throw node.Fault($"'{text}' is not \"CREEP hp FIRST to LAST\"") : new GeneratedKind(words[0], from, hp, interval);
    }
}

/// <summary>A fixed number of waves that the battle's generator makes as they come, within the ranges written.</summary>
public sealed record GeneratedWaves(int Count, Growth Creeps, Growth Groups, Growth Gold, List<GeneratedKind> Kinds)
{
    public static GeneratedWaves Read(ContentNode node)
    {
        Growth Range(string key, string fallback) => Growth.Read(node[key]?.Text ?? fallback, node[key] ?? node);
        ContentNode kinds = node["kinds"] ?? throw node.Fault("generated waves need kinds of creep");
        int count = WaveRow.Whole(node["waves"]?.Text ?? throw node.Fault("generated waves need a number of waves"), node);
        if (count == 0) throw node.Fault("generated waves need at least one wave");
        return new GeneratedWaves(count, Range("creeps", "6 to 20"), Range("groups", "1 to 3"), Range("gold", "20"), [.. kinds.Items.Select(GeneratedKind.Read)]);
    }
}
