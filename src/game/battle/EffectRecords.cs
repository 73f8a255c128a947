namespace Korvanta.Game;

/// <summary>The chance and the damage factor of a critical attack.</summary>
public sealed class Critical
{
    public float chance;
    public float dmgMultiplier;

    public Critical Clone() => (Critical)MemberwiseClone();
}

/// <summary>A stun that an attack may carry.</summary>
public sealed class Stun
{
    public float chance;
    public float duration;

    public Stun()
    {
    }

    public Stun(float c, float dur) => (chance, duration) = (c, dur);

    public bool IsValid() => duration > 0 && chance > 0;

    /// <summary>Draws once, and only when the stun lasts at all.</summary>
    public bool IsApplicable() => duration > 0 && Chance.Roll() < chance;

    public Stun Clone() => (Stun)MemberwiseClone();
}

/// <summary>A slow that an attack carries: a factor on the target's move speed for a while.</summary>
public sealed class Slow
{
    public int effectID;
    public float duration;
    public float slowMultiplier = 1;

    public Slow()
    {
    }

    public Slow(float s, float dur) => (slowMultiplier, duration) = (s, dur);

    public bool IsValid() => duration > 0 && slowMultiplier > 0;

    public Slow Clone() => (Slow)MemberwiseClone();
}

/// <summary>Damage over time: a tick of <see cref="value"/> every <see cref="interval"/> seconds for <see cref="duration"/>.</summary>
public sealed class Dot
{
    public int effectID;
    public float duration;
    public float interval;
    public float value;

    public Dot()
    {
    }

    public Dot(float dur, float i, float val) => (duration, interval, value) = (dur, i, val);

    /// <summary>Not rounded to whole ticks. A dot without an interval deals nothing.</summary>
    public float GetTotalDamage() => interval > 0 ? duration / interval * value : 0;

    /// <summary>The whole ticks that fit into the duration.</summary>
    public int GetTickCount() => interval > 0 ? (int)MathF.Floor(duration / interval) : 0;

    public Dot Clone() => (Dot)MemberwiseClone();
}

/// <summary>A chance to kill at once a target whose hit points have fallen to a share of their full value.</summary>
public sealed class InstantKill
{
    public float chance;
    public float HPThreshold = 0.3f;

    public InstantKill()
    {
    }

    public InstantKill(float c, float th) => (chance, HPThreshold) = (c, th);

    public bool IsValid() => HPThreshold > 0 && chance > 0;

    /// <summary>A target without full hit points is never weak enough.</summary>
    public bool IsApplicable(float HP, float fullHP) => fullHP > 0 && HP / fullHP <= HPThreshold && Chance.Roll() < chance;

    public InstantKill Clone() => (InstantKill)MemberwiseClone();
}

/// <summary>What a support unit gives to the units around it.</summary>
public sealed class Buff
{
    public int effectID;
    public float damageBuff;
    public float cooldownBuff;
    public float rangeBuff;
    public float criticalBuff;
    public float hitBuff;
    public float dodgeBuff;
    public float regenHP;

    public Buff Clone() => (Buff)MemberwiseClone();
}
