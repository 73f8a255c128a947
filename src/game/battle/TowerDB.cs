namespace Korvanta.Game;

/// <summary>The database of the tower templates that a battle may build.</summary>
public sealed class TowerDB : Component
{
    public List<UnitTower> towerList = [];

    public static TowerDB LoadDB() => Template.Load("DB_Fortrex/TowerDB").Get<TowerDB>();

    /// <summary>The database's own list, shared.</summary>
    public static List<UnitTower> Load() => LoadDB().towerList;
}
