namespace Korvanta.Game;

/// <summary>The database of the first-person weapons.</summary>
public sealed class FPSWeaponDB : Component
{
    public List<FPSWeapon> weaponList = [];

    public static FPSWeaponDB LoadDB() => Template.Load("DB_Fortrex/FPSWeaponDB").Get<FPSWeaponDB>();

    /// <summary>The database's own list, shared.</summary>
    public static List<FPSWeapon> Load() => LoadDB().weaponList;
}
