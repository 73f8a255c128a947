namespace Korvanta.Game;

/// <summary>
/// The heart of every fighting object: hit points and shield, stat levels, damage and armor kinds, status effects,
/// buffs, targeting and turret settings. Creeps and towers are units.
/// </summary>
public abstract partial class Unit : Component, IAttackSource, IContentCheck
{
    public enum _UnitSubClass
    {
        Creep = 0,
        Tower = 1,
    }

    public enum _TargetPriority
    {
        Nearest = 0,
        Weakest = 1,
        Toughest = 2,
        First = 3,
        Random = 4,
    }

    public delegate void DamagedHandler(Unit unit);

    public delegate void DestroyedHandler(Unit unit);

    /// <summary>Answers the seconds to wait before the shot leaves.</summary>
    public delegate float PlayShootAnimation();

    /// <summary>After every applied attack and every direct damage.</summary>
    public static event DamagedHandler? onDamagedE;

    /// <summary>Once at each death.</summary>
    public static event DestroyedHandler? onDestroyedE;

    public int prefabID = -1;
    public int instanceID = -1;
    public string unitName = "unit";
    public Sprite? iconSprite;
    public string desp = "";
    public _UnitSubClass subClass = _UnitSubClass.Creep;
    public float defaultHP = 10;
    public float fullHP = 10;
    public float HP = 10;
    public float HPRegenRate;
    public float HPStaggerDuration = 10;
    public float currentHPStagger;
    public float defaultShield;
    public float fullShield;
    public float shield;
    public float shieldRegenRate = 1;
    public float shieldStaggerDuration = 1;
    public float currentShieldStagger;
    public int damageType;
    public int armorType;
    public bool immuneToCrit;
    public bool immuneToSlow;
    public bool immuneToStun;
    public int currentActiveStat;
    public List<UnitStat> stats = [];
    public bool dead;
    public bool stunned;
    public float stunDuration;
    public float slowMultiplier = 1;
    public List<Slow> slowEffectList = [];
    public Transform? localShootObjectT;
    public ShootObject? localShootObject;
    public List<Transform?> shootPoints = [];
    public float delayBetweenShootPoint;
    public Transform? targetPoint;
    public float hitThreshold = 0.25f;
    public Transform? turretObject;
    public Transform? barrelObject;
    public bool rotateTurretAimInXAxis = true;
    public float turretRotateSpeed = 12;
    public float aimTolerance = 5;
    public _TargetPriority targetPriority = _TargetPriority.Random;
    public bool directionalTargeting;
    public float dirScanAngle;
    public float dirScanFOV = 30;
    public Transform? scanDirT;
    public SceneObject? deadEffectObj;

    /// <summary>Set by the tower animation component.</summary>
    public PlayShootAnimation? playShootAnimation;

    // Run-time state: a copy starts without it.
    public UnitCreep? unitC { get; private set; }

    public UnitTower? unitT { get; private set; }

    public SceneObject thisObj => Object;

    public Transform thisT => Transform;

    public Unit? target { get; set; }

    public bool targetInLOS { get; set; }

    public Quaternion dirScanRot { get; set; } = Quaternion.Identity;

    public int maskTarget { get; set; }

    public bool turretOnCooldown { get; set; }

    public List<Unit> buffedUnit { get; } = [];

    public bool supportRoutineRunning { get; private set; }

    /// <summary>Counts the times it was put into play, so that what was aimed at one life misses the next.</summary>
    public int LifeNumber { get; private set; }

    private UnitStat Stat => stats[currentActiveStat];

    public bool IsTower() => subClass == _UnitSubClass.Tower;

    public bool IsCreep() => subClass == _UnitSubClass.Creep;

    public UnitTower? GetUnitTower() => unitT;

    public UnitCreep? GetUnitCreep() => unitC;

    public bool IsInConstruction() => unitT is { construction: not UnitTower._Construction.None };

    public string GetDespGeneral() => desp;

