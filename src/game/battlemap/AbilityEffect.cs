namespace Korvanta.Game;

/// <summary>The effect of an ability, and of an ability perk's bonus.</summary>
public sealed class AbilityEffect
{
    // The damage that each level of the shop's atom power card writes into every ability copy; level 0 keeps the record's own.
    private static readonly (float Min, float Max)[] AtomDamage = [(0, 0), (120, 170), (170, 250), (250, 400), (400, 500)];

    /// <summary>Stun time and buff time.</summary>
    public float duration;
    public float damageMin;
    public float damageMax;

    /// <summary>0 to 1.</summary>
    public float stunChance;
    public Slow slow = new(0, 0);
    public Dot dot = new(0, 0, 0);

    /// <summary>Fractions added to a tower's ability multipliers.</summary>
    public float damageBuff;
    public float rangeBuff;
    public float cooldownBuff;
    public float HPGainMin;
    public float HPGainMax;

    /// <summary>A copy whose slow and damage over time last as long as the effect.</summary>
    public AbilityEffect Clone()
    {
        var copy = (AbilityEffect)MemberwiseClone();
        (copy.slow, copy.dot) = (slow.Clone(), dot.Clone());
        copy.slow.duration = duration;
        copy.dot.duration = duration;
        return copy;
    }

    /// <summary>The copy for a level of the atom power card: from level 1 on the damage is the level's fixed range.</summary>
    public AbilityEffect CloneAtLevel(int level)
    {
        AbilityEffect copy = Clone();
        if (level > 0) (copy.damageMin, copy.damageMax) = AtomDamage[level];
        return copy;
    }

    public AbilityEffect Clone1() => CloneAtLevel(1);

    public AbilityEffect Clone2() => CloneAtLevel(2);

    public AbilityEffect Clone3() => CloneAtLevel(3);

    public AbilityEffect Clone4() => CloneAtLevel(4);
}
