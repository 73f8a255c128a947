namespace Korvanta.Game;

public abstract partial class Unit
{
    public List<Buff> activeBuffList { get; private set; } = [];

    public float damageBuffMul { get; private set; }

    public float cooldownBuffMul { get; private set; }

    public float rangeBuffMul { get; private set; }

    public float criticalBuffMod { get; private set; }

    public float hitBuffMod { get; private set; }

    public float dodgeBuffMod { get; private set; }

    public float regenHPBuff { get; private set; }

    public float dmgABMul { get; private set; }

    public float rangeABMul { get; private set; }

    public float cdABMul { get; private set; }

    public void ResetBuff()
    {
        activeBuffList = [];
        damageBuffMul = cooldownBuffMul = rangeBuffMul = criticalBuffMod = hitBuffMod = dodgeBuffMod = regenHPBuff = 0;
    }

    /// <summary>Takes a support unit's buff, once however often it is given.</summary>
    public void Buff(Buff b)
    {
        if (activeBuffList.Contains(b)) return;
        activeBuffList.Add(b);
        UpdateBuffStat();
    }

    public void UnBuff(Buff b)
    {
        if (activeBuffList.Remove(b)) UpdateBuffStat();
    }

    /// <summary>Each folded value is the largest of the buffs now in the list, so a buff that goes takes its share with it.</summary>
    public void UpdateBuffStat()
    {
        damageBuffMul = cooldownBuffMul = rangeBuffMul = criticalBuffMod = hitBuffMod = dodgeBuffMod = regenHPBuff = 0;
        foreach (Buff b in activeBuffList)
        {
            damageBuffMul = MathF.Max(damageBuffMul, b.damageBuff);
            cooldownBuffMul = MathF.Max(cooldownBuffMul, b.cooldownBuff);
            rangeBuffMul = MathF.Max(rangeBuffMul, b.rangeBuff);
            criticalBuffMod = MathF.Max(criticalBuffMod, b.criticalBuff);
            hitBuffMod = MathF.Max(hitBuffMod, b.hitBuff);
            dodgeBuffMod = MathF.Max(dodgeBuffMod, b.dodgeBuff);
            regenHPBuff = MathF.Max(regenHPBuff, b.regenHP);
        }
    }

    /// <summary>Takes its buff back from every unit it gives it to; those still in reach get the current one next time.</summary>
    public void UnbuffAll()
    {
        Buff given = givenBuff ?? GetBuff();
        foreach (Unit unit in buffedUnit)
        {
            if (unit.Exists()) unit.UnBuff(given);
        }

        buffedUnit.Clear();
        buffedLife.Clear();
    }

    public void ABBuffDamage(float value, float duration) => Start(AbilityBuff(value, duration, delta => dmgABMul += delta));

    public void ABBuffRange(float value, float duration) => Start(AbilityBuff(value, duration, delta => rangeABMul += delta));

    public void ABBuffCooldown(float value, float duration) => Start(AbilityBuff(value, duration, delta => cdABMul += delta));

    private static IEnumerator<Wait> AbilityBuff(float value, float duration, Action<float> add)
    {
        add(value);
        yield return Wait.Seconds(duration);
        add(-value);
    }
}
