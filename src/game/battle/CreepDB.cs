namespace Korvanta.Game;

/// <summary>The database of creep templates; tools read it, the battle does not.</summary>
public sealed class CreepDB : Component
{
    public List<UnitCreep> creepList = [];

    public static CreepDB LoadDB() => Template.Load("DB_Fortrex/CreepDB").Get<CreepDB>();

    /// <summary>The database's own list, shared.</summary>
    public static List<UnitCreep> Load() => LoadDB().creepList;

    /// <summary>The first creep template, or none.</summary>
    public static UnitCreep? GetFirstPrefab() => Load().FirstOrDefault();
}
