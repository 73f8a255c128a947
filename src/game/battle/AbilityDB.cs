namespace Korvanta.Game;

/// <summary>The database of the abilities that the player may cast.</summary>
public sealed class AbilityDB : Component
{
    public List<Ability> abilityList = [];

    public static AbilityDB LoadDB() => Template.Load("DB_Fortrex/AbilityDB").Get<AbilityDB>();

    /// <summary>The database's own list, shared.</summary>
    public static List<Ability> Load() => LoadDB().abilityList;
}
