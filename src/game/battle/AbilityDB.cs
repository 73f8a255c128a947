namespace Korvanta.Game;

/// <summary>The database of the abilities that the player may cast.</summary>
public sealed class AbilityDB : Component
{
    private const string Path = "DB_Fortrex/AbilityDB";

    public List<Ability> abilityList = [];

    public static AbilityDB LoadDB() => Template.Load(Path).Get<AbilityDB>();

    /// <summary>The database's own list, shared.</summary>
    public static List<Ability> Load() => LoadDB().abilityList;

    /// <summary>Battle copies of the abilities; empty when the database is missing.</summary>
    public static List<Ability> LoadClone() => Template.Exists(Path) ? [.. Load().Select(ability => ability.Clone())] : [];
}
