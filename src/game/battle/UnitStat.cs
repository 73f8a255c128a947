namespace Korvanta.Game;

/// <summary>The fighting values of one level of a tower, a creep, a first-person weapon or a perk's stat bonus.</summary>
public sealed class UnitStat
{
    public float damageMin = 5;
    public float damageMax = 6;
    public float cooldown = 1;
    public float clipSize = -1;
    public float reloadDuration = 2;
    public float range = 10;
    public float minRange;
    public float aoeRadius;
    public float hit;
    public float dodge;
    public float shieldBreak;
    public float shieldPierce;
    public bool damageShieldOnly;
    public Critical crit = new();
    public Stun stun = new(0, 0);
    public Slow slow = new(0, 0);
    public Dot dot = new(0, 0, 0);
    public InstantKill instantKill = new(0, 0);
    public Buff buff = new();
    public List<int> rscGain = [];
    public List<int> cost = [];
    public float buildDuration = 1;
    public float unBuildDuration = 1;
    public Transform? shootObjectT;
    public ShootObject? shootObject;
    public bool useCustomDesp;
    public string desp = "";

    /// <summary>A copy with its own lists and effect records; the shoot-object references and the description are shared.</summary>
    public UnitStat Clone()
    {
        var copy = (UnitStat)MemberwiseClone();
        copy.rscGain = [.. rscGain];
        copy.cost = [.. cost];
        copy.crit = crit.Clone();
        copy.stun = stun.Clone();
        copy.slow = slow.Clone();
        copy.dot = dot.Clone();
        copy.instantKill = instantKill.Clone();
        copy.buff = buff.Clone();
        return copy;
    }
}
