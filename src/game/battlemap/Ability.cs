namespace Korvanta.Game;

/// <summary>The effect of an ability, and of an ability perk's bonus.</summary>
public sealed class AbilityEffect
{
    public float duration;
    public float damageMin;
    public float damageMax;
    public float stunChance;
    public Slow slow = new(0, 0);
    public Dot dot = new(0, 0, 0);
    public float damageBuff;
    public float rangeBuff;
    public float cooldownBuff;
    public float HPGainMin;
    public float HPGainMax;

    public AbilityEffect Clone()
    {
        var copy = (AbilityEffect)MemberwiseClone();
        (copy.slow, copy.dot) = (slow.Clone(), dot.Clone());
        return copy;
    }
}

/// <summary>A spell the player casts from the energy pool: a database record.</summary>
public sealed class Ability : FortrexItem
{
    public enum _TargetType
    {
        Hostile = 0,
        Friendly = 1,
        Hybrid = 2,
    }

    public bool disableInAbilityManager;
    public int cost = 10;
    public float cooldown = 20;
    public float currentCD;
    public bool requireTargetSelection = true;
    public bool singleUnitTargeting;
    public _TargetType targetType = _TargetType.Hostile;
    public SceneObject? effectObj;
    public int maxUseCount = -1;
    public int usedCount;
    public Transform? indicator;
    public bool autoScaleIndicator = true;
    public bool useDefaultEffect = true;
    public List<AbilityEffect> effectList = [];
    public AbilityEffect effect = new();
    public float aoeRadius = 2;
    public float effectDelay = 0.25f;
    public bool useCustomDesp;
    public string desp = "";
}
