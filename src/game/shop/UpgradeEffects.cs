namespace Korvanta.Game;

/// <summary>A stat of a tower's first level that a bought card writes.</summary>
public enum UpgradedStat
{
    Income,
    Cooldown,
    Range,
    DamageMin,
    DamageMax,
    CritChance,
    CritMultiplier,
    StunChance,
    StunDuration,
    SlowMultiplier,
    SlowDuration,
    KillChance,
    KillThreshold,
}

/// <summary>What one card writes into the towers of one kind: for each stat, a value for every tier and level.</summary>
public sealed record UpgradeEffect(string Key, string Kind, params (UpgradedStat Stat, float[][] Values)[] Writes)
{
    /// <summary>Writes the values of a tier from 1 to 4 and a level from 1 to 4.</summary>
    public void WriteTo(UnitStat stat, int tier, int level)
    {
        foreach ((UpgradedStat field, float[][] values) in Writes) field.Write(stat, values[tier - 1][level - 1]);
    }
}

/// <summary>Reading and writing an upgraded stat by name.</summary>
public static class UpgradedStats
{
    public static float Read(this UpgradedStat field, UnitStat stat) => field switch
    {
        UpgradedStat.Income => stat.rscGain.Count > 0 ? stat.rscGain[0] : 0,
        UpgradedStat.Cooldown => stat.cooldown,
        UpgradedStat.Range => stat.range,
        UpgradedStat.DamageMin => stat.damageMin,
        UpgradedStat.DamageMax => stat.damageMax,
        UpgradedStat.CritChance => stat.crit.chance,
        UpgradedStat.CritMultiplier => stat.crit.dmgMultiplier,
        UpgradedStat.StunChance => stat.stun.chance,
        UpgradedStat.StunDuration => stat.stun.duration,
        UpgradedStat.SlowMultiplier => stat.slow.slowMultiplier,
        UpgradedStat.SlowDuration => stat.slow.duration,
        UpgradedStat.KillChance => stat.instantKill.chance,
        _ => stat.instantKill.HPThreshold,
    };

    public static void Write(this UpgradedStat field, UnitStat stat, float value)
    {
        switch (field)
        {
            // A mine with no income entry has nothing for the card to raise.
            case UpgradedStat.Income when stat.rscGain.Count > 0: stat.rscGain[0] = (int)value; break;
            case UpgradedStat.Cooldown: stat.cooldown = value; break;
            case UpgradedStat.Range: stat.range = value; break;
            case UpgradedStat.DamageMin: stat.damageMin = value; break;
            case UpgradedStat.DamageMax: stat.damageMax = value; break;
            case UpgradedStat.CritChance: stat.crit.chance = value; break;
            case UpgradedStat.CritMultiplier: stat.crit.dmgMultiplier = value; break;
            case UpgradedStat.StunChance: stat.stun.chance = value; break;
            case UpgradedStat.StunDuration: stat.stun.duration = value; break;
            case UpgradedStat.SlowMultiplier: stat.slow.slowMultiplier = value; break;
            case UpgradedStat.SlowDuration: stat.slow.duration = value; break;
            case UpgradedStat.KillChance: stat.instantKill.chance = value; break;
            case UpgradedStat.KillThreshold: stat.instantKill.HPThreshold = value; break;
        }
    }
}
