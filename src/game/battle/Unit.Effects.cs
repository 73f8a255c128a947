/*
 * Runs the timed effects on a unit as coroutines started by the Apply methods. A stun has one
 * routine that counts a shared duration down, while each slow and each dot gets its own, so
 * several can overlap. Slows meet in slowEffectList, from which ResetSlowMultiplier works out the
 * one multiplier whenever a slow comes or goes.
 */
namespace Korvanta.Game;

public abstract partial class Unit
{
    /// <summary>Stuns for this long from now; a shorter stun shortens one that runs.</summary>
    public void ApplyStun(float duration)
    {
        // A routine already running reads this field each frame, so a new stun only has to
        // overwrite it.
        stunDuration = duration;
        if (!stunned) Start(StunRoutine());
    }

    public void ApplySlow(Slow slow) => Start(SlowRoutine(slow));

    public void ApplyDot(Dot dot) => Start(DotRoutine(dot));

    /// <summary>The strongest slow holds until every slow has ended.</summary>
    public void ResetSlowMultiplier()
    {
        if (slowEffectList.Count == 0)
        {
            slowMultiplier = 1;
            return;
        }

        // The minimum starts from the present multiplier, so it cannot rise while a slow is left:
        // when a 0.5 slow ends before a 0.8 one, 0.5 stays until the list is empty.
        foreach (Slow slow in slowEffectList) slowMultiplier = MathF.Min(slowMultiplier, slow.slowMultiplier);
        slowMultiplier = MathF.Max(0, slowMultiplier);
    }

    private IEnumerator<Wait> StunRoutine()
    {
        stunned = true;
        while (stunDuration > 0)
        {
            stunDuration -= Clock.Delta;
            yield return Wait.Frame;
        }

        stunned = false;
    }

    private IEnumerator<Wait> SlowRoutine(Slow slow)
    {
        slowEffectList.Add(slow);
        ResetSlowMultiplier();
        yield return Wait.Seconds(slow.duration);
        slowEffectList.Remove(slow);
        ResetSlowMultiplier();
    }

    private IEnumerator<Wait> DotRoutine(Dot dot)
    {
        for (int tick = dot.GetTickCount(); tick > 0; tick--)
        {
            yield return Wait.Seconds(dot.interval);
            // Another hit may have killed the unit during the wait; a second call to Dead would
            // pay out again.
            if (dead) yield break;
            DamageHP(dot.value);
            if (HP > 0) continue;
            Dead();
            yield break;
        }
    }
}
