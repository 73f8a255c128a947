namespace Korvanta.Game;

/// <summary>The database of armor and damage types.</summary>
public sealed class DamageArmorDB : Component
{
    public List<ArmorType> armorTypeList = [];

    public List<DamageType> damageTypeList = [];

    public static DamageArmorDB LoadDB() => Template.Load("DB_Fortrex/DamageArmorDB").Get<DamageArmorDB>();
}
