/*
 * Takes damage and healing on a unit and decides when it dies. A rolled attack enters through
 * ApplyEffect, which subtracts its shield and hit point shares, raises the damaged event and
 * restarts the regeneration staggers, then either calls Dead or starts the stun, slow and dot
 * routines. Plain damage goes through DamageHP, whose callers make the death check themselves:
 * ApplyDamage here, and the dot routine after each tick.
 */
using System.Globalization;

namespace Korvanta.Game;

public abstract partial class Unit
{
    private static readonly Colour DamageColour = new(1, 1, 1, 1);
    private static readonly Colour HealColour = new(0, 1, 0.4f, 1);

    /// <summary>Applies a rolled attack. An attack rolled against an earlier life of this unit does nothing.</summary>
    public void ApplyEffect(AttackInstance attInstance)
    {
        if (dead || attInstance.missed) return;
        // The life check holds only for an attack processed for this very unit; one processed for
        // another target is applied whatever the life number.
        if (attInstance.processed && attInstance.tgtUnit == this && attInstance.tgtLife != LifeNumber) return;
        shield -= attInstance.damageShield;
        HP -= attInstance.damageHP;
        ShowText(attInstance.damage, DamageColour);
        RaiseDamaged(this);
        currentHPStagger = GetHPStaggerDuration();
        currentShieldStagger = GetShieldStaggerDuration();
        if (attInstance.destroy || HP <= 0)
        {
            Dead();
            return;
        }

        if (attInstance.breakShield) fullShield = 0;
        if (attInstance.stunned) ApplyStun(attInstance.stun!.duration);
        if (attInstance.slowed) ApplySlow(attInstance.slow!);
        if (attInstance.dotted) ApplyDot(attInstance.dot!);
    }

    /// <summary>Direct damage from an ability.</summary>
    public void ApplyDamage(float dmg)
    {
        if (dead) return;
        DamageHP(dmg);
        if (HP <= 0) Dead();
    }

    /// <summary>Takes hit points without asking whether the unit dies of it.</summary>
    public void DamageHP(float dmg)
    {
        HP -= dmg;
        ShowText(dmg, DamageColour);
        RaiseDamaged(this);
        currentHPStagger = HPStaggerDuration;
        currentShieldStagger = shieldStaggerDuration;
    }

    public void RestoreHP(float value)
    {
        // The text shows the full value even when the clamp cuts it: healing 50 at 80 of 100 shows
        // 50 and adds 20.
        ShowText(value, HealColour);
        HP = Math.Clamp(HP + value, 0, fullHP);
    }

    private void ShowText(float amount, Colour colour) => _ = new TextOverlay(thisT.Position, amount.ToString("f0", CultureInfo.InvariantCulture), colour);
}
