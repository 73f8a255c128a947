/*
 * Gathers the perk bonuses for abilities and answers queries about them. A purchase comes in
 * through Apply, which hands Take either the global modifier or the one that AbilityModifier finds
 * or makes for an ability. The getters go through Ability, which adds the global value to the
 * specific one, so a new purchase shows at the next query.
 */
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
    /// <summary>
    /// Stands in for an ability with no entry of its own; many abilities share it, so no bonus may
    /// be written to it.
    /// </summary>
    public PerkAbilityModifier emptyAbilityModifier = new();
    public PerkAbilityModifier globalAbilityModifier = new();
    public List<PerkAbilityModifier> abilityModifierList = [];

    /// <summary>A discount fraction on the ability's energy cost.</summary>
    public static float GetAbilityCost(int ID) => Ability(ID, m => m.cost);

    /// <summary>A discount fraction on the ability's cooldown.</summary>
    public static float GetAbilityCooldown(int ID) => Ability(ID, m => m.cooldown);

    public static float GetAbilityAOERadius(int ID) => Ability(ID, m => m.aoeRadius);

    /// <summary>No purchase changes it, so it stays 0.</summary>
    public static float GetAbilityDuration(int ID) => Ability(ID, m => m.effects.duration);

    /// <summary>
    /// The lower damage bonus alone answers for damage; the upper one is gathered in Take but not
    /// read here.
    /// </summary>
    public static float GetAbilityDamage(int ID) => Ability(ID, m => m.effects.damageMin);

    public static float GetAbilityStunChance(int ID) => Ability(ID, m => m.effects.stunChance);

    public static float GetAbilityDamageBuff(int ID) => Ability(ID, m => m.effects.damageBuff);

    public static float GetAbilityRangeBuff(int ID) => Ability(ID, m => m.effects.rangeBuff);

    public static float GetAbilityCooldownBuff(int ID) => Ability(ID, m => m.effects.cooldownBuff);

    public static float GetAbilityHPGain(int ID) => Ability(ID, m => m.effects.HPGainMin);

    /// <summary>
    /// Builds a new record from two sums, so changing the result leaves the stored bonuses alone.
    /// </summary>
    public static Slow GetAbilitySlowMultiplier(int ID) => new(Ability(ID, m => m.effects.slow.slowMultiplier), Ability(ID, m => m.effects.slow.duration));

    public static Dot GetAbilityDotMultiplier(int ID) =>
        new(Ability(ID, m => m.effects.dot.duration), Ability(ID, m => m.effects.dot.interval), Ability(ID, m => m.effects.dot.value));

    /// <summary>
    /// Global and specific bonuses are added, not multiplied: 0.1 for all abilities and 0.2 for
    /// this one give 0.3.
    /// </summary>
    private static float Ability(int ID, Func<PerkAbilityModifier, float> field)
    {
        if (!instance.Exists()) return 0;
        PerkAbilityModifier item = instance.abilityModifierList.Find(m => m.abilityID == ID) ?? instance.emptyAbilityModifier;
        return field(instance.globalAbilityModifier) + field(item);
    }

    // Costs, cooldown and radius are set, so the latest purchase wins; the effect bonuses add up.
    private static void Take(PerkAbilityModifier modifier, Perk perk)
    {
        (modifier.cost, modifier.cooldown, modifier.aoeRadius) = (perk.abCost, perk.abCooldown, perk.abAOERadius);
        // Only the modifier's record may be written: the perk's record is shared with the
        // database.
        AbilityEffect into = modifier.effects, from = perk.effects;
        into.damageMin += from.damageMin;
        into.damageMax += from.damageMax;
        into.stunChance += from.stunChance;
        into.damageBuff += from.damageBuff;
        into.rangeBuff += from.rangeBuff;
        into.cooldownBuff += from.cooldownBuff;
        into.HPGainMin += from.HPGainMin;
        into.HPGainMax += from.HPGainMax;
        // The perk's one duration feeds both timed effects: 0.5 adds 0.5 to each.
        into.slow.duration += from.duration;
        into.dot.duration += from.duration;
        into.slow.slowMultiplier += from.slow.slowMultiplier;
        into.dot.interval += from.dot.interval;
        into.dot.value += from.dot.value;
    }

    /// <summary>
    /// The entry returned is the one in the list, so later purchases for the same ability build on
    /// it.
    /// </summary>
    private PerkAbilityModifier AbilityModifier(int abilityID)
    {
        if (abilityModifierList.Find(m => m.abilityID == abilityID) is { } known) return known;
        PerkAbilityModifier added = new() { abilityID = abilityID };
        abilityModifierList.Add(added);
        return added;
    }
}
