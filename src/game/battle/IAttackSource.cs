namespace Korvanta.Game;

/// <summary>What the roll of an attack reads from whatever makes it: a unit or a first-person weapon.</summary>
public interface IAttackSource
{
    InstantKill GetInstantKill();

    float GetDamageMin();

    float GetDamageMax();

    int GetShootPointCount();

    float GetCritChance();

    float GetCritMultiplier();

    int GetDamageType();

    float GetShieldPierce();

    bool DamageShieldOnly();

    float GetShieldBreak();

    Stun GetStun();

    Slow GetSlow();

    Dot GetDot();
}
