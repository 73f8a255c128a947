namespace Korvanta.Game;

/// <summary>A spell the player casts from the energy pool: a database record, copied for each battle.</summary>
public sealed partial class Ability : FortrexItem
{
    /// <summary>The cooldown that each level of the shop's atom cooldown card writes into every ability copy.</summary>
    private static readonly float[] AtomCooldown = [0, 108, 102, 96, 90];

    /// <summary>Which units a single-unit target may be.</summary>
    public enum _TargetType
    {
        Hostile = 0,
        Friendly = 1,
        Hybrid = 2,
    }

    /// <summary>Kept for the database's editors; copies leave it false.</summary>
    public bool disableInAbilityManager;

    /// <summary>Energy, before the perk discount.</summary>
    public int cost = 10;

    /// <summary>Seconds, before the perk discount.</summary>
    public float cooldown = 20;
    public float currentCD;

    /// <summary>The player chooses a point; otherwise the ability strikes the whole map at once.</summary>
    public bool requireTargetSelection = true;
    public bool singleUnitTargeting;
    public _TargetType targetType = _TargetType.Hostile;

    /// <summary>Spawned at the cast point.</summary>
    public SceneObject? effectObj;

    /// <summary>Uses per battle; 0 or less is no limit.</summary>
    public int maxUseCount = -1;
    public int usedCount;

    /// <summary>The ability's own target marker; none uses the manager's.</summary>
    public Transform? indicator;
    public bool autoScaleIndicator = true;
    public bool useDefaultEffect = true;
    public List<AbilityEffect> effectList = [];
    public AbilityEffect effect = new();

    /// <summary>Radius of a targeted cast, before the perk bonus.</summary>
    public float aoeRadius = 2;

    /// <summary>Seconds between the cast and the effect.</summary>
    public float effectDelay = 0.25f;
    public bool useCustomDesp;
    public string desp = "";

    /// <summary>The database record that this battle copy was made from; itself for a record.</summary>
    internal Ability Source => source ?? this;

    private Ability? source;

    /// <summary>"" when it may be cast now, else why not.</summary>
    public string IsAvailable()
    {
        if (GetCost() > AbilityManager.GetEnergy()) return "Insufficient Energy";
        if (currentCD > 0) return "Ability is on cooldown";
        return maxUseCount > 0 && usedCount >= maxUseCount ? "Usage limit exceed" : "";
    }

    public float GetCost() => cost * (1 - PerkManager.GetAbilityCost(ID));

    public float GetCooldown() => cooldown * (1 - PerkManager.GetAbilityCooldown(ID));

    public float GetAOERadius() => aoeRadius * (1 + PerkManager.GetAbilityAOERadius(ID));

    /// <summary>
    /// The battle copy. The shop's two atom cards rewrite the damage and the cooldown of every copy; a stored level
    /// outside 0 to 4 leaves the copy with an empty effect and the default cooldown.
    /// </summary>
    public Ability Clone()
    {
        var copy = (Ability)MemberwiseClone();
        copy.source = Source;
        copy.disableInAbilityManager = false;
        int power = Preferences.GetInt("iLevelIncrPowerAtom");
        bool powerKnown = power is >= 0 and <= 4;
        copy.effectList = powerKnown ? [.. effectList.Select(each => each.CloneAtLevel(power))] : [];
        copy.effect = powerKnown ? effect.CloneAtLevel(power) : new AbilityEffect();
        int optimal = Preferences.GetInt("iLevelOptimalAtom");
        copy.cooldown = optimal switch
        {
            0 => cooldown,
            >= 1 and <= 4 => AtomCooldown[optimal],
            _ => 20,
        };
        return copy;
    }

    /// <summary>Counts the cooldown down in game time, once a frame.</summary>
    public IEnumerator<Wait> CooldownRoutine()
    {
        currentCD = GetCooldown();
        while (currentCD > 0)
        {
            currentCD -= Clock.Delta;
            yield return Wait.Frame;
        }
    }
}
