/*
 * Keeps the armor and damage type lists in static fields that OnCreate fills from the
 * DamageArmorDB template, so the lookups need no instance but see empty lists until a DamageTable
 * has been created.
 */
namespace Korvanta.Game;

/// <summary>Turns an armor type and a damage type into a damage multiplier.</summary>
public sealed class DamageTable : Component
{
    private static List<ArmorType> armorTypeList = [];
    private static List<DamageType> damageTypeList = [];

    /// <summary>The multiplier of a damage type against an armor type; 1 for anything outside the tables.</summary>
    public static float GetModifier(int armorID, int dmgID)
    {
        // Negative IDs count as 0, the first entry, so (-1, 2) reads damage type 2 against armor
        // 0.
        armorID = Math.Max(0, armorID);
        dmgID = Math.Max(0, dmgID);
        if (armorID >= armorTypeList.Count || dmgID >= damageTypeList.Count) return 1;
        List<float> modifiers = armorTypeList[armorID].modifiers;
        // A row may be shorter than the damage type list: with modifiers of [0.5, 1.2], damage ID
        // 2 gives 1.
        return dmgID < modifiers.Count ? modifiers[dmgID] : 1;
    }

    public static ArmorType? GetArmorType(int ID)
    {
        if (ID >= 0 && ID < armorTypeList.Count) return armorTypeList[ID];
        Log.Warning("ArmorType requested does not exist");
        return null;
    }

    public static DamageType? GetDamageType(int ID)
    {
        if (ID >= 0 && ID < damageTypeList.Count) return damageTypeList[ID];
        Log.Warning("DamageType requested does not exist");
        return null;
    }

    public static List<ArmorType> GetAllArmorType() => armorTypeList;

    public static List<DamageType> GetAllDamageType() => damageTypeList;

    protected override void OnCreate()
    {
        DamageArmorDB db = DamageArmorDB.LoadDB();
        // The lists are shared with the database component, not copied.
        armorTypeList = db.armorTypeList;
        damageTypeList = db.damageTypeList;
    }
}
