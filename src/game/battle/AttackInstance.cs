namespace Korvanta.Game;

/// <summary>One attack by a unit or a first-person weapon on one unit, rolled once before it lands.</summary>
public sealed class AttackInstance
{
    public bool processed;
    public FPSWeapon? srcWeapon;
    public Unit? srcUnit;
    public Unit? tgtUnit;
    public Vector3 impactPoint;
    public bool missed;
    public bool critical;
    public bool destroy;
    public bool stunned;
    public bool slowed;
    public bool dotted;
    public bool instantKill;
    public bool breakShield;
    public bool pierceShield;
    public float damage;
    public float damageHP;
    public float damageShield;
    public Stun? stun;
    public Slow? slow;
    public Dot? dot;

    /// <summary>The life of the target that the attack was rolled against; another life ignores it.</summary>
    public int tgtLife;

    /// <summary>Rolls the attack; a second call changes nothing.</summary>
    public void Process()
    {
        if (processed) return;
        processed = true;
        tgtLife = tgtUnit?.LifeNumber ?? 0;
        if (srcUnit is not null) Process_SrcUnit();
        else if (srcWeapon is not null) Process_SrcWeapon();
    }

    /// <summary>A copy that shares the effect records and has no impact point. Nothing in the battle needs one.</summary>
    public AttackInstance Clone()
    {
        var copy = (AttackInstance)MemberwiseClone();
        copy.impactPoint = Vector3.Zero;
        return copy;
    }

    private void Process_SrcUnit()
    {
        Unit source = srcUnit!, target = tgtUnit!;
        if (source.GetHit() <= 0) Log.Warning($"Attacking unit ({source.unitName}) has default hitChance of 0%, is this intended?");
        float hitChance = Math.Clamp(source.GetHit() - target.GetDodge(), 0, 1);
        if (Chance.Roll() > hitChance)
        {
            missed = true;
            return;
        }

        Resolve(source, target);
    }

    private void Process_SrcWeapon() => Resolve(srcWeapon!, tgtUnit!);

    // From the instant kill on, a weapon rolls as a unit does; only units can miss.
    private void Resolve(IAttackSource s, Unit t)
    {
        if (s.GetInstantKill().IsApplicable(t.HP, t.fullHP))
        {
            (damage, damageHP, instantKill, destroy) = (t.HP, t.HP, true, true);
            return;
        }

        damage = Chance.Between(s.GetDamageMin(), s.GetDamageMax()) / s.GetShootPointCount();
        float critChance = t.immuneToCrit ? -1 : s.GetCritChance();
        if (Chance.Roll() < critChance)
        {
            critical = true;
            damage *= s.GetCritMultiplier();
        }

        damage *= DamageTable.GetModifier(t.armorType, s.GetDamageType());
        (damageShield, damageHP) = damage < t.shield ? (damage, 0) : (t.shield, damage - t.shield);
        if (Chance.Roll() < s.GetShieldPierce() && damageShield > 0)
        {
            damageHP += damageShield;
            damageShield = 0;
            pierceShield = true;
        }

        if (s.DamageShieldOnly()) damageHP = 0;
        if (damageHP >= t.HP)
        {
            destroy = true;
            return;
        }

        if (Chance.Roll() < s.GetShieldBreak() && t.fullShield > 0) breakShield = true;
        stunned = s.GetStun().IsApplicable() && !t.immuneToStun;
        slowed = s.GetSlow().IsValid() && !t.immuneToSlow;
        dotted = s.GetDot().GetTotalDamage() > 0;
        if (stunned) stun = s.GetStun().Clone();
        if (slowed) slow = s.GetSlow().Clone();
        if (dotted) dot = s.GetDot().Clone();
    }
}
