namespace Korvanta.Game;

/// <summary>The perk bonuses of one ability, or of all of them.</summary>
public sealed class PerkAbilityModifier
{
    public int abilityID = -1;
    public float cost;
    public float cooldown;
    public float aoeRadius;
    public AbilityEffect effects = new();
}

public sealed partial class PerkManager
{
    public PerkAbilityModifier emptyAbilityModifier = new();
    public PerkAbilityModifier globalAbilityModifier = new();
    public List<PerkAbilityModifier> abilityModifierList = [];

    public static float GetAbilityCost(int ID) => Ability(ID, m => m.cost);

    public static float GetAbilityCooldown(int ID) => Ability(ID, m => m.cooldown);

    public static float GetAbilityAOERadius(int ID) => Ability(ID, m => m.aoeRadius);

    private static float Ability(int ID, Func<PerkAbilityModifier, float> field)
    {
        if (!instance.Exists()) return 0;
        PerkAbilityModifier item = instance.abilityModifierList.Find(m => m.abilityID == ID) ?? instance.emptyAbilityModifier;
        return field(instance.globalAbilityModifier) + field(item);
    }
}
