/*
 * Works out what an ability does once the player's perks are counted, and words it for the
 * tooltip. GetActiveEffect scales the stored effect by the perk bonuses at the moment of the call;
 * GetDesp and the delayed cast both go through it, so the numbers shown and applied come from the
 * same sums. The small helpers at the end fix how numbers are rounded and printed.
 */
using System.Globalization;

namespace Korvanta.Game;

public sealed partial class Ability
{
    /// <summary>A new effect record with this ability's perk bonuses; the stored effect never changes.</summary>
    public AbilityEffect GetActiveEffect()
    {
        // Bonuses are fractions on top of 1: damage 100 with a bonus of 0.25 becomes 125. The slow
        // and the damage over time are objects, so they are cloned before the perk methods receive
        // them; otherwise a change made there could build up in the stored effect with each call.
        AbilityEffect e = effect;
        return new AbilityEffect
        {
            duration = e.duration * (1 + PerkManager.GetAbilityDuration(ID)),
            damageMin = e.damageMin * (1 + PerkManager.GetAbilityDamage(ID)),
            damageMax = e.damageMax * (1 + PerkManager.GetAbilityDamage(ID)),
            stunChance = e.stunChance * (1 + PerkManager.GetAbilityStunChance(ID)),
            slow = PerkManager.ModifySlowWithPerkBonus(e.slow.Clone(), ID, 2),
            dot = PerkManager.ModifyDotWithPerkBonus(e.dot.Clone(), ID, 2),
            damageBuff = e.damageBuff * (1 + PerkManager.GetAbilityDamageBuff(ID)),
            rangeBuff = e.rangeBuff * (1 + PerkManager.GetAbilityRangeBuff(ID)),
            cooldownBuff = e.cooldownBuff * (1 + PerkManager.GetAbilityCooldownBuff(ID)),
            HPGainMin = e.HPGainMin * (1 + PerkManager.GetAbilityHPGain(ID)),
            HPGainMax = e.HPGainMax * (1 + PerkManager.GetAbilityHPGain(ID)),
        };
    }

    /// <summary>
    /// The tooltip's description in a player's words: every line whose effect is set, although a cast gives each unit
    /// only the first that applies. Worded for where a targeted cast lands, or for the whole field.
    /// </summary>
    public string GetDesp()
    {
        // A custom text is returned as written, without perk bonuses worked in.
        if (useCustomDesp) return desp;
        AbilityEffect e = GetActiveEffect();
        bool aimed = requireTargetSelection;
        string hit = aimed ? "what it hits" : "every creep on the field", towers = aimed ? "Towers where it lands" : "Every tower";
        string text = "";
        if (e.damageMax > 0) text += "Deals " + Range(e.damageMin, e.damageMax) + (aimed ? " damage where it lands.\n" : " damage to every creep on the field.\n");
        // The chance is a fraction, so 0.35 prints as "35%". A stun needs a duration too, the same
        // condition under which a cast applies it.
        if (e.stunChance > 0 && e.duration > 0) text += "A " + F0(100 * e.stunChance) + "% chance to stun " + hit + " for " + Seconds(e.duration) + ".\n";
        if (e.slow.IsValid()) text += "Slows " + hit + " for " + Seconds(e.duration) + ".\n";
        if (e.dot.GetTotalDamage() > 0) text += "Deals " + F0(e.dot.GetTotalDamage()) + " damage to " + hit + " over " + Seconds(e.duration) + ".\n";
        if (e.HPGainMax > 0) text += "Repairs " + Range(e.HPGainMin, e.HPGainMax) + (aimed ? " health of the towers where it lands.\n" : " health of every tower.\n");
        // The verb follows the subject chosen above: "Towers where it lands deal", but "Every
        // tower deals".
        if (e.duration > 0 && e.damageBuff > 0) text += towers + (aimed ? " deal " : " deals ") + F0(100 * e.damageBuff) + "% more damage for " + Seconds(e.duration) + ".\n";
        if (e.duration > 0 && e.rangeBuff > 0) text += towers + (aimed ? " reach " : " reaches ") + F0(100 * e.rangeBuff) + "% further for " + Seconds(e.duration) + ".\n";
        if (e.duration > 0 && e.cooldownBuff > 0) text += towers + (aimed ? " fire " : " fires ") + F0(100 * e.cooldownBuff) + "% sooner for " + Seconds(e.duration) + ".\n";
        return text;
    }

    /// <summary>
    /// Compares the printed forms, not the values, so 10.01 and 10.04 give "10" instead of "10 to
    /// 10".
    /// </summary>
    private static string Range(float min, float max) => N(min) == N(max) ? N(max) : N(min) + " to " + N(max);

    /// <summary>
    /// The singular also goes by the printed form: 1.04 prints as "1 second".
    /// </summary>
    private static string Seconds(float value) => N(value) + (N(value) == "1" ? " second" : " seconds");

    /// <summary>
    /// At most one decimal, dropped when it is zero: 2.5 stays "2.5" and 3 is "3". The invariant
    /// culture keeps the decimal point the same on every device.
    /// </summary>
    private static string N(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    private static string F0(float value) => value.ToString("f0", CultureInfo.InvariantCulture);
}
