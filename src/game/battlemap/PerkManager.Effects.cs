namespace Korvanta.Game;

public sealed partial class PerkManager
{
    /// <summary>Changes the record it is given and returns it; callers pass a copy.</summary>
    public static Stun ModifyStunWithPerkBonus(Stun stun, int prefabID, int type = 0)
    {
        if (Bonus(prefabID, type) is not { } b) return stun;
        stun.chance *= 1 + b.Global.stun.chance + b.Item.stun.chance;
        stun.duration *= 1 + b.Global.stun.duration + b.Item.stun.duration;
        return stun;
    }

    public static Slow ModifySlowWithPerkBonus(Slow slow, int prefabID, int type = 0)
    {
        if (Bonus(prefabID, type) is not { } b) return slow;
        slow.slowMultiplier *= 1 - (b.Global.slow.slowMultiplier + b.Item.slow.slowMultiplier);
        slow.duration *= 1 + b.Global.slow.duration + b.Item.slow.duration;
        return slow;
    }

    public static Dot ModifyDotWithPerkBonus(Dot dot, int prefabID, int type = 0)
    {
        if (Bonus(prefabID, type) is not { } b) return dot;
        dot.duration *= 1 + b.Global.dot.duration + b.Item.dot.duration;
        dot.value *= 1 + b.Global.dot.value + b.Item.dot.value;
        return dot;
    }

    public static InstantKill ModifyInstantKillWithPerkBonus(InstantKill kill, int prefabID, int type = 0)
    {
        if (Bonus(prefabID, type) is not { } b) return kill;
        kill.chance *= 1 + b.Global.instantKill.chance + b.Item.instantKill.chance;
        kill.HPThreshold *= 1 + b.Global.instantKill.HPThreshold + b.Item.instantKill.HPThreshold;
        return kill;
    }

    // Abilities keep their effect bonuses with the ability manager; without one they add nothing here.
    private static (UnitStat Global, UnitStat Item)? Bonus(int prefabID, int type) => type switch
    {
        0 => TowerStats(prefabID),
        1 => WeaponStats(prefabID),
        _ => null,
    };
}
