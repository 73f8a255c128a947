namespace Korvanta.Game;

/// <summary>The perk database, on the template "DB_Fortrex/PerkDB". A battle without one has no perks.</summary>
public sealed class PerkDB : Component
{
    public const string Path = "DB_Fortrex/PerkDB";

    public List<Perk> perkList = [];

    public static PerkDB? LoadDB() => Template.Exists(Path) ? Template.Load(Path).Find<PerkDB>() : null;

    /// <summary>The database's own list, shared.</summary>
    public static List<Perk> Load() => LoadDB()?.perkList ?? [];

    public static List<Perk> LoadClone() => [.. Load().Select(perk => perk.Clone())];
}
