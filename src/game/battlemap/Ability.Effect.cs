using System.Globalization;

namespace Korvanta.Game;

public sealed partial class Ability
{
    /// <summary>A new effect record with this ability's perk bonuses; the stored effect never changes.</summary>
    public AbilityEffect GetActiveEffect()
    {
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
    /// The tooltip's description: every line whose effect is set, although a cast gives each unit only the first
    /// that applies. Worded for a target or for the whole map.
    /// </summary>
    public string GetDesp()
    {
        if (useCustomDesp) return desp;
        AbilityEffect e = GetActiveEffect();
        bool aimed = requireTargetSelection;
        string text = "";
        if (e.damageMax > 0) text += "Deals " + N(e.damageMin) + "-" + N(e.damageMax) + (aimed ? " to hostile target in range\n" : " to all hostile on the map\n");
        if (e.stunChance > 0 && e.duration > 0) text += F0(100 * e.stunChance) + (aimed ? "% chance to stun hostile target for " : "% chance to stun all hostile on the map for ") + N(e.duration) + "s\n";
        if (e.slow.IsValid()) text += (aimed ? "Slows hostile target down for " : "Slows all hostile on the map down for ") + N(e.duration) + "s\n";
        if (e.dot.GetTotalDamage() > 0) text += "Deals " + F0(e.dot.GetTotalDamage()) + (aimed ? " to hostile target over " : " to all hostile on the map over ") + N(e.duration) + "s\n";
        if (e.HPGainMax > 0) text += "Restore " + N(e.HPGainMin) + "-" + N(e.HPGainMax) + (aimed ? " of friendly target HP\n" : " of all tower HP\n");
        if (e.duration > 0 && e.damageBuff > 0) text += (aimed ? "Increase friendly target damage by " : "Increase all towers damage by ") + F0(100 * e.damageBuff) + "%\n";
        if (e.duration > 0 && e.rangeBuff > 0) text += (aimed ? "Increase friendly target range by " : "Increase all towers range by ") + F0(100 * e.rangeBuff) + "%\n";
        if (e.duration > 0 && e.cooldownBuff > 0) text += (aimed ? "Decrease friendly target cooldown by " : "Decrease all towers cooldown by ") + F0(100 * e.cooldownBuff) + "%\n";
        return text;
    }

    private static string N(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string F0(float value) => value.ToString("f0", CultureInfo.InvariantCulture);
}
