namespace Korvanta.Game;

public sealed partial class PerkManager
{
    /// <summary>Changes the record it is given and returns it; callers pass a copy.</summary>
    public static Stun ModifyStunWithPerkBonus(Stun stun, int prefabID, int type = 0)
    {
        if (Bonus(prefabID, type) is not { } s) return stun;
        Stun b = StunOf(s);
        stun.chance *= 1 + b.chance;
        stun.duration *= 1 + b.duration;
        return stun;
    }

    /// <summary>Knows towers (0), weapons (1) and abilities (2).</summary>
    public static Slow ModifySlowWithPerkBonus(Slow slow, int prefabID, int type = 0)
    {
        Slow? b = type == 2 ? GetAbilitySlowMultiplier(prefabID) : Bonus(prefabID, type) is { } s ? SlowOf(s) : null;
        if (b is null) return slow;
        slow.slowMultiplier *= 1 - b.slowMultiplier;
        slow.duration *= 1 + b.duration;
        return slow;
    }

    /// <summary>Knows towers (0), weapons (1) and abilities (2); the interval never changes.</summary>
    public static Dot ModifyDotWithPerkBonus(Dot dot, int prefabID, int type = 0)
    {
        Dot? b = type == 2 ? GetAbilityDotMultiplier(prefabID) : Bonus(prefabID, type) is { } s ? DotOf(s) : null;
        if (b is null) return dot;
        dot.duration *= 1 + b.duration;
        dot.value *= 1 + b.value;
        return dot;
    }

    public static InstantKill ModifyInstantKillWithPerkBonus(InstantKill kill, int prefabID, int type = 0)
    {
        if (Bonus(prefabID, type) is not { } s) return kill;
        InstantKill b = KillOf(s);
        kill.chance *= 1 + b.chance;
        kill.HPThreshold *= 1 + b.HPThreshold;
        return kill;
    }

    // Towers and weapons keep their bonuses in stat records; abilities keep theirs in effect records.
    private static (UnitStat Global, UnitStat Item)? Bonus(int prefabID, int type) => type switch
    {
        0 => TowerStats(prefabID),
        1 => WeaponStats(prefabID),
        _ => null,
    };
}
