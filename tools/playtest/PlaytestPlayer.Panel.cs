using System.Globalization;
using System.Text.RegularExpressions;

namespace Korvanta.Tools;

public abstract partial class PlaytestPlayer
{
    /// <summary>
    /// The damage a second that a tower's panel text tells: its mean damage over its cooldown; 0 for a tower whose
    /// panel tells no damage or no cooldown.
    /// </summary>
    public static float PanelDps(string panel)
    {
        Match damage = DamageLine().Match(panel), cooldown = CooldownLine().Match(panel);
        if (!damage.Success || !cooldown.Success) return 0;
        float high = Number(damage.Groups["high"].Value);
        float low = damage.Groups["low"].Success ? Number(damage.Groups["low"].Value) : high;
        return (low + high) / 2 / Number(cooldown.Groups["seconds"].Value);
    }

    /// <summary>The damage a second of a tower as its panel shows it.</summary>
    protected static float PanelDps(UnitTower tower) => PanelDps(tower.GetDespStats());

    /// <summary>The damage a second that a standing tower's upgrade brings, as the upgraded tower's panel shows it.</summary>
    protected static float UpgradeDps(UnitTower tower)
    {
        float now = PanelDps(tower);
        if (tower.currentActiveStat < tower.stats.Count - 1)
        {
            // The same tower at its next stat level: its panel then, and back as it was.
            tower.currentActiveStat++;
            float next = PanelDps(tower);
            tower.currentActiveStat--;
            return next - now;
        }

        return tower.nextLevelTowerList.Count > 0 && tower.nextLevelTowerList[0] is { } upgraded ? PanelDps(upgraded) - now : 0;
    }

    /// <summary>
    /// The places in a list of armour classes of those that a tower's words promise to beat: the classes whose name or
    /// text shares a word with them, a word being compared without its ending ("plating" and "Plated", "wards" and
    /// "Warded"), and words of fewer than four letters left out.
    /// </summary>
    public static HashSet<int> Beats(string words, IReadOnlyList<ArmorType> classes)
    {
        HashSet<string> promised = Stems(words);
        return [.. Enumerable.Range(0, classes.Count).Where(index => Stems($"{classes[index].name} {classes[index].desp}").Overlaps(promised))];
    }

    private static HashSet<string> Stems(string text) =>
        [.. Word().Matches(text).Select(word => word.Value.ToLowerInvariant()).Where(word => word.Length >= 4).Select(word => Ending().Replace(word, ""))];

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"Damage:\s*(?:(?<low>[\d.]+)-)?(?<high>[\d.]+)")]
    private static partial Regex DamageLine();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();

    [GeneratedRegex("(ing|ers|ed|er|s)$")]
    private static partial Regex Ending();

    [GeneratedRegex(@"Cooldown:\s*(?<seconds>[\d.]+) second")]
    private static partial Regex CooldownLine();
}