    public Transform GetTargetT() => targetPoint ?? thisT;

    public int GetTargetMask() => maskTarget;

    public int GetShootPointCount() => shootPoints.Count;

    public Transform? GetShootObjectT() => Stat.shootObjectT ?? localShootObjectT;

    public List<int> GetResourceGain() => Stat.rscGain;

    public Buff GetBuff() => Stat.buff;

    public float GetDistFromDestination() => unitC?._GetDistFromDestination() ?? 0;

    public bool DamageShieldOnly() => Stat.damageShieldOnly;

    public int GetDamageType() => damageType;

    public void SwitchToNextTargetPriority() =>
        targetPriority = targetPriority == _TargetPriority.Random ? _TargetPriority.Nearest : targetPriority + 1;

    /// <summary>Puts it into play again, as fresh as its template.</summary>
    public void Init()
    {
        LifeNumber++;
        dead = stunned = false;
        stunDuration = 0;
        fullHP = HP = GetFullHP();
        currentHPStagger = currentShieldStagger = 0;
        fullShield = shield = GetFullShield();
        slowMultiplier = 1;
        slowEffectList.Clear();
        target = null;
        targetInLOS = turretOnCooldown = false;
        buffedUnit.Clear();
        dmgABMul = rangeABMul = cdABMul = 0;
        ResetBuff();
    }

    /// <summary>Designer faults that would leave a unit unable to fire, to tick, or to be paid for.</summary>
    public IEnumerable<string> FindFaults()
    {
        foreach (string fault in FindListFaults(ResourceDB.Load().Count)) yield return fault;
        if (DealsDamageByShots() && stats.Any(stat => stat.shootObject is null && stat.shootObjectT is null) && localShootObjectT is null && localShootObject is null)
        {
            yield return $"{unitName} fires but has no shoot object";
        }

        if (stats.Any(stat => stat.dot.duration > 0 && stat.dot.interval <= 0)) yield return $"{unitName} has a dot with a duration and no interval";
    }

    protected void SetSubClass(UnitCreep unit)
    {
        (subClass, unitC) = (_UnitSubClass.Creep, unit);
        Object.Layer = unit.flying ? LayerManager.LayerCreepF() : LayerManager.LayerCreep();
    }

    protected void SetSubClass(UnitTower unit)
    {
        (subClass, unitT) = (_UnitSubClass.Tower, unit);
        Object.Layer = LayerManager.LayerTower();
    }

    /// <summary>True for the kinds whose fire routine launches shoot objects.</summary>
    protected abstract bool DealsDamageByShots();

    /// <summary>Resource lists that the resource manager would refuse.</summary>
    protected abstract IEnumerable<string> FindListFaults(int kinds);

    protected override void OnCreate()
    {
        if (shootPoints.Count == 0) shootPoints.Add(thisT);
        ResetBuff();
        foreach (UnitStat stat in stats)
        {
            if (stat.shootObject is not null)
            {
                stat.shootObjectT = stat.shootObject.Transform;
                localShootObject ??= stat.shootObject;
            }

            if (stat.shootObjectT is not null) localShootObjectT ??= stat.shootObjectT;
        }
    }

    protected override void OnPhysicsStep()
    {
        float step = Clock.Step;
        if (regenHPBuff != 0) HP = Math.Clamp(HP + regenHPBuff * step, 0, fullHP);
        if (HPRegenRate > 0 && currentHPStagger <= 0) HP = Math.Clamp(HP + step * GetHPRegenRate(), 0, fullHP);
        if (fullShield > 0 && shieldRegenRate > 0 && currentShieldStagger <= 0) shield = Math.Clamp(shield + step * GetShieldRegenRate(), 0, fullShield);
        currentHPStagger -= step;
        currentShieldStagger -= step;
        AimTurret();
    }

    private static void RaiseDamaged(Unit unit) => onDamagedE?.Invoke(unit);

    private static void RaiseDestroyed(Unit unit) => onDestroyedE?.Invoke(unit);
}
