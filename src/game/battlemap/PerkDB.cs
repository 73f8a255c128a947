using System.Globalization;

namespace Korvanta.Game;

/// <summary>The perk database, on the template "DB_Fortrex/PerkDB". A battle without one has no perks.</summary>
public sealed class PerkDB : Component, IContentCheck
{
    public const string Path = "DB_Fortrex/PerkDB";

    public List<Perk> perkList = [];

    public static PerkDB? LoadDB() => Template.Exists(Path) ? Template.Load(Path).Find<PerkDB>() : null;

    /// <summary>The database's own list, shared.</summary>
    public static List<Perk> Load() => LoadDB()?.perkList ?? [];

    public static List<Perk> LoadClone() => [.. Load().Select(perk => perk.Clone())];

    /// <summary>A price that does not name every resource could never be paid.</summary>
    public IEnumerable<string> FindFaults()
    {
        int kinds = ResourceDB.Load().Count;
        foreach (Perk perk in perkList.Where(perk => perk.cost.Count != kinds))
        {
            yield return $"perk {perk.ID.ToString(CultureInfo.InvariantCulture)} ({perk.name}) costs {perk.cost.Count.ToString(CultureInfo.InvariantCulture)} resources where there are {kinds.ToString(CultureInfo.InvariantCulture)}";
        }
    }
}
